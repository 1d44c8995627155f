/*
 * Plays the runner's and the chaser's clips in engine time and checks which calls they make and
 * which state they end in. MoveListener is added to the object that has the Animator, where the
 * clips' events find its methods by name; each test then sets a trigger or flag, runs enough
 * frames for the move to finish and compares the record. The method names are therefore part of
 * the contract with the clips, and renaming one here breaks the match.
 */
namespace Game.Tests.Characters;

/// <summary>Stands in for the runner's controller and the chaser: records the calls the clips make, in order.</summary>
public sealed class MoveListener : Behaviour
{
    public readonly List<string> heard = new();
    public float footstepDelay;
    public void endJump() => heard.Add(nameof(endJump));
    public void endSlideBool() => heard.Add(nameof(endSlideBool));
    public void endSlide() => heard.Add(nameof(endSlide));
    public void unPauseInputs() => heard.Add(nameof(unPauseInputs));
    public void shootFireball() => heard.Add(nameof(shootFireball));
    public void startMoving() => heard.Add(nameof(startMoving));
    /// <summary>
    /// Stored apart from heard, because an extra entry there would upset the exact comparison of
    /// the calls.
    /// </summary>
    public void setFootstepDelay(float delay) => footstepDelay = delay;
    public void Yell() => heard.Add(nameof(Yell));
    public void startRunning() => heard.Add(nameof(startRunning));
}

public class RunnerMovesTests
{
    public RunnerMovesTests() => Engine.Reset();

    /// <summary>
    /// The order within a row matters: a slide must report endSlideBool before endSlide.
    /// </summary>
    public static TheoryData<string, string[]> Moves => new()
    {
        { "jump", ["endJump"] },
        { "slide", ["endSlideBool", "endSlide"] },
        { "right", ["unPauseInputs"] },
        { "left", ["unPauseInputs"] },
        { "shoot fireball", ["shootFireball", "startMoving"] },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void EachMoveCallsTheRunnerOnceInOrderAndRunsOn(string trigger, string[] calls)
    {
        var runner = Cast.Runner();
        var listener = runner.AddComponent<MoveListener>();
        var animator = runner.GetComponent<Animator>()!;
        Engine.RunFrames(30);
        animator.SetTrigger(trigger);
        // 150 frames are 2.5 s, time for the whole move and the return to "run"; a call made twice
        // would show as an extra entry.
        Engine.RunFrames(150);
        Assert.Equal(calls, listener.heard);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("run"));
        // The field starts at 0, so the lower bound also proves that a clip has sent a delay.
        Assert.True(listener.footstepDelay > 0.05f && listener.footstepDelay < 0.5f, $"footstep delay {listener.footstepDelay}");
    }

    [Fact]
    public void AJumpThatLandsLateWaitsInTheAirForTheGround()
    {
        var runner = Cast.Runner();
        var animator = runner.GetComponent<Animator>()!;
        Engine.RunFrames(10);
        // Cleared before the jump is triggered, so the clip ends with no ground to land on and
        // must hold in "airborne" until the flag returns.
        animator.SetBool("grounded", false);
        animator.SetTrigger("jump");
        Engine.RunFrames(90);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("airborne"));
        animator.SetBool("grounded", true);
        Engine.RunFrames(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("run"));
    }

    [Fact]
    public void TheChaserYellsThenSetsOffAndKicksUntilReset()
    {
        var chaser = Cast.Chaser();
        var listener = chaser.AddComponent<MoveListener>();
        var animator = chaser.GetComponent<Animator>()!;
        // No trigger is set: the yell and the start of the run must come from the controller's own
        // opening states.
        Engine.RunFrames(120);
        Assert.Equal(["Yell", "startRunning"], listener.heard);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("run"));
        animator.SetTrigger("kick");
        Engine.RunFrames(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("kick"));
        animator.SetTrigger("reset");
        Engine.RunFrames(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("run"));
    }
}
