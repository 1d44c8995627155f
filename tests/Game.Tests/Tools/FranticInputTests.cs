/*
 * Runs scripted key sequences that interrupt one tool action with another, then applies one set of
 * checks to them all. Each entry in the cases table pairs an action with the number of the tool
 * that should be in hand afterwards. Play_comes_back_whole starts a game with every tool, runs the
 * action, waits three real seconds for anything unfinished, and checks speed, panels, fire button
 * and models. An action may make assertions of its own midway, where the passing state matters.
 */
namespace Game.Tests.Tools;

using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;

/// <summary>
/// Tool switches and pauses in the middle of things, by keys alone. Whatever the order, play comes back whole:
/// full speed, the fire button usable, the tool in hand the only one shown, no model left half-way.
/// </summary>
public class FranticInputTests
{
    /// <summary>
    /// Tool numbers follow the number keys and start at 1, so tool n is weapons[n - 1].
    /// </summary>
    static readonly Dictionary<string, (Action<controller> act, int toolAfter)> cases = new()
    {
        ["switch while the water gun fires"] = (p =>
        {
            Press(KeyCode.Alpha2);
            Down(KeyCode.Space);
            Wait(10);
            Press(KeyCode.Alpha3);
            // Space is still held here: the switch itself has to stop the spray, not the release
            // that follows.
            Assert.False(p.waterGun!.shooting);
            Up(KeyCode.Space);
        }, 3),
        ["switch mid-pull of the slingshot"] = (p =>
        {
            Press(KeyCode.Alpha1);
            Down(KeyCode.Space);
            Wait(10);
            Press(KeyCode.Alpha4);
            Up(KeyCode.Space);
            // The game began with five stones, so a pull broken off by a switch must not spend
            // one.
            Assert.Equal(5, PlayerPrefs.GetInt("slingshotStones"));
        }, 4),
        ["wheel to the next tool while spraying"] = (p =>
        {
            Press(KeyCode.Alpha5);
            Down(KeyCode.Space);
            Wait(5);
            // A wheel step of -1 moves on to the next number, from 5 to 6.
            Wheel(-1f);
            Assert.False(p.paintCan!.shooting);
            Up(KeyCode.Space);
        }, 6),
        ["switch while the balloon refill runs"] = (p =>
        {
            Press(KeyCode.Alpha3);
            Press(KeyCode.Space);
            Press(KeyCode.Alpha1);
            // Fires the new tool straight after the switch, while the balloon refill would still
            // be running.
            Press(KeyCode.Space);
        }, 1),
        ["switch back and forth faster than the models move"] = (p =>
        {
            foreach (var key in (KeyCode[])[KeyCode.Alpha6, KeyCode.Alpha2, KeyCode.Alpha6, KeyCode.Alpha5, KeyCode.Alpha2])
                Press(key);
        }, 2),
        ["switch while carrying a pot"] = (p =>
        {
            // Picks the pot nearest the player, then aims at it from somewhere the player can
            // stand.
            var pot = Object.FindObjectsOfType<interactable>().Where(i => i.Type == interactable.type.pickable)
                .OrderBy(i => (i.transform.position - p.transform.position).Length()).First();
            Assert.True(AimFromAWalkableSpot(p, p.transform.position, pot.gameObject, p.pickButton!));
            Press(KeyCode.F);
            Assert.True(p.carrying);
            Press(KeyCode.Alpha6);
            Press(KeyCode.Space);
            Press(KeyCode.Alpha2);
            // Neither the switches nor the press of Space may make the player drop the pot.
            Assert.True(p.carrying);
        }, 2),
        ["tool keys while the car panel is open"] = (p =>
        {
            Press(KeyCode.Alpha7);
            Press(KeyCode.Space);
            WaitReal(1.5f);
            Press(KeyCode.Alpha1);
            Wheel(1f);
            // The number key and the wheel are ignored while driving, which is why tool 7 is
            // expected at the end.
            Assert.True(p.rcController!.driving);
            Press(KeyCode.Escape);
        }, 7),
        ["switch cars while driving"] = (p =>
        {
            Pickups.Make(collectable.type.batteryPack, 1, p.transform.position + Vector3.up * 0.5f);
            Wait(3);
            Press(KeyCode.Alpha7);
            Press(KeyCode.Space);
            WaitReal(1.5f);
            Press(KeyCode.Tab);
            WaitReal(1.5f);
            Assert.True(p.rcCar2!.activeSelf);
            // Tab swaps the cars: the second is shown, the first hidden, and driving goes on.
            Assert.False(p.rcCar!.activeSelf);
            Assert.True(p.rcController!.driving);
            Press(KeyCode.E);
        }, 7),
        ["pause while the missing-stones message shows"] = (p =>
        {
            Own(("slingshotStones", 0));
            Press(KeyCode.Alpha1);
            Press(KeyCode.Space);
            Press(KeyCode.Escape);
            WaitReal(2.5f);
            // The message's time runs out during the pause, and its end must not set the clock
            // going again.
            Assert.Equal(0f, Time.timeScale);
            Press(KeyCode.Escape);
        }, 1),
        ["pause mid-refill"] = (p =>
        {
            Press(KeyCode.Alpha6);
            Press(KeyCode.Space);
            Press(KeyCode.Escape);
            // Waits in real time, because game time stands still during a pause.
            WaitReal(2f);
            Press(KeyCode.Escape);
        }, 6),
        ["open the tools panel while the message shows"] = (p =>
        {
            Own(("nerfBullets", 0));
            Press(KeyCode.Alpha4);
            Press(KeyCode.Space);
            Click(Object.FindObjectsOfType<Button>().First(b => b.GetComponentInChildren<Text>() is { text: "Tools" }));
            WaitReal(2.5f);
            Assert.Equal(0.1f, Time.timeScale); // the message is gone; the panel still slows the game behind it
            Press(KeyCode.Escape);
        }, 4),
    };

    /// <summary>
    /// Only the names go to the test runner, as plain strings it can list as separate cases; the
    /// action is looked up by name in the test.
    /// </summary>
    public static TheoryData<string> Cases() => new(cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Play_comes_back_whole(string name)
    {
        using var _ = new StoryFixture();
        var player = ToolBeltPlaythroughTests.StartWithEveryTool(stones: 5);
        var (act, toolAfter) = cases[name];
        act(player);
        WaitReal(3f);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(toolAfter, player.activeWeapon);
        // Compares the whole list of shown tools, so a second model left visible fails as surely
        // as a missing one.
        Assert.Equal([player.weapons[toolAfter - 1]!], ToolsShown(player));
        Assert.True(player.gameplayPanel!.activeInHierarchy);
        Assert.True(player.shootButton!.interactable);
        Assert.False(player.shootButtonFill!.gameObject.activeSelf);
        Assert.False(player.notEnoughAmmo!.activeSelf);
        var hands = Object.FindObjectOfType<ToolHolder>()!;
        Assert.False(hands.switching);
        // A model still parented under lowering would be one that never finished being put away.
        Assert.Equal(0, hands.lowering!.childCount);
        Assert.True(player.cameraT!.GetComponent<Camera>()!.enabled);
    }

    static IEnumerable<GameObject> ToolsShown(controller player) => ToolBeltPlaythroughTests.ToolsShown(player);
}
