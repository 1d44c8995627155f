namespace Game.Tests.Tools;

using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;

/// <summary>What the saved keys put on the tool belt when a level starts, and what keys and clicks do with it.</summary>
public class ToolOwnershipTests
{
    [Theory]
    // saved keys ("key=value" separated by spaces); tool buttons shown; first car, second car, car switch; spray colour
    [InlineData("", "", false, false, false, 0)]
    [InlineData("waterBaloons=4", "3", false, false, false, 0)]
    [InlineData("rcCarToy2=1", "7", false, true, false, 0)]
    [InlineData("rcCarToy=1 rcCarToy2=1", "7", true, false, true, 0)]
    [InlineData("sprayCan1=1 sprayCan3=1", "5", false, false, false, 3)]
    [InlineData("slingshot=1 waterGun=1 nerfGun=1 baseballBat=1 sprayCan4=1", "1 2 4 5 6", false, false, false, 4)]
    public void The_saved_keys_decide_the_belt(string keys, string buttons, bool car1, bool car2, bool carSwitch, int colour)
    {
        using var _ = new StoryFixture();
        foreach (var pair in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Own((pair.Split('=')[0], int.Parse(pair.Split('=')[1])));
        LoadLevel(1);
        var player = Object.FindObjectOfType<controller>()!;

        var shown = Enumerable.Range(1, 7).Where(t => player.weaponsButton[t]!.activeSelf).Select(t => t.ToString());
        Assert.Equal(buttons, string.Join(" ", shown));
        Assert.Equal(car1, player.rcCar!.activeSelf);
        Assert.Equal(car2, player.rcCar2!.activeSelf);
        Assert.Equal(carSwitch, player.carSwitch!.activeSelf);
        Assert.Equal(colour, (int)player.paintCan!.colorofPaint);
        for (int c = 0; c < 5; c++) Assert.Equal(PlayerPrefs.GetInt("sprayCan" + c) > 0, player.sprayCanColors[c]!.activeSelf);
        Assert.False(player.attackButton!.activeSelf); // bare hands at the start
    }

    [Fact]
    public void Keys_for_tools_not_owned_do_nothing_and_a_click_on_a_tool_button_selects_without_firing()
    {
        using var _ = new StoryFixture();
        Own(("waterBaloons", 2));
        LoadLevel(1);
        Press(KeyCode.Return);
        var player = Object.FindObjectOfType<controller>()!;
        foreach (var key in (KeyCode[])[KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha7]) Press(key);
        Wheel(-1f);
        Assert.Equal(3, player.activeWeapon); // the wheel finds the one tool owned
        Press(KeyCode.Alpha1);
        Assert.Equal(3, player.activeWeapon);

        Click(player.weaponsButton[3]!.GetComponent<Button>()!);
        Assert.Equal(2, PlayerPrefs.GetInt("waterBaloons")); // the click was the button's, not a throw
        Mouse(new Vector2(640f, 420f), false);
        Mouse(new Vector2(640f, 420f), true); // a click in the open view throws
        Mouse(new Vector2(640f, 420f), false);
        Assert.Equal(1, PlayerPrefs.GetInt("waterBaloons"));
    }

    [Fact]
    public void A_tool_with_no_reload_time_is_ready_again_at_once()
    {
        using var _ = new StoryFixture();
        Own(("baseballBat", 1));
        LoadLevel(1);
        Press(KeyCode.Return);
        var player = Object.FindObjectOfType<controller>()!;
        player.baseBallBat!.reloadTime = 0f; // a scene value left at zero
        Press(KeyCode.Alpha6);
        Press(KeyCode.Space);
        Wait(2);
        Assert.False(player.shootButtonFill!.gameObject.activeSelf);
        Assert.True(player.shootButton!.interactable);
    }
}
