/*
 * Plays water balloons through the real controls: Start puts the player in level 4 with the tool
 * selected, Space throws, and the asserts read the saved count, the holder and whatever was hit.
 * InHand fetches the balloon under the holder, so it must be called before the throw, which
 * detaches the balloon. Later throws first wait out the holder's reloadTime, because a press
 * during the reload is ignored.
 */
namespace Game.Tests.Tools.Water;

using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;
using static WaterBelt;

/// <summary>Water balloons on the tool belt, thrown with Space: the holder's count and refills, and what a burst does.</summary>
public class BalloonTests
{
    /// <summary>
    /// Searches only the holder's children, so a balloon in flight is not found and an empty hand
    /// gives null in spite of the return type.
    /// </summary>
    static waterBaloon InHand(controller body) => body.baloonSpawner!.GetComponentInChildren<waterBaloon>()!;

    [Fact]
    public void Each_throw_spends_one_a_fresh_balloon_follows_the_reload_and_the_last_leaves_the_hand_empty()
    {
        using var _ = new StoryFixture();
        var body = Start(4, KeyCode.Alpha3, balloons: 2);
        var holder = body.baloonSpawner!;
        var ahead = StandInTheOpen(body);
        // Something of the player's in the way: the balloon flies through it.
        var own = new GameObject("player's own") { tag = "Player" };
        // The box sits 1.5 m along the line of flight, so the balloon has to cross it.
        own.transform.position = body.cameraT!.transform.position + ahead * 1.5f;
        own.AddComponent<BoxCollider>().size = new Vector3(1.5f, 1.5f, 0.3f);
        Assert.Equal("Balloons:  2", holder.AmoText!.text);
        var first = InHand(body);
        Assert.True(first.anim!.enabled, "it wobbles in the hand");

        Press(KeyCode.Space);
        Assert.Equal(1, PlayerPrefs.GetInt("waterBaloons"));
        Assert.Equal(1, holder.ammo);
        Assert.False(first.anim.enabled);
        Assert.True(first.collider!.enabled);
        Assert.True(first.rb!.useGravity);
        Assert.False(first.transform.IsChildOf(holder.transform), "in flight it is its own body");
        Wait(12);
        // A destroyed object converts to false, so this fails if the balloon burst on the box.
        Assert.True(first, "passed the player's own collider whole");
        Assert.True(Vector3.Dot(first.transform.position - own.transform.position, ahead) > 0.3f, "and on beyond it");
        // A press while the throw is under way does nothing.
        Press(KeyCode.Space);
        Assert.Equal(1, PlayerPrefs.GetInt("waterBaloons"));
        Assert.Null(holder.GetComponentInChildren<waterBaloon>());
        // The extra 0.2 s carries the wait past the moment the reload ends.
        WaitReal(holder.reloadTime + 0.2f);
        var second = InHand(body);
        Assert.NotSame(first, second);
        Assert.Equal("Balloons:  1", holder.AmoText.text);
        // Putting the tool away and taking it up again finds the same balloon, not a second one.
        Press(KeyCode.Alpha2);
        Press(KeyCode.Alpha3);
        Assert.Single(holder.GetComponentsInChildren<waterBaloon>());

        Press(KeyCode.Space);
        Assert.Equal(0, PlayerPrefs.GetInt("waterBaloons"));
        WaitReal(holder.reloadTime + 0.2f);
        Assert.Equal("Balloons:  0", holder.AmoText.text);
        Assert.Null(holder.GetComponentInChildren<waterBaloon>());
        WaitReal(0.3f); // the fire button's gauge refills over a little more than a second
        Press(KeyCode.Space);
        Assert.Equal("You don't have Water Baloons get from the shop", body.notEnoughAmmoText!.text);
        Assert.Equal(0, PlayerPrefs.GetInt("waterBaloons"));
    }

    [Fact]
    public void A_balloon_thrown_at_the_circuit_breaker_breaks_it_and_the_house_goes_dark()
    {
        using var _ = new StoryFixture();
        var body = Start(4, KeyCode.Alpha3);
        var breaker = GameObject.Find("Circuit breaker")!;
        var mains = GameObject.Find("House lights")!;
        // The aim must really reach the breaker's collider, or the throw below would prove
        // nothing.
        Assert.True(StandAndAim(body, body.transform.position, breaker.GetComponent<Collider>()!.bounds.center, 6f, breaker.GetComponent<Collider>()!));

        var thrown = InHand(body);
        Press(KeyCode.Space);
        WaitReal(1f);

        // The reference is still not null after the object is destroyed, so the test uses Unity's
        // conversion to bool instead of Assert.Null.
        Assert.False(thrown, "burst and gone");
        Assert.Null(breaker.GetComponent<breakableObject>());
        Assert.False(mains.activeSelf);
        // Passing true includes inactive objects, so lamps that went off with the mains are
        // checked too.
        Assert.All(Object.FindObjectsOfType<LampGlow>(true), l => Assert.Equal("dead lamp", l.shade!.sharedMaterial!.name));
    }

    [Fact]
    public void A_balloon_bursts_on_the_floor_breaking_nothing_and_on_her_stuns_her_even_when_already_dizzy()
    {
        using var _ = new StoryFixture();
        var body = Start(4, KeyCode.Alpha3, withTheNeighbour: true);
        var her = Object.FindObjectOfType<neighbourAI>()!;
        (her.visualRange, her.audioRange) = (0f, 0f);
        // With the agent off, navigation cannot move her from where the test places her.
        her.agent!.enabled = false;
        var ahead = StandInTheOpen(body);
        // Counted before the first throw, to compare once the balloon has burst on the lawn.
        int breakables = Object.FindObjectsOfType<breakableObject>().Length;

        var eye = body.cameraT!.transform.position;
        MouseAim(body.lookScript!, (eye + ahead * 4f) with { Y = 0f });
        var onTheLawn = InHand(body);
        Press(KeyCode.Space);
        WaitReal(1f);
        Assert.False(onTheLawn, "burst on the lawn");
        Assert.Equal(breakables, Object.FindObjectsOfType<breakableObject>().Length);

        her.transform.position = (eye + ahead * 5f) with { Y = 0f };
        // She is made dizzy by hand first, so the balloon meets her already in that state.
        her.currentState = neighbourAI.States.dizzyState;
        Wait(2);
        WaitReal(body.baloonSpawner!.reloadTime);
        MouseAim(body.lookScript!, her.transform.position + Vector3.up * 1.1f);
        Press(KeyCode.Space);
        WaitReal(1f);
        // The state she came from must be dizzy as well as the one she is in, which shows the stun
        // was applied again and not skipped.
        Assert.Equal(neighbourAI.States.dizzyState, her.previousState);
        Assert.Equal(neighbourAI.States.dizzyState, her.currentState);
        Assert.True(her.stars!.activeSelf);
    }
}
