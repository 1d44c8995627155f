/*
 * Checks how the neighbour reacts by building a flat yard, placing the player or throwing a ball,
 * stepping the engine a set number of frames and reading her state or position. Each test creates
 * a StoryFixture before its Yard, because the yard writes a preference and fills the engine that
 * the fixture resets. The Yard constructor already runs one frame, so she has started by the time
 * a test moves anything. Waiting times are frame counts at 60 per second.
 */
namespace Game.Tests.Story;

/// <summary>The neighbour's senses, stun, shock, knock-over, chase and routes, on a small walled yard.</summary>
public class NeighbourTests
{
    const float frame = 1f / 60f;

    sealed class Yard
    {
        public readonly neighbourAI her;
        public readonly GameObject player;

        /// <summary>
        /// The level preference is written before she is built, since her Start reads it. The nav
        /// mesh is baked once the floor and wall exist and before the first step, so she has ground
        /// to walk on from her first frame.
        /// </summary>
        public Yard(int level = 3, bool wall = false)
        {
            PlayerPrefs.SetInt("levelSelected", level);
            using (Engine.Building())
            {
                // The centre at -0.05 with a thickness of 0.1 puts the floor's top at y = 0. It
                // reaches 30 units each way, so even the farthest player position used here, z =
                // 28, is on it.
                Blocks.Box(Blocks.Group(null, "ground"), "floor", new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 60f), Palette.Grass, "floor");
                // The wall covers x from -4 to 4, y from 0 to 3 and z from 2.9 to 3.1, which
                // blocks the straight line from her at the origin to a player at z = 6.
                if (wall) Blocks.Box(Blocks.Group(null, "wall"), "wall", new Vector3(0f, 1.5f, 3f), new Vector3(8f, 3f, 0.2f), Palette.Brick);
                player = new GameObject("player") { tag = "Player", layer = StoryPlayerRig.playerLayer };
                var capsule = player.AddComponent<CapsuleCollider>();
                capsule.center = new Vector3(0f, 0.9f, 0f);
                capsule.height = 1.8f;
                capsule.radius = 0.3f;
                player.transform.position = new Vector3(25f, 0f, -25f); // out of her way until a test places it
                var plan = new NeighbourPlan(Vector3.zero, [new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, -10f)]) { visualRange = 12f, audioRange = 3.5f, detectionDelay = 0.2f };
                her = StoryNeighbourRig.Build(Blocks.Group(null, "world"), plan);
                her.Player = player;
                her.transform.rotation = Quaternion.identity; // facing +z
            }
            NavMesh.Bake();
            Engine.Step(frame);
        }

        public void Frames(int count, Vector3 playerStep = default)
        {
            for (int i = 0; i < count; i++)
            {
                // The player moves before the step, so she senses the new position in the same
                // frame.
                player.transform.position += playerStep;
                Engine.Step(frame);
            }
        }
    }

    /// <summary>
    /// Each refusal isolates one cause. The player at (9, 0, 3) is about 9.5 units away, inside the
    /// sight range of 12, but some 72 degrees off her facing; the one at height 2.5 is 6.5 units
    /// away, so distance is not the reason there either.
    /// </summary>
    [Theory]
    // where the player is (her at the origin facing +z), whether the player walks, whether she spots them
    [InlineData(0f, 0f, 6f, false, true)]     // in front, in range
    [InlineData(0f, 0f, -6f, false, false)]   // behind, still
    [InlineData(0f, 0f, -2f, true, true)]     // behind but close and walking: heard
    [InlineData(0f, 0f, -2f, false, false)]   // behind, close, still
    [InlineData(0f, 0f, 14f, false, false)]   // beyond sight
    [InlineData(0f, 2.5f, 6f, false, false)]  // in front but a storey up
    [InlineData(9f, 0f, 3f, false, false)]    // off to the side beyond her sight angle
    public void She_sees_what_is_in_front_and_hears_what_moves_near(float x, float y, float z, bool walking, bool spotted)
    {
        using var _ = new StoryFixture();
        var yard = new Yard();
        yard.player.transform.position = new Vector3(x, y, z);
        // 30 frames are 0.5 s, more than the detection delay of 0.2 s. A walking player covers 1.2
        // units sideways in that time, ending about 2.3 units from the origin and so still within
        // the hearing range of 3.5.
        yard.Frames(30, walking ? new Vector3(0.04f, 0f, 0f) : default);
        Assert.Equal(spotted, yard.her.currentState == neighbourAI.States.charge);
    }

    [Fact]
    public void She_does_not_see_through_a_wall()
    {
        using var _ = new StoryFixture();
        var yard = new Yard(wall: true);
        // The same spot gets the player spotted in the open yard, so only the wall can make the
        // difference.
        yard.player.transform.position = new Vector3(0f, 0f, 6f);
        yard.Frames(30);
        Assert.Equal(neighbourAI.States.Idle, yard.her.currentState);
    }

    [Fact]
    public void A_stun_from_a_thrown_body_returns_her_to_her_patrol_after_five_seconds_and_a_second_hit_does_not_restart_it()
    {
        using var _ = new StoryFixture();
        var yard = new Yard();
        yard.player.transform.position = new Vector3(20f, 0f, -20f);
        // She is put on patrol before the hit so that the state she returns to can be told apart
        // from Idle.
        yard.her.currentState = neighbourAI.States.Patrolling;
        yard.Frames(5);
        // The ball starts 1.5 units to her side at 6 units per second, so it needs at most 0.25 s
        // to reach her, well inside the 30 frames that follow.
        Throw(yard.her.transform.position + new Vector3(-1.5f, 1f, 0f), new Vector3(6f, 0f, 0f));
        yard.Frames(30);
        Assert.Equal(neighbourAI.States.dizzyState, yard.her.currentState);
        Assert.True(yard.her.stars!.activeSelf);
        yard.Frames(60);
        Throw(yard.her.transform.position + new Vector3(1.5f, 1f, 0f), new Vector3(-6f, 0f, 0f));
        // This ends 330 frames, or 5.5 s, after the first throw. The second ball was thrown at 1.5
        // s, so a restarted stun would last beyond 6.5 s and she would still be dizzy here.
        yard.Frames(60 * 3 + 60); // past 5 s after the first hit
        Assert.Equal(neighbourAI.States.Patrolling, yard.her.currentState);
        Assert.False(yard.her.stars.activeSelf);
    }

    static void Throw(Vector3 from, Vector3 velocity)
    {
        var ball = new GameObject("ball");
        ball.transform.position = from;
        ball.AddComponent<SphereCollider>().radius = 0.15f;
        var body = ball.AddComponent<Rigidbody>();
        // Without gravity the ball keeps its height and hits her body instead of dropping to the
        // floor.
        body.useGravity = false;
        body.velocity = velocity;
    }

    [Theory]
    [InlineData("shock")]
    [InlineData("fall")]
    [InlineData("fallSide")]
    public void A_shock_or_a_knock_over_stops_her_for_good(string how)
    {
        using var _ = new StoryFixture();
        var yard = new Yard();
        yard.her.currentState = neighbourAI.States.Patrolling;
        yard.Frames(30);
        // Her position is taken before the hit, so any slide caused by the shock or fall itself
        // also counts against the 0.01 limit.
        var before = yard.her.transform.position;
        switch (how)
        {
            case "shock": yard.her.getShcoked(); break;
            case "fall": yard.her.hitAndFall(); break;
            default: yard.her.hitAndFallSide(); break;
        }
        yard.player.transform.position = new Vector3(0f, 0f, 4f); // right in front of her
        yard.Frames(60 * 10);
        Assert.True(yard.her.isUnconscious);
        Assert.NotEqual(neighbourAI.States.charge, yard.her.currentState);
        Assert.True((yard.her.transform.position - before).Length() < 0.01f);
    }

    [Fact]
    public void A_chase_is_given_up_beyond_the_chase_distance_and_she_goes_back_to_her_patrol()
    {
        using var _ = new StoryFixture();
        var yard = new Yard();
        yard.her.currentState = neighbourAI.States.Patrolling;
        yard.player.transform.position = new Vector3(0f, 0f, 6f);
        yard.Frames(20);
        Assert.Equal(neighbourAI.States.charge, yard.her.currentState);
        // She must already be charging when the player jumps from z = 6 to z = 28, otherwise this
        // would only show that she fails to notice someone far away.
        yard.player.transform.position = new Vector3(0f, 0f, 28f); // the player gets away before she sets off
        yard.Frames(60 * 5 + 30);
        Assert.Equal(neighbourAI.States.Patrolling, yard.her.currentState);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(9, true)]
    [InlineData(4, false)]
    public void In_the_garden_levels_she_takes_her_second_route_from_its_own_spot(int level, bool second)
    {
        using var _ = new StoryFixture();
        var yard = new Yard(level);
        // The yard's own neighbour has already started without these values, so setting them here
        // cannot change her route. They are set to be carried over to the copy made below.
        yard.her.Level2PatrolPoints = [new Vector3(15f, 0f, 15f), new Vector3(-15f, 0f, 15f)];
        yard.her.Level2Position = new Vector3(10f, 0f, 15f);
        yard.player.transform.position = new Vector3(25f, 0f, -25f);
        // A fresh start with the second route set: Start reads the level index.
        var her = Object.Instantiate(yard.her.gameObject).GetComponent<neighbourAI>()!;
        // The first neighbour is removed so that only the copy, whose Start sees the second route,
        // is left in the yard.
        Object.Destroy(yard.her.gameObject);
        her.Player = yard.player;
        yard.Frames(80);
        Assert.Equal(second, her.patrolPoints[0] == new Vector3(15f, 0f, 15f));
        // For level 4 she stays on the first route near the origin, about 18 units from this spot.
        // The half unit of tolerance allows for the little she may have moved.
        Assert.Equal(second, (her.transform.position - new Vector3(10f, 0f, 15f)).Length() < 0.5f);
    }
}
