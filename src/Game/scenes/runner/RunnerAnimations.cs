namespace Game;

/// <summary>
/// The runner scene's procedural clips and state machines: the runner's run, jump, slide, lane hops and throw (whose
/// events end jumps and slides, throw the fire ball and restart the run), the chaser's shout, run and kick, the
/// intro character's walk, bell and run, the intro's timeline, the gate, the door, the coin's spin and the fire's
/// flicker. Made once per process.
/// </summary>
public static class RunnerAnimations
{
    const float runPeriod = 0.5f;

    static AnimatorController? runnerController, chaserController, introCharacterController, gateController, doorController, coinSpin, fireFlicker;

    static Func<float, Vector3> Swing(float period, Func<float, Vector3> pose) => t => pose(MathF.Tau * t / period);

    static AnimationClip Pose(string name, float length, WrapMode wrap, params (string path, Func<float, Vector3> euler)[] parts)
    {
        var clip = new AnimationClip(name, length, wrap);
        foreach (var (path, euler) in parts) clip.Add(AnimationTrack.Rotation(path, euler));
        return clip;
    }

    static Func<float, Vector3> Fixed(float x, float y = 0f, float z = 0f) => _ => new Vector3(x, y, z);

    static Func<float, Vector3> Keys(params (float t, Vector3 v)[] keys) => Keyframes.Smooth(keys);

    /// <summary>Legs, arms and a bob at a running pace; <paramref name="roll"/> leans the body into a lane hop.</summary>
    static AnimationClip Run(string name, float length, WrapMode wrap, float stride, Func<float, float>? roll = null) =>
        Pose(name, length, wrap,
            (FigureRig.legL, Swing(runPeriod, p => new Vector3(stride * MathF.Sin(p), 0f, 0f))),
            (FigureRig.legR, Swing(runPeriod, p => new Vector3(-stride * MathF.Sin(p), 0f, 0f))),
            (FigureRig.shinL, Swing(runPeriod, p => new Vector3(10f + stride * 1.5f * MathF.Max(0f, MathF.Sin(p)), 0f, 0f))),
            (FigureRig.shinR, Swing(runPeriod, p => new Vector3(10f + stride * 1.5f * MathF.Max(0f, -MathF.Sin(p)), 0f, 0f))),
            (FigureRig.armL, Swing(runPeriod, p => new Vector3(-stride * 1.1f * MathF.Sin(p), 0f, 8f))),
            (FigureRig.armR, Swing(runPeriod, p => new Vector3(stride * 1.1f * MathF.Sin(p), 0f, -8f))),
            (FigureRig.forearmL, Fixed(-70f)),
            (FigureRig.forearmR, Fixed(-70f)),
            (FigureRig.torso, t => new Vector3(stride * 0.3f, 0f, roll?.Invoke(t) ?? 0f)))
        .Add(AnimationTrack.Position(FigureRig.hips, Swing(runPeriod, p => new Vector3(0f, FigureRig.hipHeight + 0.06f * MathF.Abs(MathF.Cos(p)), 0f))));

    static AnimationClip Walk(string name) => Run(name, 1f, WrapMode.Loop, 22f);

    static AnimationClip Idle(string name) => Pose(name, 2f, WrapMode.Loop,
            (FigureRig.armL, Fixed(0f, 0f, 6f)), (FigureRig.armR, Fixed(0f, 0f, -6f)),
            (FigureRig.forearmL, Fixed(-10f)), (FigureRig.forearmR, Fixed(-10f)),
            (FigureRig.head, t => new Vector3(2f * MathF.Sin(MathF.PI * t), 6f * MathF.Sin(MathF.PI * t * 0.5f), 0f)))
        .Add(AnimationTrack.Position(FigureRig.hips, t => new Vector3(0f, FigureRig.hipHeight - 0.01f * MathF.Sin(MathF.PI * t), 0f)));

    // The runner ------------------------------------------------------------------------------

    /// <summary>Triggers "jump", "slide", "left", "right", "shoot fireball"; bools "sliding" and "grounded".</summary>
    public static AnimatorController Runner() => runnerController ??= BuildRunner();

    static AnimatorController BuildRunner()
    {
        var c = new AnimatorController("runner");
        foreach (var trigger in new[] { "jump", "slide", "left", "right", "shoot fireball" }) c.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        c.AddParameter("sliding", AnimatorControllerParameterType.Bool).AddParameter("grounded", AnimatorControllerParameterType.Bool);

        var run = c.AddState("run", Run("run", runPeriod, WrapMode.Loop, 42f).AddEvent(0.1f, "setFootstepDelay", 0.25f));
        var jump = c.AddState("jump", Pose("jump", 0.8f, WrapMode.Once,
                (FigureRig.legL, Keys((0f, new Vector3(20f, 0, 0)), (0.2f, new Vector3(-70f, 0, 0)), (0.6f, new Vector3(-60f, 0, 0)), (0.8f, new Vector3(-10f, 0, 0)))),
                (FigureRig.legR, Keys((0f, new Vector3(-20f, 0, 0)), (0.2f, new Vector3(-30f, 0, 0)), (0.6f, new Vector3(-20f, 0, 0)), (0.8f, new Vector3(10f, 0, 0)))),
                (FigureRig.shinL, Keys((0f, new Vector3(20f, 0, 0)), (0.2f, new Vector3(100f, 0, 0)), (0.6f, new Vector3(90f, 0, 0)), (0.8f, new Vector3(20f, 0, 0)))),
                (FigureRig.shinR, Keys((0f, new Vector3(20f, 0, 0)), (0.2f, new Vector3(80f, 0, 0)), (0.6f, new Vector3(70f, 0, 0)), (0.8f, new Vector3(20f, 0, 0)))),
                (FigureRig.armL, Keys((0f, new Vector3(0f, 0, 10f)), (0.2f, new Vector3(-150f, 0, 25f)), (0.6f, new Vector3(-140f, 0, 30f)), (0.8f, new Vector3(-20f, 0, 10f)))),
                (FigureRig.armR, Keys((0f, new Vector3(0f, 0, -10f)), (0.2f, new Vector3(-150f, 0, -25f)), (0.6f, new Vector3(-140f, 0, -30f)), (0.8f, new Vector3(-20f, 0, -10f)))),
                (FigureRig.forearmL, Fixed(-30f)), (FigureRig.forearmR, Fixed(-30f)),
                (FigureRig.torso, Keys((0f, new Vector3(10f, 0, 0)), (0.3f, new Vector3(20f, 0, 0)), (0.8f, new Vector3(10f, 0, 0)))))
            .AddEvent(0.78f, "endJump"));
        var slide = c.AddState("slide", Pose("slide", 0.9f, WrapMode.Once,
                (FigureRig.legL, Keys((0f, new Vector3(0f, 0, 0)), (0.12f, new Vector3(-85f, 0, 0)), (0.7f, new Vector3(-85f, 0, 0)), (0.9f, new Vector3(-10f, 0, 0)))),
                (FigureRig.legR, Keys((0f, new Vector3(0f, 0, 0)), (0.12f, new Vector3(-60f, 0, 0)), (0.7f, new Vector3(-60f, 0, 0)), (0.9f, new Vector3(10f, 0, 0)))),
                (FigureRig.shinL, Keys((0f, new Vector3(10f, 0, 0)), (0.12f, new Vector3(5f, 0, 0)), (0.7f, new Vector3(5f, 0, 0)), (0.9f, new Vector3(20f, 0, 0)))),
                (FigureRig.shinR, Keys((0f, new Vector3(10f, 0, 0)), (0.12f, new Vector3(70f, 0, 0)), (0.7f, new Vector3(70f, 0, 0)), (0.9f, new Vector3(20f, 0, 0)))),
                (FigureRig.torso, Keys((0f, new Vector3(10f, 0, 0)), (0.12f, new Vector3(-55f, 0, 0)), (0.7f, new Vector3(-55f, 0, 0)), (0.9f, new Vector3(10f, 0, 0)))),
                (FigureRig.armL, Keys((0f, new Vector3(0f, 0, 10f)), (0.12f, new Vector3(-60f, 0, 40f)), (0.7f, new Vector3(-60f, 0, 40f)), (0.9f, new Vector3(0f, 0, 10f)))),
                (FigureRig.armR, Keys((0f, new Vector3(0f, 0, -10f)), (0.12f, new Vector3(-60f, 0, -40f)), (0.7f, new Vector3(-60f, 0, -40f)), (0.9f, new Vector3(0f, 0, -10f)))),
                (FigureRig.head, Keys((0f, Vector3.Zero), (0.12f, new Vector3(35f, 0, 0)), (0.7f, new Vector3(35f, 0, 0)), (0.9f, Vector3.Zero))))
            .Add(AnimationTrack.Position(FigureRig.hips, Keys((0f, new Vector3(0f, FigureRig.hipHeight, 0f)), (0.12f, new Vector3(0f, 0.38f, 0.1f)),
                (0.7f, new Vector3(0f, 0.38f, 0.1f)), (0.9f, new Vector3(0f, FigureRig.hipHeight, 0f)))))
            .AddEvent(0.7f, "endSlideBool").AddEvent(0.85f, "endSlide"));
        var left = c.AddState("left", Run("hop left", 0.35f, WrapMode.Once, 42f, t => 18f * MathF.Sin(MathF.PI * t / 0.35f)).AddEvent(0.33f, "unPauseInputs"));
        var right = c.AddState("right", Run("hop right", 0.35f, WrapMode.Once, 42f, t => -18f * MathF.Sin(MathF.PI * t / 0.35f)).AddEvent(0.33f, "unPauseInputs"));
        var shoot = c.AddState("shoot fireball", Pose("throw", 1.1f, WrapMode.Once,
                (FigureRig.legL, Fixed(-20f)), (FigureRig.legR, Fixed(18f)), (FigureRig.shinL, Fixed(15f)), (FigureRig.shinR, Fixed(25f)),
                (FigureRig.armL, Keys((0f, new Vector3(0f, 0, 10f)), (0.35f, new Vector3(-70f, 0, 20f)), (0.55f, new Vector3(-20f, 0, 30f)), (1.1f, new Vector3(0f, 0, 10f)))),
                (FigureRig.armR, Keys((0f, new Vector3(0f, 0, -10f)), (0.35f, new Vector3(150f, 0, -20f)), (0.5f, new Vector3(-110f, 0, -5f)), (0.8f, new Vector3(-60f, 0, -10f)), (1.1f, new Vector3(0f, 0, -10f)))),
                (FigureRig.forearmR, Keys((0f, new Vector3(-20f, 0, 0)), (0.35f, new Vector3(-90f, 0, 0)), (0.5f, new Vector3(0f, 0, 0)), (1.1f, new Vector3(-40f, 0, 0)))),
                (FigureRig.torso, Keys((0f, new Vector3(5f, 0, 0)), (0.35f, new Vector3(-10f, -35f, 0)), (0.5f, new Vector3(25f, 25f, 0)), (1.1f, new Vector3(10f, 0, 0)))))
            .AddEvent(0.5f, "shootFireball").AddEvent(1.05f, "startMoving"));

        c.AddAnyStateTransition(jump).WhenTrigger("jump").Over(0.08f);
        c.AddAnyStateTransition(slide).WhenTrigger("slide").Over(0.08f).canTransitionToSelf = true;
        // A hop or a throw waits for a jump to land: leaving the jump early would skip its end.
        foreach (var from in new[] { run, slide, left, right })
        {
            c.AddTransition(from, left).WhenTrigger("left").Over(0.05f);
            c.AddTransition(from, right).WhenTrigger("right").Over(0.05f);
            c.AddTransition(from, shoot).WhenTrigger("shoot fireball").Over(0.1f);
        }
        foreach (var back in new[] { jump, slide, left, right, shoot })
            c.AddTransition(back, run).AfterExitTime().Over(0.1f);
        c.defaultState = run;
        return c;
    }

    // The chaser ------------------------------------------------------------------------------

    /// <summary>Out of the door she shakes her fists and yells, then runs; "kick" kicks, "reset" runs again.</summary>
    public static AnimatorController Chaser() => chaserController ??= BuildChaser();

    static AnimatorController BuildChaser()
    {
        var c = new AnimatorController("chaser");
        c.AddParameter("kick", AnimatorControllerParameterType.Trigger).AddParameter("reset", AnimatorControllerParameterType.Trigger);
        var shout = c.AddState("shout", Pose("shout", 1.2f, WrapMode.Once,
                (FigureRig.armL, t => new Vector3(-160f + 15f * MathF.Sin(t * 30f), 0f, 20f)),
                (FigureRig.armR, t => new Vector3(-160f - 15f * MathF.Sin(t * 30f), 0f, -20f)),
                (FigureRig.forearmL, Fixed(-40f)), (FigureRig.forearmR, Fixed(-40f)),
                (FigureRig.torso, t => new Vector3(-8f, 0f, 4f * MathF.Sin(t * 15f))),
                (FigureRig.head, t => new Vector3(-15f, 0f, 0f)))
            .AddEvent(0.15f, "Yell").AddEvent(1.1f, "startRunning"));
        var run = c.AddState("run", Run("chase", runPeriod * 1.1f, WrapMode.Loop, 38f));
        var kick = c.AddState("kick", Pose("kick", 0.7f, WrapMode.Once,
                (FigureRig.legR, Keys((0f, Vector3.Zero), (0.2f, new Vector3(35f, 0, 0)), (0.35f, new Vector3(-95f, 0, 0)), (0.7f, Vector3.Zero))),
                (FigureRig.shinR, Keys((0f, new Vector3(10f, 0, 0)), (0.2f, new Vector3(80f, 0, 0)), (0.35f, new Vector3(0f, 0, 0)), (0.7f, new Vector3(10f, 0, 0)))),
                (FigureRig.legL, Fixed(5f)),
                (FigureRig.torso, Keys((0f, Vector3.Zero), (0.35f, new Vector3(-15f, 0, 0)), (0.7f, Vector3.Zero))),
                (FigureRig.armL, Fixed(-20f, 0f, 45f)), (FigureRig.armR, Fixed(-20f, 0f, -45f))));
        c.AddTransition(shout, run).AfterExitTime().Over(0.15f);
        c.AddTransition(run, kick).WhenTrigger("kick").Over(0.1f);
        c.AddTransition(kick, run).WhenTrigger("reset").Over(0.1f);
        c.AddTransition(kick, run).AfterExitTime().Over(0.1f);
        c.defaultState = shout;
        return c;
    }

    // The intro -------------------------------------------------------------------------------

    /// <summary>Idle, then "startWalk", "ring bell" and "startRun".</summary>
    public static AnimatorController IntroCharacter() => introCharacterController ??= BuildIntroCharacter();

    static AnimatorController BuildIntroCharacter()
    {
        var c = new AnimatorController("intro character");
        foreach (var trigger in new[] { "startWalk", "ring bell", "startRun" }) c.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        var idle = c.AddState("idle", Idle("idle"));
        var walk = c.AddState("walk", Walk("walk"));
        var ring = c.AddState("ring bell", Pose("ring bell", 1.4f, WrapMode.Loop,
                (FigureRig.armR, Keys((0f, new Vector3(-20f, 0, -5f)), (0.3f, new Vector3(-95f, 0, -5f)), (0.5f, new Vector3(-85f, 0, -5f)), (0.7f, new Vector3(-95f, 0, -5f)), (1.4f, new Vector3(-95f, 0, -5f)))),
                (FigureRig.forearmR, Keys((0f, new Vector3(-10f, 0, 0)), (0.3f, new Vector3(-10f, 0, 0)), (0.5f, new Vector3(-40f, 0, 0)), (0.7f, new Vector3(-10f, 0, 0)), (1.4f, new Vector3(-10f, 0, 0)))),
                (FigureRig.head, Fixed(-5f, 0f, 0f))));
        var run = c.AddState("run", Run("intro run", runPeriod, WrapMode.Loop, 42f));
        c.AddTransition(idle, walk).WhenTrigger("startWalk").Over(0.2f);
        c.AddTransition(walk, ring).WhenTrigger("ring bell").Over(0.2f);
        c.AddAnyStateTransition(run).WhenTrigger("startRun").Over(0.15f);
        c.defaultState = idle;
        return c;
    }

    public const float introLength = 7.3f;

    /// <summary>
    /// The intro's timeline on the intro root: the character walks up the garden path, rings, the door opens and the
    /// chaser comes out, and the character dashes into the middle lane, where the run starts.
    /// </summary>
    public static AnimationClip IntroTimeline(string character, Vector3 start, Vector3 door, Vector3 lane) =>
        new AnimationClip("intro", introLength, WrapMode.ClampForever)
            .Add(AnimationTrack.Position(character, Keyframes.Smooth((0f, start), (0.6f, start), (3.4f, door), (5.5f, door), (7f, lane), (introLength, lane))))
            .Add(AnimationTrack.Rotation(character, Keyframes.Smooth((0f, new Vector3(0f, 180f, 0f)), (2.6f, new Vector3(0f, 150f, 0f)), (3.4f, new Vector3(0f, 90f, 0f)),
                (5.5f, new Vector3(0f, 90f, 0f)), (6f, new Vector3(0f, 250f, 0f)), (7f, new Vector3(0f, 180f, 0f)), (introLength, new Vector3(0f, 180f, 0f)))))
            .AddEvent(0.05f, "changeCameraOffsets")
            .AddEvent(0.6f, "characterStartWalk")
            .AddEvent(3.5f, "characterRingBell")
            .AddEvent(3.8f, "bellSoundEffect")
            .AddEvent(5.4f, "characterStartRun")
            .AddEvent(7.1f, "endCinematic");

    // Props -----------------------------------------------------------------------------------

    /// <summary>A gate's arm lifts on "open" and drops when it clears.</summary>
    public static AnimatorController Gate() => gateController ??= BuildGate();

    static AnimatorController BuildGate()
    {
        var c = new AnimatorController("gate");
        c.AddParameter("open", AnimatorControllerParameterType.Bool);
        var closed = c.AddState("closed", Pose("gate closed", 1f, WrapMode.Loop, ("arm", Fixed(0f))));
        var open = c.AddState("open", Pose("gate open", 1f, WrapMode.Loop, ("arm", Fixed(0f, 0f, 80f))));
        c.AddTransition(closed, open).WhenBool("open", true).Over(0.5f);
        c.AddTransition(open, closed).WhenBool("open", false).Over(0.8f);
        return c;
    }

    /// <summary>The intro house's door swings open once its animator is switched on.</summary>
    public static AnimatorController Door() => doorController ??= BuildDoor();

    static AnimatorController BuildDoor()
    {
        var c = new AnimatorController("door");
        c.AddState("open", Pose("door open", 0.6f, WrapMode.ClampForever, ("", Keys((0f, Vector3.Zero), (0.6f, new Vector3(0f, -105f, 0f))))));
        return c;
    }

    public static AnimatorController CoinSpin() => coinSpin ??= BuildCoinSpin();

    static AnimatorController BuildCoinSpin()
    {
        var c = new AnimatorController("coin spin");
        c.AddState("spin", new AnimationClip("coin spin", 1.2f, WrapMode.Loop)
            .Add(AnimationTrack.Rotation("face", t => new Vector3(0f, 300f * t, 0f)))
            .Add(AnimationTrack.Position("face", t => new Vector3(0f, 0.08f * MathF.Sin(MathF.Tau * t / 1.2f), 0f)))
            .Add(AnimationTrack.Scale("glint", t => new Vector3(MathF.Max(0f, MathF.Sin(MathF.Tau * t / 1.2f * 2f)) * 1.2f))));
        return c;
    }

    public static AnimatorController FireFlicker() => fireFlicker ??= BuildFireFlicker();

    static AnimatorController BuildFireFlicker()
    {
        var c = new AnimatorController("fire flicker");
        c.AddState("flicker", new AnimationClip("fire flicker", 0.3f, WrapMode.Loop)
            .Add(AnimationTrack.Scale("shell", t => new Vector3(1.1f + 0.15f * MathF.Sin(MathF.Tau * t / 0.3f), 1.15f + 0.1f * MathF.Cos(MathF.Tau * t / 0.15f), 1.1f)))
            .Add(AnimationTrack.Rotation("shell", t => new Vector3(0f, 1200f * t, 0f))));
        return c;
    }
}
