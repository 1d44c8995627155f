/*
 * Each test creates the fixture, then a MiniRun, then feeds keys frame by frame and reads the
 * runner's state. The runner stays near z = 0 while MiniRun.Roll brings obstacles to it, so a
 * crash is timed by the number of frames rolled. A lone key acts only after the combo window has
 * passed, and waits after a key must be longer than that. Lanes count 0, 1, 2 from left to right
 * and a run starts in lane 1.
 */
namespace Game.Tests.Runner;

/// <summary>The runner steered by keys: lanes, jumps and slides, crashes, coins and the revive's grace.</summary>
public class PlayerTests
{
    /// <summary>
    /// Holds the key for one frame and releases it in the next, so that pressing the same key again
    /// counts as a new press. The 0.6 s lets a lane change finish before the caller goes on.
    /// </summary>
    static void Press(KeyCode key)
    {
        RunnerFixture.Keys(key);
        RunnerFixture.Keys();
        RunnerFixture.Seconds(0.6f);
    }

    /// <summary>
    /// Keys pressed, then the lane index and x expected. Extra presses toward an outer lane must be
    /// dropped, not saved up: Left, Left, Right goes 1, 0, 0 or lower if unclamped, and only
    /// clamping ends where the row says.
    /// </summary>
    public static TheoryData<KeyCode[], int, float> Lanes => new()
    {
        { [KeyCode.LeftArrow], 0, RunnerStreet.laneLeft },
        { [KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.A], 0, RunnerStreet.laneLeft },
        { [KeyCode.RightArrow], 2, RunnerStreet.laneRight },
        { [KeyCode.D, KeyCode.D, KeyCode.RightArrow], 2, RunnerStreet.laneRight },
        { [KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.RightArrow], 1, RunnerStreet.laneMiddle },
    };

    [Theory]
    [MemberData(nameof(Lanes))]
    public void Lane_changes_stop_at_the_outer_lanes(KeyCode[] keys, int lane, float x)
    {
        using var fixture = new RunnerFixture();
        var run = new MiniRun();
        foreach (var key in keys) Press(key);
        Assert.Equal(lane, run.runner.lane);
        Assert.InRange(run.runner.transform.position.X, x - 0.2f, x + 0.2f);
        Assert.False(run.runner.moveLeft || run.runner.moveRight);
    }

    [Fact]
    public void Up_jumps_once_until_it_lands_and_down_slides_even_in_the_air()
    {
        using var fixture = new RunnerFixture();
        var run = new MiniRun();
        RunnerFixture.Keys(KeyCode.UpArrow);
        RunnerFixture.Seconds(0.3f);
        Assert.True(run.runner.jumping);
        float high = run.runner.transform.position.Y;
        Assert.True(high > 2.5f, $"the jump rose to {high}");
        RunnerFixture.Keys(KeyCode.W); // refused: already jumping
        RunnerFixture.Seconds(0.2f);
        Assert.True(run.runner.transform.position.Y >= high);

        RunnerFixture.Keys(KeyCode.DownArrow);
        // A single key waits out the combo window in case a second one makes it a diagonal, so the
        // slide can be seen only just after it.
        RunnerFixture.Seconds(RunnerDesktopControls.comboWindow + 0.02f);
        Assert.True(run.runner.sliding);
        Assert.False(run.runner.jumping);
        RunnerFixture.Seconds(0.35f); // the slide pulls the runner down fast, and keeps it low once landed
        Assert.True(run.runner.grounded && run.runner.sliding);
        // Sliding shrinks the collider to 1 so the runner fits under things; it has to be back at
        // 1.75 once the slide ends.
        Assert.Equal(1f, run.runner.Collider!.height);
        RunnerFixture.Seconds(1f);
        Assert.True(run.runner.grounded);
        Assert.False(run.runner.sliding);
        Assert.Equal(1.75f, run.runner.Collider.height);
        Assert.InRange(run.runner.transform.position.Y, -0.05f, 0.05f);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow)]
    [InlineData(KeyCode.Space)]
    public void A_hop_or_a_throw_in_mid_air_still_lets_the_jump_end(KeyCode during)
    {
        using var fixture = new RunnerFixture();
        var run = new MiniRun();
        Press(KeyCode.UpArrow);
        RunnerFixture.Keys(during);
        RunnerFixture.Seconds(2.5f);
        Assert.False(run.runner.jumping);
        Assert.True(run.runner.grounded);
        Assert.True(run.road.moveGround);
        Press(KeyCode.UpArrow);
        // Either sign will do, since only a jump that was accepted sets the flag or lifts the
        // runner above 1.
        Assert.True(run.runner.jumping || run.runner.transform.position.Y > 1f);
    }

    [Fact]
    public void Two_keys_within_a_tenth_of_a_second_make_a_diagonal_that_moves_the_lane_and_jumps()
    {
        using var fixture = new RunnerFixture();
        var run = new MiniRun();
        RunnerFixture.Keys(KeyCode.RightArrow);
        // Right stays held and Up joins one frame later, about 0.017 s apart and well inside the
        // window.
        RunnerFixture.Keys(KeyCode.RightArrow, KeyCode.UpArrow);
        RunnerFixture.Seconds(0.3f);
        Assert.Equal(2, run.runner.lane);
        Assert.True(run.runner.jumping);
        RunnerFixture.Seconds(1.5f);

        // The same keys 0.2 s apart are two moves: back to the middle, then a slide on its own.
        RunnerFixture.Keys(KeyCode.LeftArrow);
        RunnerFixture.Seconds(0.2f);
        Assert.Equal(1, run.runner.lane);
        Assert.False(run.runner.sliding);
        RunnerFixture.Keys(KeyCode.DownArrow);
        RunnerFixture.Seconds(0.15f);
        Assert.True(run.runner.sliding);
        // Had the earlier Left still been pending, Down would have joined it as a diagonal and
        // moved the runner to lane 0.
        Assert.Equal(1, run.runner.lane);
    }

    [Fact]
    public void Two_obstacles_touched_in_one_step_crash_the_run_once()
    {
        using var fixture = new RunnerFixture();
        var run = new MiniRun();
        // Side by side, so the runner meets both in the same physics step.
        var left = MiniRun.Obstacle(new Vector3(6.45f, 0.9f, -2f), new Vector3(0.5f, 1.6f, 0.5f));
        // This block spans x 6.8 to 7.3 and the other 6.2 to 6.7, leaving a 0.1 gap centred on the
        // runner at 6.75.
        var right = MiniRun.Obstacle(new Vector3(7.05f, 0.9f, -2f), new Vector3(0.5f, 1.6f, 0.5f));
        MiniRun.Roll(30, left, right);
        Assert.True(run.road.failed);
        Assert.False(run.road.moveGround);
        Assert.False(run.runner.gameObject.activeSelf);
        Assert.True(run.flow.failedBool);
        Assert.True(run.chaser.chasePlayerBool);
        // Counted by object name, so a crash handled twice would show up as a second ragdoll or
        // effect.
        Assert.Equal(1, MiniRun.Count("Ragdoll"));
        Assert.Equal(1, MiniRun.Count("Hit effect"));
        // Put down where it was hit, not thrown by the push out of the blocks.
        Assert.True(Vector3.Distance(new Vector3(6.75f, 0f, 0f), run.runner.transform.position) < 0.2f);
    }

    [Fact]
    public void A_coin_is_counted_once_and_leaves()
    {
        using var fixture = new RunnerFixture();
        var run = new MiniRun();
        var coin = Object.Instantiate(new RunnerTemplates().coin, new Vector3(6.75f, 0.7f, 0f), Quaternion.Identity);
        coin.SetActive(true);
        // The test places this coin itself, so it also has to hand it the road that the coin
        // reports to.
        coin.GetComponent<coin>()!.controller = run.road;
        RunnerFixture.Seconds(0.5f);
        Assert.Equal(1, run.flow.coin);
        Assert.False(coin);
        Assert.True(run.road.moveGround);
    }

    [Fact]
    public void After_a_revive_obstacles_are_harmless_for_two_seconds()
    {
        using var fixture = new RunnerFixture();
        var run = new MiniRun();
        var block = MiniRun.Obstacle(new Vector3(6.75f, 0.9f, -2f), new Vector3(1f, 1.6f, 0.5f));
        MiniRun.Roll(20, block);
        Assert.True(run.road.failed);
        // The block stopped close to the runner at z = 1; it is removed so that only the next one
        // tests the grace.
        Object.Destroy(block);
        RunnerFixture.Seconds(8.5f); // the fail screen, where the revive is offered
        run.flow.ResetPlayer();
        RunnerFixture.Seconds(3.6f);
        Assert.True(run.runner.gameObject.activeSelf && run.runner.invulnerable);
        block = MiniRun.Obstacle(new Vector3(6.75f, 0.9f, -2f), new Vector3(1f, 1.6f, 0.5f));
        // 30 frames at 0.15 move the block 4.5 units, from z = -2 to 2.5, right through the
        // runner.
        MiniRun.Roll(30, block); // through the runner and out the back
        Assert.False(run.road.failed);
        Object.Destroy(block);
        // With the half second of rolling this makes 2 s since the runner was seen back, so the
        // next block arrives after the grace has ended.
        RunnerFixture.Seconds(1.5f);
        MiniRun.Roll(20, MiniRun.Obstacle(new Vector3(6.75f, 0.9f, -2f), new Vector3(1f, 1.6f, 0.5f)));
        Assert.True(run.road.failed);
    }
}
