/*
 * Makes the everyday clips, and the Stand pose that the fight clips also start from. Walk and Run
 * hand over to Gait, which works out the legs by geometry; the others key poses by hand in a
 * ClipBuilder. Where a motion repeats, a local function turns one or two numbers into a whole
 * pose. Looping clips end on the pose they began with, so the seam doesn't show.
 */
namespace Game;

/// <summary>Everyday motion for any rig: standing, walking, running, the phone call, waving, looking round and putting something down.</summary>
public static class MotionClips
{
    /// <summary>Standing at ease: arms a little out from the body.</summary>
    public static Pose Stand() => new Pose().Arms(0f, 6f, 10f);

    /// <summary>
    /// Two blinks of 0.16 s each, at 1.1 s and 2.6 s. The zero keys on either side hold the eyes
    /// open in between, and the lids are open again before the loop restarts.
    /// </summary>
    public static AnimationClip Idle(CharacterLook look, bool face = true, string name = "idle") =>
        new ClipBuilder(name, 3f, WrapMode.Loop)
            .Key(0f, Stand().Chest(0f))
            .Key(1.5f, new Pose().Arms(2f, 8f, 14f).Chest(-2f).Head(-2f, 8f).Hips(new Vector3(0.01f, -0.005f, 0f) * look.scale))
            .Key(3f, Stand().Chest(0f))
            .Face(FaceShape.blink, Keyframes.Linear((0f, 0f), (1.1f, 0f), (1.18f, 100f), (1.26f, 0f), (2.6f, 0f), (2.68f, 100f), (2.76f, 0f)))
            .Build(face);

    /// <summary>
    /// With a leg of 0.8 the cycle is 2 × 0.36 × 0.8 / 0.56, about 1.03 s. That fits 1 m/s, so the
    /// playback rate must follow the speed or the feet slide.
    /// </summary>
    public static AnimationClip Walk(CharacterLook look, string name = "walk") => Gait.Walk.Clip(look, name);
    /// <summary>
    /// The same leg gives about 2.3 s here, so at running speed the clip has to be played several
    /// times faster.
    /// </summary>
    public static AnimationClip Run(CharacterLook look, string name = "run") => Gait.Run.Clip(look, name);

    /// <summary>On the phone: right hand at the ear, left hand on the hip, chatting away.</summary>
    public static AnimationClip OnPhone(CharacterLook look, bool face = true)
    {
        // Gesture moves the left arm alone, so the phone hand stays at the ear. At 30 its angles
        // go from 10, 40, 95 to 40, 25, 65.
        Pose Call(float headTurn, float gesture) => new Pose()
            .Arm(Side.Right, 25f, 28f, 145f, 40f).Hand(Side.Right, 20f)
            .Arm(Side.Left, 10f + gesture, 40f - gesture * 0.5f, 95f - gesture, 70f)
            .Head(4f, headTurn, 12f).Chest(0f, -8f).Hips(new Vector3(0.03f, 0f, 0f) * look.scale, roll: -3f);
        // The mouth follows the product of two sines with negatives cut to 0, giving uneven bursts
        // of talk with pauses.
        return new ClipBuilder("on phone", 4f, WrapMode.Loop)
            .Key(0f, Call(0f, 0f)).Key(1.2f, Call(15f, 25f)).Key(2.2f, Call(-8f, 5f)).Key(3.2f, Call(10f, 30f)).Key(4f, Call(0f, 0f))
            .Track(AnimationTrack.Scale(RigPaths.Hand(Side.Right) + "/phone", Keyframes.Constant(Vector3.One)))
            .Face(FaceShape.mouthOpen, t => 35f * MathF.Max(0f, MathF.Sin(t * 17f) * MathF.Sin(t * 3.1f)))
            .Face(FaceShape.browsRaised, t => 30f + 20f * MathF.Sin(t * 1.7f))
            .Build(face);
    }

    /// <summary>A big wave over the head, smiling.</summary>
    public static AnimationClip Waving(CharacterLook look, bool face = true, string name = "waving")
    {
        // A swing of 35 takes the right arm's last angle from 35 to 70 but its raise only from 150
        // to 160.5, so the forearm does the waving.
        Pose Wave(float swing) => new Pose()
            .Arm(Side.Right, 15f, 150f + swing * 0.3f, 35f + swing).Hand(Side.Right, -10f)
            .Arm(Side.Left, 0f, 8f, 12f).Head(-4f, 0f, -6f).Chest(-2f, 0f, -4f);
        return new ClipBuilder(name, 2f, WrapMode.Loop)
            .Key(0f, Wave(0f)).Key(0.25f, Wave(35f)).Key(0.5f, Wave(0f)).Key(0.75f, Wave(35f)).Key(1f, Wave(0f))
            .Key(1.25f, Wave(35f)).Key(1.5f, Wave(0f)).Key(1.75f, Wave(35f)).Key(2f, Wave(0f))
            .Face(Expression.Happy)
            .Build(face);
    }

    /// <summary>Looking round, curious, weight shifting from foot to foot.</summary>
    public static AnimationClip LookAround(CharacterLook look, bool face = true, string name = "look around")
    {
        // One turn value drives head and chest: at 45 the chest follows by 13.5. Negating both
        // arguments mirrors the pose.
        Pose Look(float turn, float shift) => Stand().Head(-3f, turn, turn * 0.1f).Chest(0f, turn * 0.3f).Hips(new Vector3(shift, 0f, 0f) * look.scale, roll: shift * 60f);
        return new ClipBuilder(name, 4f, WrapMode.Loop)
            .Key(0f, Look(0f, 0f)).Key(1f, Look(45f, 0.03f)).Key(2f, Look(0f, 0f)).Key(3f, Look(-45f, -0.03f)).Key(4f, Look(0f, 0f))
            .Face(FaceShape.browsRaised, Keyframes.Smooth((0f, 0f), (1f, 60f), (2f, 0f), (3f, 60f), (4f, 0f)))
            .Build(face);
    }

    /// <summary>Crouches, puts something on the ground in front, stands up again.</summary>
    public static AnimationClip Place(CharacterLook look, bool face = true)
    {
        float hip = look.legLength;
        // Crouch depth is a share of the leg, 0.336 for a leg of 0.8, so it suits any size.
        var down = new Pose().Crouch(hip * 0.42f, 95f).Spine(30f).Chest(10f).Head(15f).Arms(65f, 6f, 25f);
        // At 1.1 s only the arms change, which is the letting go; a shallower crouch at 1.5 s
        // eases the way up.
        return new ClipBuilder("place", 2f)
            .Key(0f, Stand()).Key(0.6f, down).Key(1.1f, down.Copy().Arms(55f, 6f, 10f)).Key(1.5f, new Pose().Crouch(hip * 0.2f, 50f).Spine(12f).Arms(20f, 6f, 10f)).Key(2f, Stand())
            .Face(FaceShape.mouthSmile, Keyframes.Smooth((0f, 0f), (1.2f, 80f), (2f, 60f)))
            .Build(face);
    }
}
