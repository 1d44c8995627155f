/*
 * Answers from the saved integers on every call and caches nothing, so a purchase counts at the
 * next query. Owns maps a tool number to its key or keys, and each saved-key check ends in Has.
 */
namespace Game;

/// <summary>Which tools the player owns, by the saved keys: the one rule the tool belt, the tools panel and the tutorial share.</summary>
public static class ToolOwnership
{
    /// <summary>
    /// These numbers index names directly, while controller.weapons keeps tool i at i - 1, so
    /// renumbering a tool means reordering both.
    /// </summary>
    public const int none = 0, slingshot = 1, waterGun = 2, waterBalloons = 3, nerfGun = 4, sprayCan = 5, baseballBat = 6, rcCar = 7;
    public const int toolCount = 7;
    public const int sprayColours = 5;

    public const string slingshotKey = "slingshot", waterGunKey = "waterGun", waterBaloonsKey = "waterBaloons", nerfGunKey = "nerfGun",
        baseballBatKey = "baseballBat", rcCarKey = "rcCarToy", rcCar2Key = "rcCarToy2", sprayCanPrefix = "sprayCan",
        slingshotStonesKey = "slingshotStones", nerfBulletsKey = "nerfBullets";

    public static readonly string[] names = ["Hands", "Slingshot", "Water Gun", "Water Balloons", "Nerf Gun", "Spray Paint", "Baseball Bat", "RC Car"];

    /// <summary>
    /// Either car key is enough for the car, and a number outside the list, such as 8, counts as
    /// not owned.
    /// </summary>
    public static bool Owns(int tool) => tool switch
    {
        none => true,
        slingshot => Has(slingshotKey),
        waterGun => Has(waterGunKey),
        waterBalloons => Has(waterBaloonsKey),
        nerfGun => Has(nerfGunKey),
        sprayCan => OwnsAnyColour(),
        baseballBat => Has(baseballBatKey),
        rcCar => Has(rcCarKey) || Has(rcCar2Key),
        _ => false,
    };

    public static bool OwnsAnyColour()
    {
        for (int colour = 0; colour < sprayColours; colour++)
            if (OwnsColour(colour)) return true;
        return false;
    }

    /// <summary>
    /// Colour 2 reads the key "sprayCan2".
    /// </summary>
    public static bool OwnsColour(int colour) => Has(sprayCanPrefix + colour);

    public static bool Has(string key) => PlayerPrefs.GetInt(key) > 0;
}
