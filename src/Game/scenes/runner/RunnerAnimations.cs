namespace Game;

/// <summary>
/// The runner scene's own clips and state machines (the people's come from the character kit): the intro's
/// timeline, the gate, the intro door, the coin's spin and the fire's flicker. Made once per process.
/// </summary>
public static class RunnerAnimations
{
    static AnimatorController? gateController, doorController, coinSpin, fireFlicker;

    static AnimationClip Pose(string name, float length, WrapMode wrap, params (string path, Func<float, Vector3> euler)[] parts)
    {
        var clip = new AnimationClip(name, length, wrap);
        foreach (var (path, euler) in parts) clip.Add(AnimationTrack.Rotation(path, euler));
        return clip;
    }

    static Func<float, Vector3> Fixed(float x, float y = 0f, float z = 0f) => _ => new Vector3(x, y, z);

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
        c.AddState("open", Pose("door open", 0.6f, WrapMode.ClampForever, ("", Keyframes.Smooth((0f, Vector3.Zero), (0.6f, new Vector3(0f, -105f, 0f))))));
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
