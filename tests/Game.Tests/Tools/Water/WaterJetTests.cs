/*
 * Plays story level 7 and checks three things: what breaks the hydrant, what its jet does to the
 * neighbour and to a loose ball, and what makes the paddling pool splash. A test opens a
 * StoryFixture, grants any owned tool, calls StartPlaying and only then looks up scene objects.
 * Bodies are placed by setting transforms, and Wait (frames) or WaitReal (seconds) lets the game
 * react before the asserts. Hurl and StillNeighbour prepare the jet test, and Splashes reads back
 * the pool's effect.
 */
namespace Game.Tests.Tools.Water;

using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;

/// <summary>The broken hydrant's jet and the splash volumes of the story scene.</summary>
public class WaterJetTests
{
    /// <summary>A ball of <paramref name="mass"/> flying level into the hydrant at <paramref name="speed"/>.</summary>
    static GameObject Hurl(hydrantScript hydrant, float mass, float speed)
    {
        // The ball starts 1.5 m to the hydrant's -X side, so a positive speed carries it in. With
        // gravity off it stays at 0.4 m: at 4 m/s it arrives in under 0.4 s and at 6 m/s in about
        // 0.25 s, well inside the 60 frames the caller waits.
        var ball = new GameObject("ball");
        ball.transform.position = hydrant.transform.position + new Vector3(-1.5f, 0.4f, 0f);
        ball.AddComponent<SphereCollider>().radius = 0.12f;
        var body = ball.AddComponent<Rigidbody>();
        (body.mass, body.useGravity, body.velocity) = (mass, false, new Vector3(speed, 0f, 0f));
        return ball;
    }

    /// <summary>
    /// With sight and hearing at zero and her agent off, she does not wander or chase, so she meets
    /// the jet only when a test sets her transform. She is parked away from the hydrant first.
    /// </summary>
    static neighbourAI StillNeighbour()
    {
        var her = Object.FindObjectOfType<neighbourAI>()!;
        (her.visualRange, her.audioRange) = (0f, 0f);
        her.agent!.enabled = false;
        her.transform.position = new Vector3(-6f, 0f, -12f);
        return her;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_jet_knocks_her_over_once_and_where_soaking_her_is_the_objective_shows_her_first_and_counts_it(bool soakHer)
    {
        using var _ = new StoryFixture();
        StartPlaying(7);
        var level = gameplayControllerStoryMode.instance!.levelControllers[7]!.GetComponent<levelController>()!;
        level.soakNeighbourObjective = soakHer;
        var her = StillNeighbour();
        var hydrant = Object.FindObjectOfType<hydrantScript>()!;
        // The argument true includes inactive objects; the jet is looked up before the hydrant
        // breaks and switches it on.
        var jet = hydrant.GetComponentInChildren<waterSplash>(true)!;

        // The hit must be hard enough: 1 kg at 4 m/s leaves the hydrant whole, while 2 kg at 6 m/s
        // breaks it. The first ball is destroyed in between so that it cannot lie in the second
        // one's path.
        var gentle = Hurl(hydrant, 1f, 4f);
        Wait(60);
        Assert.False(hydrant.destroyed);
        Object.Destroy(gentle);
        Hurl(hydrant, 2f, 6f);
        Wait(60);
        Assert.True(hydrant.destroyed);
        Assert.True(jet.gameObject.activeInHierarchy);
        // The broken hydrant is this level's own objective; what follows is the jet's.
        int broken = level.currentObjective;

        her.transform.position = hydrant.transform.position;
        Wait(5);
        Assert.True(jet.startedFall);
        var camera = Object.FindObjectOfType<camGoToObject>(true)!;
        var shot = GameObject.Find("cinematic cam pos neighbour")!.transform;
        // The two cases part here. With the soaking objective the camera goes to her cinematic
        // spot, give or take its pull-back, and she is only dizzy; without it she is unconscious
        // within the five frames and the camera stays elsewhere.
        Assert.Equal(soakHer, Vector3.Distance(camera.transform.position, shot.position) < camGoToObject.pullBack + 0.5f);
        Assert.Equal(!soakHer, her.isUnconscious);
        if (soakHer) Assert.Equal(neighbourAI.States.dizzyState, her.currentState);
        WaitReal(waterSplash.staggerSeconds + 0.2f);
        Assert.True(her.isUnconscious);
        // Taken once she is down but before downSeconds has run, so the count is shown to rise at
        // the end of the fall and not at the first touch.
        int before = level.currentObjective;
        WaitReal(waterSplash.downSeconds);
        Assert.Equal(soakHer ? 1 : 0, level.currentObjective - before);

        // Walking in again starts nothing more.
        her.transform.position = hydrant.transform.position + Vector3.right * 3f;
        Wait(5);
        her.transform.position = hydrant.transform.position;
        WaitReal(waterSplash.staggerSeconds + waterSplash.downSeconds + 0.5f);
        // Measured from the moment the hydrant broke, so one soaking over both visits gives 1; a
        // repeated knock-down would give 2.
        Assert.Equal(soakHer ? 1 : 0, level.currentObjective - broken);
    }

    [Fact]
    public void The_jet_lifts_a_loose_ball_and_the_paddling_pool_splashes_for_a_ball_but_not_the_player()
    {
        using var _ = new StoryFixture();
        StartPlaying(7, withTheNeighbour: false);
        var hydrant = Object.FindObjectOfType<hydrantScript>()!;
        // Switches the jet on directly, with no need to break the hydrant.
        hydrant.objectToActivateOnDestroy!.SetActive(true);
        var ball = new GameObject("ball");
        ball.transform.position = hydrant.transform.position + Vector3.up * 1.2f;
        ball.AddComponent<SphereCollider>().radius = 0.1f;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = 10f;
        Wait(20);
        // Gravity still acts on this ball, so an upward speed after 20 frames can only come from
        // the jet.
        Assert.True(body.velocity.Y > 1f, "pushed up the column");

        var pool = GameObject.Find("Paddling pool")!;
        var trigger = pool.GetComponentInChildren<TriggerSplash>()!;
        Assert.Contains(pool.GetComponent<Renderer>()!.material.color, trigger.colors);
        var player = Object.FindObjectOfType<controller>()!;
        player.transform.position = pool.transform.position;
        Wait(10);
        Assert.Empty(Splashes());
        // The player leaves the pool before the ball drops, so the single splash below belongs to
        // the ball.
        player.transform.position = pool.transform.position + new Vector3(3f, 0f, 0f);
        var dropped = new GameObject("dropped ball");
        dropped.transform.position = pool.transform.position + Vector3.up * 1.5f;
        dropped.AddComponent<SphereCollider>().radius = 0.1f;
        dropped.AddComponent<Rigidbody>();
        Wait(40);
        Assert.Single(Splashes());
        WaitReal(TriggerSplash.splashSeconds + 0.2f);
        Assert.Empty(Splashes());
    }

    /// <summary>
    /// Finds splashes through their particle systems, one result per system directly under a "Pool
    /// splash" parent. A system without a parent maps to null and is filtered out.
    /// </summary>
    static IEnumerable<GameObject> Splashes() =>
        Object.FindObjectsOfType<ParticleSystem>().Select(p => p.transform.parent ? p.transform.parent.gameObject : null)
            .Where(g => g && g.name.StartsWith("Pool splash"))!;
}

public class HydrantOnTheBeltTests
{
    [Fact]
    public void Walking_into_the_hydrant_leaves_it_whole_and_a_swing_of_the_bat_breaks_it_open()
    {
        using var _ = new StoryFixture();
        Own(("baseballBat", 1));
        StartPlaying(7, withTheNeighbour: false);
        var body = Object.FindObjectOfType<controller>()!;
        var hydrant = Object.FindObjectOfType<hydrantScript>()!;
        var shape = hydrant.GetComponent<Collider>()!;
        // From the pavement beside it, walking straight into it for a second.
        body.transform.position = hydrant.transform.position + new Vector3(-1.5f, 0f, 0f);
        Wait(2);
        MouseAim(body.lookScript!, shape.bounds.center);
        Keys(60, KeyCode.W);
        var gap = hydrant.transform.position - body.transform.position;
        // Height is ignored. The walk began 1.5 m away, so a gap under 0.8 m proves the player
        // arrived, without which the next assert would pass for a walk that missed.
        Assert.True(new Vector2(gap.X, gap.Z).Length() < 0.8f, "walked up against it");
        Assert.False(hydrant.destroyed, "a touch does not break it");

        Press(KeyCode.Alpha6);
        // Aimed again because the walk has moved the eye since the first aim.
        MouseAim(body.lookScript!, shape.bounds.center);
        Press(KeyCode.Space);
        Wait(30);
        Assert.True(hydrant.destroyed);
        Assert.True(hydrant.objectToActivateOnDestroy!.activeInHierarchy);
    }
}
