using Game.Tests.Shell;
using static Game.Tests.Shop.ShopFixture;

namespace Game.Tests.Shop;

/// <summary>The shop with a pad alone: the hint names the pad's buttons, the bumpers walk the trays, A buys what is shown, B backs out of it.</summary>
public sealed class ShopPadTests : IDisposable
{
    readonly ShellFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    static void PressPad(GamepadButtons button)
    {
        foreach (var held in new[] { button, GamepadButtons.None })
        {
            InputFeed.BeginFrame();
            InputFeed.SetGamepad(new GamepadState { connected = true, buttons = held });
            Engine.Step(1f / 60f);
        }
    }

    [Fact]
    public void The_bumpers_walk_the_trays_A_buys_and_B_backs_out()
    {
        PlayerPrefs.SetInt("coins", 400);
        var built = Build();
        var slingshot = built.Tray("Slingshot");
        for (int i = 0; i <= built.parts.room.trays.Count && built.shop.selected != slingshot; i++) PressPad(GamepadButtons.RightShoulder);
        Assert.True(built.shop.selected == slingshot, "RB reaches the slingshot");
        Assert.Contains("A buys", built.parts.ui.root.GetComponentInChildren<DeviceHint>()!.label!.text); // the hint names the pad's buttons
        PressPad(GamepadButtons.LeftShoulder);
        Assert.False(built.shop.selected == slingshot);
        PressPad(GamepadButtons.RightShoulder);

        PressPad(GamepadButtons.South);
        Assert.Equal((150, 1), (PlayerPrefs.GetInt("coins"), PlayerPrefs.GetInt("slingshot")));
        PressPad(GamepadButtons.East);
        Frames(60);
        Assert.False(built.parts.ui.detail.gameObject.activeSelf);
    }
}
