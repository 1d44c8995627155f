namespace Game.Tests.Tools;

using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;

/// <summary>A player with the whole tool belt, driven by keys and mouse: select, fire, run dry, refill, pick up, drive the car.</summary>
public class ToolBeltPlaythroughTests
{
    static readonly KeyCode[] toolKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7];

    internal static controller StartWithEveryTool(int level = 1, int stones = 0)
    {
        Own(("slingshot", 1), ("waterGun", 1), ("waterBaloons", 4), ("nerfGun", 1), ("sprayCan0", 1), ("sprayCan2", 1),
            ("baseballBat", 1), ("rcCarToy", 1), ("slingshotStones", stones), ("nerfBullets", 3));
        LoadLevel(level);
        Press(KeyCode.Return);
        Wait(2);
        return Object.FindObjectOfType<controller>()!;
    }

    internal static IEnumerable<GameObject> ToolsShown(controller player) => player.weapons.Where(w => w && w.activeSelf)!;

    [Fact]
    public void Every_tool_is_selected_fired_refilled_and_fed_by_pick_ups_and_the_car_drives_into_a_wall_and_back()
    {
        using var _ = new StoryFixture();
        var player = StartWithEveryTool();
        var fire = player.shootButton!;

        for (int tool = 1; tool <= 7; tool++)
        {
            Press(toolKeys[tool - 1]);
            Assert.Equal(tool, player.activeWeapon);
            Assert.Equal([player.weapons[tool - 1]!], ToolsShown(player));
            Assert.Same(player.weaponSprites[tool - 1], player.weaponImage!.sprite);
            Assert.Equal(tool == 5, ObjectSwitch.IsShown(player.sprayCanColorsParent));
        }

        // No stones: the message, the game at a tenth of its speed for two real seconds, then full speed.
        Press(KeyCode.Alpha1);
        Press(KeyCode.Space);
        Assert.Equal("You don't have Slingshot Stones get from the shop", player.notEnoughAmmoText!.text);
        Assert.True(player.notEnoughAmmo!.activeInHierarchy);
        Assert.Equal(0.1f, Time.timeScale);
        WaitReal(1.9f);
        Assert.Equal(0.1f, Time.timeScale);
        WaitReal(0.2f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(player.notEnoughAmmo.activeInHierarchy);
        Assert.Equal(0, PlayerPrefs.GetInt("slingshotStones"));

        // Stones picked up, then a shot: one stone spent as the band lets go, the button grey while the gauge refills.
        var feet = player.transform.position + Vector3.up * 0.5f;
        Pickups.Make(collectable.type.slingshotPellets, 10, feet);
        Wait(3);
        Assert.Equal(10, PlayerPrefs.GetInt("slingshotStones"));
        Down(KeyCode.Space);
        Wait(30);
        Assert.True(player.slingshot!.shooting);
        Up(KeyCode.Space);
        Wait(10);
        Assert.Equal(9, PlayerPrefs.GetInt("slingshotStones"));
        Assert.False(fire.interactable);
        Assert.True(player.shootButtonFill!.gameObject.activeSelf);
        WaitReal(1.5f);
        Assert.True(fire.interactable);
        Assert.False(player.shootButtonFill.gameObject.activeSelf);

        // Balloons: each throw spends one and greys the button for about a second; the nerf gun spends darts.
        Press(KeyCode.Alpha3);
        Press(KeyCode.Space);
        Assert.Equal(3, PlayerPrefs.GetInt("waterBaloons"));
        Assert.False(fire.interactable);
        WaitReal(1f);
        Assert.False(fire.interactable);
        WaitReal(0.5f);
        Assert.True(fire.interactable);
        Press(KeyCode.Alpha4);
        Press(KeyCode.Space);
        Assert.Equal(2, PlayerPrefs.GetInt("nerfBullets"));

        // The other pick-ups: coins, darts, and the battery pack that brings the second car and its switch.
        int coins = PlayerPrefs.GetInt("coins");
        Pickups.Make(collectable.type.coin, 25, feet);
        Pickups.Make(collectable.type.nerfBullets, 5, feet + Vector3.right * 0.1f);
        Pickups.Make(collectable.type.batteryPack, 1, feet + Vector3.left * 0.1f);
        Wait(3);
        Assert.Equal(coins + 25, PlayerPrefs.GetInt("coins"));
        Assert.Equal(coins + 25 + "", gameplayControllerStoryMode.instance!.coins[0]!.text);
        Assert.Equal(7, PlayerPrefs.GetInt("nerfBullets"));
        Assert.Equal(1, PlayerPrefs.GetInt("rcCarToy2"));
        Assert.True(player.carSwitch!.activeSelf);

        // The car: fire with it in hand glides the view to the car, W drives it into a wall, E brings the view back.
        Press(KeyCode.Alpha7);
        Press(KeyCode.Space);
        var mover = player.rcController!.camChanger!;
        WaitReal(1.5f);
        Assert.True(mover.rcPanel!.activeInHierarchy);
        Assert.False(player.gameplayPanel!.activeInHierarchy);
        var car = player.rcCar!.transform;
        var start = car.position;
        var ahead = Flat(car.forward);
        Assert.True(Physics.Raycast(start + Vector3.up * 0.15f, ahead, out var wall, 25f), "a wall or fence ahead of the car");
        Down(KeyCode.W);
        WaitReal(wall.distance / 2f + 2f);
        Up(KeyCode.W);
        Assert.True(Vector3.Dot(car.position - start, ahead) > wall.distance - 1.5f, "driven up to the wall");
        var touching = Physics.OverlapSphere(car.position with { Y = start.Y + 0.15f }, 0.6f)
            .Where(c => !c.transform.IsChildOf(car) && c.tag != "floor").Select(c => c.name).ToList();
        Assert.True(touching.Count > 0, "against the wall");
        Assert.True(player.rcCar.GetComponent<Rigidbody>()!.velocity.Length() < 1f, "the wall stops the car");
        Assert.True(Vector3.Dot(car.up, Vector3.up) > 0.8f, "still on its wheels");
        Press(KeyCode.E);
        WaitReal(1.5f);
        Assert.True(player.gameplayPanel.activeInHierarchy);
        Assert.False(mover.rcPanel.activeInHierarchy);
        Assert.True(player.cameraT!.GetComponent<Camera>()!.enabled);
        Assert.False(mover.rccam!.activeSelf);
    }

    static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });
}
