/*
 * Exercises the Animator state machine and the older Animation component by building small rigs in
 * code, stepping the engine and reading back poses, states and events. The door made in the
 * constructor serves the tests on parameters, transitions and switching off; the others build
 * their own objects and controllers. EventCounter sits on the animated object and records the clip
 * events that reach it. Frame counts stand for time at 60 frames a second, so 60 frames are one
 * second.
 */
namespace Platform.Tests.Animation;

/// <summary>Counts the animation events it receives.</summary>
public sealed class EventCounter : Behaviour
{
    /// <summary>
    /// Kept in order of arrival. Footstep adds its own name and Say adds the argument of the event,
    /// so tests can count the two apart.
    /// </summary>
    public readonly List<string> heard = new();
    public void Footstep() => heard.Add("Footstep");
    public void Say(string line) => heard.Add(line);
}

public class AnimatorTests
{
    readonly GameObject door;
    readonly Transform leaf;
    readonly Animator animator;

    /// <summary>
    /// xUnit builds a new instance for each test, so the reset here gives every test an empty
    /// engine and a fresh door.
    /// </summary>
    public AnimatorTests()
    {
        Engine.Reset();
        door = new GameObject("door");
        leaf = new GameObject("leaf").transform;
        leaf.SetParent(door.transform, false);
        animator = door.AddComponent<Animator>();
        animator.runtimeAnimatorController = DoorController();
    }

    /// <summary>A door: "closed" and "open" states on the bool "open", the leaf swinging 90° on its hinge.</summary>
    static AnimatorController DoorController()
    {
        // The transition times matter to the tests: opening and slamming switch at once, while
        // closing by the bool blends over 0.2 s, or 12 frames. The slam starts from any state.
        var closed = new AnimationClip("closed", 1f, WrapMode.ClampForever).Add(AnimationTrack.Rotation("leaf", Keyframes.Constant(Vector3.Zero)));
        var open = new AnimationClip("open", 0.5f, WrapMode.ClampForever)
            .Add(AnimationTrack.Rotation("leaf", Keyframes.Smooth((0f, Vector3.Zero), (0.5f, new Vector3(0, 90, 0)))));
        var c = new AnimatorController("door").AddParameter("open", AnimatorControllerParameterType.Bool).AddParameter("slam", AnimatorControllerParameterType.Trigger);
        var closedState = c.AddState("closed", closed);
        var openState = c.AddState("open", open);
        c.AddTransition(closedState, openState).WhenBool("open", true).Over(0f);
        c.AddTransition(openState, closedState).WhenBool("open", false).Over(0.2f);
        c.AddAnyStateTransition(closedState).WhenTrigger("slam").Over(0f);
        return c;
    }

    /// <summary>
    /// DeltaAngle gives a signed yaw, so a hair below zero reads as about 0 and not as 360.
    /// </summary>
    float LeafYaw => Mathf.DeltaAngle(0f, leaf.localEulerAngles.Y);

    [Fact]
    public void ABoolMovesBetweenStatesAndTheClipPosesThePart()
    {
        Engine.RunFrames(5);
        Assert.Equal(0f, LeafYaw, 2);
        animator.SetBool("open", true);
        // One second outlasts the 0.5 s clip, and ClampForever then holds the leaf at 90°.
        Engine.RunFrames(60);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("open"));
        Assert.Equal(90f, LeafYaw, 1);

        animator.SetBool("open", false);
        // A single step lands inside the 0.2 s blend; the 30 frames that follow are 0.5 s and see
        // it finished.
        Engine.Step(1f / 60f);
        Assert.True(animator.IsInTransition(0));
        Engine.RunFrames(30);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(0f, LeafYaw, 1);
    }

    [Fact]
    public void ATriggerIsSpentByTheTransitionItFires()
    {
        animator.SetBool("open", true);
        Engine.RunFrames(40);
        animator.SetBool("open", false); // would also close; the trigger below gets there first and cleanly
        animator.SetTrigger("slam");
        // Both ways to "closed" are open in this step. Arriving in one step shows that the instant
        // slam was taken, and GetBool then reads the trigger's own flag to show it was used up.
        Engine.Step(1f / 60f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("closed"));
        Assert.False(animator.GetBool("slam"));
    }

    [Fact]
    public void UnknownParametersAreHarmlessAndSaidOncePerName()
    {
        var warnings = new List<string>();
        var previous = Debug.sink;
        // The sink is shared by all code that logs, so it is restored in the finally block.
        Debug.sink = (type, message) => { if (type == LogType.Warning) warnings.Add(message); };
        try
        {
            for (int i = 0; i < 3; i++)
            {
                animator.SetTrigger("no such trigger");
                animator.SetFloat("speed", 3f);
                Engine.RunFrames(1);
            }
            animator.SetBool("open", true); // a known name says nothing
        }
        finally { Debug.sink = previous; }
        // The value 3 was not stored under the unknown name, so it reads as zero.
        Assert.Equal(0f, animator.GetFloat("speed"));
        // No frame has run since "open" was set, so the door has not moved yet.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("closed"));
        // Three rounds with two unknown names make six calls but only two warnings.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("'no such trigger'") && w.Contains("'door'"));
        Assert.Contains(warnings, w => w.Contains("'speed'"));
    }

    [Fact]
    public void ATriggerSetTwiceBeforeItIsSpentActsOnce()
    {
        var go = new GameObject("puncher");
        var counter = go.AddComponent<EventCounter>();
        var c = new AnimatorController("puncher").AddParameter("punch", AnimatorControllerParameterType.Trigger);
        var idle = c.AddState("idle", new AnimationClip("idle", 1f, WrapMode.Loop));
        var punch = c.AddState("punch", new AnimationClip("punch", 0.3f).AddEvent(0.1f, nameof(EventCounter.Footstep)));
        c.AddAnyStateTransition(punch).WhenTrigger("punch").Over(0f);
        c.AddTransition(punch, idle).AfterExitTime(1f).Over(0f);
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = c;
        // Lets the controller settle in "idle" before the punch.
        Engine.RunFrames(2);
        a.SetTrigger("punch");
        a.SetTrigger("punch");
        // One second has room for two 0.3 s punches, so a trigger that queued its second setting
        // would be heard twice.
        Engine.RunFrames(60);
        Assert.Single(counter.heard);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void AClipEventFiresOnceAtItsMomentWhateverTheTimeScale(float timeScale)
    {
        var go = new GameObject("jumper");
        var counter = go.AddComponent<EventCounter>();
        var c = new AnimatorController("jumper");
        c.AddState("jump", new AnimationClip("jump", 1f, WrapMode.ClampForever).AddEvent(0.5f, nameof(EventCounter.Footstep)));
        go.AddComponent<Animator>().runtimeAnimatorController = c;
        Time.timeScale = timeScale;
        try
        {
            float firedAt = -1f;
            // At half scale a step adds 1/120 s of game time, so the event comes after about 60
            // steps and not 30. The moment is read from Time.time, which is scaled too, so one
            // range fits both cases. The loop gives up after 240 frames with firedAt still -1,
            // which fails the range check.
            for (int frame = 0; frame < 240 && firedAt < 0f; frame++)
            {
                Engine.Step(1f / 60f);
                if (counter.heard.Count > 0) firedAt = Time.time;
            }
            Assert.InRange(firedAt, 0.5f - 1f / 60f, 0.5f + 1f / 60f);
            // Runs on past the end of the clip at either scale, to show that holding the last pose
            // does not fire the event again.
            Engine.RunFrames(180);
            Assert.Single(counter.heard);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void OffsetTracksMoveAndTurnPartsFromWhereTheyRest()
    {
        var go = new GameObject("rig");
        var hip = new GameObject("hip").transform;
        hip.SetParent(go.transform, false);
        hip.localPosition = new Vector3(0f, 0.9f, 0f);
        hip.localRotation = Quaternion.Euler(0f, 30f, 0f);
        var bob = new AnimationClip("bob", 1f, WrapMode.ClampForever)
            .Add(AnimationTrack.PositionOffset("hip", _ => new Vector3(0f, -0.1f, 0f)))
            .Add(AnimationTrack.RotationOffset("hip", _ => new Vector3(10f, 0f, 0f)));
        var c = new AnimatorController("rig");
        c.AddState("bob", bob);
        go.AddComponent<Animator>().runtimeAnimatorController = c;
        Engine.RunFrames(3);
        // 0.9 at rest less 0.1. The offset is taken from the rest pose on each frame; if it piled
        // up, three frames would give 0.6.
        Assert.Equal(0.8f, hip.localPosition.Y, 4);
        // Rest rotation first, then the offset, so the hip tips about its own turned axis.
        // Swapping the factors gives a different pose.
        var expected = Quaternion.Euler(0f, 30f, 0f) * Quaternion.Euler(10f, 0f, 0f);
        Assert.True(Quaternion.Angle(expected, hip.localRotation) < 0.1f);
    }

    [Fact]
    public void SwitchedOffItKeepsThePoseAndSwitchedOnItStartsOver()
    {
        animator.SetBool("open", true);
        Engine.RunFrames(60);
        animator.enabled = false;
        // Turned by hand while the animator is off; the angle staying at 45° shows that nothing
        // writes the leaf.
        leaf.localRotation = Quaternion.Euler(0, 45, 0);
        Engine.RunFrames(10);
        Assert.Equal(45f, LeafYaw, 1);
        animator.enabled = true;
        Engine.RunFrames(2);
        // Switching back on clears the parameters as well as the state, so the door is closed
        // although "open" was set before.
        Assert.False(animator.GetBool("open"));
        Assert.Equal(0f, LeafYaw, 1);
    }

    [Fact]
    public void LoopingClipsFireTheirEventsEveryCycle()
    {
        var walker = new GameObject("walker");
        var counter = walker.AddComponent<EventCounter>();
        var walk = new AnimationClip("walk", 0.5f, WrapMode.Loop).AddEvent(0.25f, nameof(EventCounter.Footstep));
        var once = new AnimationClip("wave", 1f).AddEvent(0.5f, nameof(EventCounter.Say), "hello");
        var c = new AnimatorController("walker");
        var walking = c.AddState("walk", walk);
        var waving = c.AddState("wave", once);
        // Exit time is counted in clip lengths: 4 × 0.5 s is 2 s. Footsteps fall at 0.25, 0.75,
        // 1.25 and 1.75 s, four in all before the wave takes over.
        c.AddTransition(walking, waving).AfterExitTime(4f).Over(0f);
        walker.AddComponent<Animator>().runtimeAnimatorController = c;

        Engine.RunFrames(120); // 2 s: four walk cycles, then the exit time moves on to the wave
        Assert.Equal(4, counter.heard.Count(h => h == "Footstep"));
        // The wave says "hello" 0.5 s in, so one more second covers it, and the footstep count
        // must stay at four.
        Engine.RunFrames(60);
        Assert.Equal(4, counter.heard.Count(h => h == "Footstep"));
        Assert.Single(counter.heard, "hello");
    }

    [Fact]
    public void LegacyAnimationPlaysCrossFadesStopsAndFiresEvents()
    {
        var go = new GameObject("boy");
        var counter = go.AddComponent<EventCounter>();
        var arm = new GameObject("arm").transform;
        arm.SetParent(go.transform, false);
        var anim = go.AddComponent<Platform.Animation>();
        // Off so that nothing plays until the test asks for it.
        anim.playAutomatically = false;
        anim.AddClip(new AnimationClip("Idle", 1f, WrapMode.Loop).Add(AnimationTrack.Position("arm", Keyframes.Constant(Vector3.Zero))), "Idle");
        anim.AddClip(new AnimationClip("Running", 0.5f).Add(AnimationTrack.Position("arm", Keyframes.Constant(new Vector3(0, 1, 0)))).AddEvent(0.25f, nameof(EventCounter.Footstep)), "Running");

        anim.Play("Idle");
        Engine.RunFrames(5);
        anim.CrossFade("Running", 0.2f);
        Engine.RunFrames(6);
        Assert.InRange(arm.localPosition.Y, 0.2f, 0.8f); // half way through the fade
        Assert.True(anim.IsPlaying("Running"));
        // With the six frames before, "Running" has had about 0.77 s, past its 0.5 s length. It
        // does not loop, so it stops, and the arm stays where the clip left it instead of going
        // back to the idle pose.
        Engine.RunFrames(40);
        Assert.False(anim.IsPlaying("Running"));
        Assert.Equal(1f, arm.localPosition.Y, 3);
        Assert.Single(counter.heard, "Footstep");
    }
}
