namespace Game.Tests.Tools;

using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;

/// <summary>"Shock Therapy" played with the keys and the mouse: wait in the dark by the house, and as she walks up to the trap, burst a balloon on it.</summary>
public class ShockTherapyPlaythroughTests
{
    const int shockTherapy = 9;
    /// <summary>Further from her path than she sees at night, within a throw of the trap.</summary>
    static readonly Vector3 shadows = new(7.5f, 0f, 10f);

    [Fact]
    public void A_balloon_on_the_trap_as_she_walks_up_shocks_her_and_clears_the_level_ten_seconds_later()
    {
        using var _ = new StoryFixture();
        Own(("waterBaloons", 3));
        var flow = StartPlaying(shockTherapy);
        var script = flow.levelControllers[shockTherapy]!.GetComponent<levelController>()!;
        var body = Object.FindObjectOfType<controller>()!;
        var her = Object.FindObjectOfType<neighbourAI>()!;
        var trap = script.objectives[0].GetComponent<shockProducer>()!;
        Assert.True(script.armed);

        // A step into the garden shows where the trap is, then the view comes back.
        var indication = Object.FindObjectOfType<IndicateToBulb>()!.IndicationCamera!;
        Aim(body.lookScript!, new Vector3(7.4f, body.cameraT!.transform.position.Y, 12.4f));
        Down(KeyCode.W);
        for (int i = 0; i < 180 && !indication.activeSelf; i++) Wait(1);
        Up(KeyCode.W);
        Assert.True(indication.activeSelf);
        Assert.False(flow.gameplayPanel!.activeSelf);
        WaitReal(4.2f);
        Assert.False(indication.activeSelf);
        Assert.True(flow.gameplayPanel.activeSelf);

        PaintJobPlaythroughTests.WalkTo(body, shadows, 0.4f);
        Press(KeyCode.Alpha3);
        var target = trap.GetComponent<Collider>()!.bounds.center;
        MouseAim(body.lookScript!, target);

        // Thrown as she comes within four and a half metres of it: she is closer still when it bursts.
        for (int i = 0; i < 60 * 40 && Distance(her, trap) > 4.5f; i++) Wait(1);
        Assert.True(Distance(her, trap) <= 4.5f, "she never walked up to the trap");
        Assert.False(flow.isFailed);
        MouseAim(body.lookScript!, target);
        Press(KeyCode.Space);
        for (int i = 0; i < 120 && !her.isUnconscious; i++) Wait(1);
        Assert.True(her.isUnconscious, "the balloon did not set the trap off with her by it");
        Assert.Equal(1, script.currentObjective);

        WaitReal(9.5f);
        Assert.False(flow.isCleared);
        WaitReal(1f);
        Assert.True(flow.isCleared);
        Assert.Equal(FirstRunDefaults.startingCoins + shockTherapy * 100 + 50, PlayerPrefs.GetInt("coins"));
    }

    static float Distance(neighbourAI her, shockProducer trap) => Vector3.Distance(her.transform.position, trap.transform.position);
}
