namespace Game;

/// <summary>Which tools the player owns, by the saved keys: the one rule the tool belt, the tools panel and the tutorial share.</summary>
public static class ToolOwnership
{
    public const int none = 0, slingshot = 1, waterGun = 2, waterBalloons = 3, nerfGun = 4, sprayCan = 5, baseballBat = 6, rcCar = 7;
    public const int sprayColours = 5;

    public static readonly string[] names = ["Hands", "Slingshot", "Water Gun", "Water Balloons", "Nerf Gun", "Spray Paint", "Baseball Bat", "RC Car"];

    public static bool Owns(int tool) => tool switch
    {
        none => true,
        slingshot => Has("slingshot"),
        waterGun => Has("waterGun"),
        waterBalloons => Has("waterBaloons"),
        nerfGun => Has("nerfGun"),
        sprayCan => OwnsAnyColour(),
        baseballBat => Has("baseballBat"),
        rcCar => Has("rcCarToy") || Has("rcCarToy2"),
        _ => false,
    };

    public static bool OwnsAnyColour()
    {
        for (int colour = 0; colour < sprayColours; colour++)
            if (Has("sprayCan" + colour)) return true;
        return false;
    }

    static bool Has(string key) => PlayerPrefs.GetInt(key) > 0;
}
