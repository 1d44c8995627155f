/*
 * Makes the clips of the fight, each from timed poses handed to a ClipBuilder, with face tracks
 * added before Build. No state is kept between calls; what ties the clips together is shared
 * poses. Several start or end on Stand, while Hit ends on Dazed(0), the pose Undizzy starts from.
 * The falls and the charge clamp on their last frame, so the body stays there until something else
 * moves it, and the looping clips open and close on one pose. ShockShake skips the builder and
 * adds its two offset tracks to a clip directly.
 */
namespace Game;

/// <summary>The neighbour's temper and her knocks: charging, kicking, punching, being hit, stunned, shocked, knocked over, and the player's own fall.</summary>
public static class FightClips
{
    /// <summary>
    /// Borrowed from the everyday clips so that a fight move starts from the same stance as they
    /// do; changing it there changes these clips too.
    /// </summary>
    static Pose Stand() => MotionClips.Stand();

    /// <summary>Spots the player: recoils, then leans in yelling with her fists up.</summary>
    public static AnimationClip Charge(CharacterLook look, bool face = true)
    {
        // The hip shift is multiplied by the character's scale, so small and large bodies lean by
        // the same proportion.
        var yell = new Pose().Spine(14f).Chest(6f).Head(-12f).Arms(55f, 25f, 120f).Leg(Side.Right, 18f, 0f, 10f).Hips(new Vector3(0f, -0.04f, 0.04f) * look.scale);
        // The pose at 0.55 s returns at 1.2 s, with the arms pumping in between through a copy
        // that leaves the shared pose alone. The clip then holds there, with the mouth still open
        // at 90.
        return new ClipBuilder("charge", 1.2f, WrapMode.ClampForever)
            .Key(0f, Stand())
            .Key(0.25f, new Pose().Spine(-12f).Head(-10f).Arms(30f, 35f, 60f))
            .Key(0.55f, yell).Key(0.8f, yell.Copy().Arms(65f, 20f, 130f)).Key(1.2f, yell)
            .Face(Expression.Angry, 0.3f)
            .Face(FaceShape.mouthOpen, Keyframes.Smooth((0f, 0f), (0.3f, 40f), (0.55f, 100f), (1.2f, 90f)))
            .Build(face);
    }

    /// <summary>A swinging kick with the right foot, arms out for balance.</summary>
    public static AnimationClip Kick(CharacterLook look, bool face = true, string name = "kick")
    {
        // Arm pose common to the three kicking keys; each takes its own copy before adding legs
        // and spine.
        var balance = new Pose().Arm(Side.Left, 30f, 40f, 30f).Arm(Side.Right, -20f, 35f, 20f);
        // The leg winds back to −35 at 0.3 s and strikes at 85 by 0.48 s, while the spine goes
        // from 8 to −18 as a counterweight. The mouth peaks on the strike key, so retime the two
        // together.
        return new ClipBuilder(name, 1f)
            .Key(0f, Stand())
            .Key(0.3f, balance.Copy().Leg(Side.Right, -35f, 0f, 70f, 20f).Spine(8f).Leg(Side.Left, 0f, 0f, 12f))
            .Key(0.48f, balance.Copy().Leg(Side.Right, 85f, 0f, 5f, 30f).Spine(-18f).Leg(Side.Left, 0f, 0f, 10f))
            .Key(0.62f, balance.Copy().Leg(Side.Right, 80f, 0f, 8f, 25f).Spine(-16f))
            .Key(1f, Stand())
            .Face(Expression.Angry, 0.15f)
            .Face(FaceShape.mouthOpen, Keyframes.Smooth((0.3f, 0f), (0.48f, 80f), (0.8f, 0f)))
            .Build(face);
    }

    /// <summary>A right jab from the shoulder.</summary>
    public static AnimationClip Punch(CharacterLook look, bool face = true)
    {
        var guard = new Pose().Arms(50f, 15f, 120f).Spine(6f);
        // The chest twists from −22 to 25 between 0.22 s and 0.38 s, which drives the right arm
        // out as its last angle drops from 120 to 5. The left arm keeps the guard throughout.
        return new ClipBuilder("punch", 0.8f)
            .Key(0f, Stand()).Key(0.22f, guard.Copy().Chest(0f, -22f))
            .Key(0.38f, guard.Copy().Arm(Side.Right, 88f, 5f, 5f).Chest(4f, 25f).Leg(Side.Left, 15f, 0f, 10f))
            .Key(0.55f, guard.Copy().Chest(0f, 5f)).Key(0.8f, Stand())
            .Face(Expression.Angry, 0.1f)
            .Build(face);
    }

    /// <summary>Struck: a jolt back, arms flung up.</summary>
    public static AnimationClip Hit(CharacterLook look, bool face = true)
        => new ClipBuilder("hit", 0.6f)
            .Key(0f, Stand())
            .Key(0.15f, new Pose().Spine(-22f).Head(-20f, 0f, 10f).Arms(40f, 55f, 40f).Hips(new Vector3(0f, 0f, -0.08f) * look.scale))
            .Key(0.6f, Dazed(0f))
            .Face(Expression.Surprised, 0.1f)
            .Build(face);

    /// <summary>
    /// Sway runs from −1 to 1, and 0 is a plain slump. At 1 the spine tilts by 8 while the head
    /// tilts by −18, so the head lolls against the body. Dizzy steps through 1, 0, −1, 0, 1 to come
    /// back where it began.
    /// </summary>
    static Pose Dazed(float sway) => new Pose().Spine(6f, 0f, sway * 8f).Head(10f, sway * 15f, sway * -18f).Arms(8f, 14f + sway * 6f, 20f)
        .Hips(new Vector3(sway * 0.04f, -0.02f, 0f), roll: sway * 4f);

    /// <summary>Stunned: swaying in circles, eyes half shut, the stars spinning round her head.</summary>
    public static AnimationClip Dizzy(CharacterLook look, bool face = true)
        => new ClipBuilder("dizzy", 2f, WrapMode.Loop)
            .Key(0f, Dazed(1f)).Key(0.5f, Dazed(0f).Spine(10f)).Key(1f, Dazed(-1f)).Key(1.5f, Dazed(0f).Spine(2f)).Key(2f, Dazed(1f))
            .Turn(RigPaths.stars, t => new Vector3(0f, t * 360f, 0f))
            .Face(FaceShape.blink, _ => 55f).Face(FaceShape.browsWorried, _ => 80f)
            .Face(FaceShape.mouthOpen, t => 25f + 15f * MathF.Sin(t * MathF.PI))
            .Build(face);

    /// <summary>Coming round: a shake of the head, back to standing.</summary>
    public static AnimationClip Undizzy(CharacterLook look, bool face = true)
        => new ClipBuilder("undizzy", 1f)
            .Key(0f, Dazed(0f)).Key(0.2f, Dazed(0f).Head(5f, 25f)).Key(0.4f, Dazed(0f).Head(5f, -25f)).Key(0.6f, Dazed(0f).Head(0f, 15f)).Key(1f, Stand())
            .Face(FaceShape.blink, Keyframes.Smooth((0f, 55f), (0.5f, 90f), (1f, 0f)))
            .Build(face);

    /// <summary>Knocked over forwards: stumbles and lands flat on her front, arms out ahead, and stays down.</summary>
    public static AnimationClip HitAndFall(CharacterLook look, bool face = true)
    {
        // How far the hips sink, leaving them 0.14 × scale above the bottom of the leg: with a leg
        // of 0.8 and a scale of 1 they drop 0.66.
        float drop = look.legLength - 0.14f * look.scale;
        // The body tips to 45 degrees at half the drop, then to 88 at the full drop. The last two
        // keys share the same hips, so after landing only the head and limbs settle. The eyes
        // close by 1.4 s and stay shut while the clip is held.
        return new ClipBuilder("hit and fall", 1.6f, WrapMode.ClampForever)
            .Key(0f, Stand())
            .Key(0.3f, new Pose().Spine(-15f).Arms(35f, 50f, 30f).Leg(Side.Left, 25f, 0f, 30f))
            .Key(0.8f, new Pose().Hips(new Vector3(0f, -drop * 0.5f, 0.25f) * 1f, pitch: 45f).Arms(120f, 20f, 20f).Leg(Side.Right, 20f, 0f, 40f).Head(-20f))
            .Key(1.25f, new Pose().Hips(new Vector3(0f, -drop, 0.55f * look.scale), pitch: 88f).Arms(165f, 25f, 10f).Head(-35f, 20f).Leg(Side.Left, 0f, 8f, 10f, 40f).Leg(Side.Right, 0f, 8f, 25f, 40f))
            .Key(1.6f, new Pose().Hips(new Vector3(0f, -drop, 0.55f * look.scale), pitch: 88f).Arms(160f, 30f, 15f).Head(-30f, 35f).Leg(Side.Left, 0f, 8f, 10f, 40f).Leg(Side.Right, 0f, 8f, 35f, 40f))
            .Face(FaceShape.blink, Keyframes.Smooth((1.1f, 0f), (1.4f, 100f)))
            .Face(FaceShape.mouthRound, Keyframes.Smooth((0f, 0f), (0.4f, 100f), (1.2f, 60f)))
            .Build(face);
    }

    /// <summary>Knocked over sideways: topples to her left and lies on her side.</summary>
    public static AnimationClip FallSide(CharacterLook look, bool face = true, string name = "fall to the side")
    {
        // Leaves a little more height than the forward fall, 0.16 × scale instead of 0.14.
        float drop = look.legLength - 0.16f * look.scale;
        // The negative x and the roll of 85 belong together: the hips travel to the side the body
        // topples towards. The key at 0.9 s is a partway version of both.
        var lying = new Pose().Hips(new Vector3(-0.55f * look.scale, -drop, 0f), roll: 85f).Arm(Side.Left, 20f, 150f, 30f).Arm(Side.Right, 30f, 20f, 40f)
            .Leg(Side.Right, 25f, 0f, 45f).Leg(Side.Left, 5f, 0f, 15f).Head(0f, 0f, 20f);
        // Roll climbs through 10, 50 and 85 as the hips sink, and the final key alters just the
        // head, so the body lies still while the head comes to rest.
        return new ClipBuilder(name, 1.4f, WrapMode.ClampForever)
            .Key(0f, Stand())
            .Key(0.35f, new Pose().Spine(0f, 0f, -20f).Arms(30f, 60f, 30f).Hips(Vector3.Zero, roll: 10f))
            .Key(0.9f, new Pose().Hips(new Vector3(-0.3f * look.scale, -drop * 0.6f, 0f), roll: 50f).Arms(20f, 90f, 20f))
            .Key(1.2f, lying).Key(1.4f, lying.Copy().Head(0f, 10f, 14f))
            .Face(Expression.Surprised, 0.2f)
            .Face(FaceShape.blink, Keyframes.Smooth((1f, 0f), (1.4f, 100f)))
            .Build(face);
    }

    /// <summary>Shocked: stiff as a board, arms and legs splayed, every joint buzzing.</summary>
    public static AnimationClip Shocked(CharacterLook look, bool face = true)
    {
        // Two identical keys hold the splayed pose still over the loop; the movement comes from
        // the turns added below. The variable holds the builder, not yet a clip.
        var clip = new ClipBuilder("shocked", 0.5f, WrapMode.Loop)
            .Key(0f, new Pose().Arms(20f, 70f, 10f).Leg(Side.Left, 0f, 12f).Leg(Side.Right, 0f, 12f).Spine(-6f).Head(-10f))
            .Key(0.5f, new Pose().Arms(20f, 70f, 10f).Leg(Side.Left, 0f, 12f).Leg(Side.Right, 0f, 12f).Spine(-6f).Head(-10f))
            .Face(Expression.Surprised, 0.05f).Face(FaceShape.mouthGrimace, _ => 100f);
        string[] buzzing = [RigPaths.head, RigPaths.chest, RigPaths.LowerArm(Side.Left), RigPaths.LowerArm(Side.Right), RigPaths.Hand(Side.Left), RigPaths.Hand(Side.Right)];
        for (int i = 0; i < buzzing.Length; i++)
        {
            // Sets each joint 1.7 radians apart from the one before, so they don't shake in step.
            // Declared inside the loop so that each lambda captures its own value.
            float phase = i * 1.7f;
            // Time is in seconds, so a factor of 150 gives about 24 shakes a second. The axes use
            // different rates, which keeps a joint from rocking along one line.
            clip.Turn(buzzing[i], t => new Vector3(MathF.Sin(t * 150f + phase) * 7f, MathF.Sin(t * 110f + phase * 2f) * 6f, MathF.Sin(t * 170f + phase) * 7f));
        }
        return clip.Build(face);
    }

    /// <summary>The jitter of the shocked body as a whole (the animator on the body node plays it).</summary>
    public static AnimationClip ShockShake()
        => new AnimationClip("shock shake", 0.5f, WrapMode.Loop)
            .Add(AnimationTrack.PositionOffset("", t => new Vector3(MathF.Sin(t * 190f) * 0.02f, MathF.Abs(MathF.Sin(t * 140f)) * 0.025f, MathF.Sin(t * 230f) * 0.015f)))
            .Add(AnimationTrack.RotationOffset("", t => new Vector3(0f, MathF.Sin(t * 120f) * 4f, MathF.Sin(t * 160f) * 3f)));

    /// <summary>The player knocked down: staggers back and lands on their back.</summary>
    public static AnimationClip Fall(CharacterLook look, bool face = true)
    {
        // The lowest of the three falls, with the hips 0.12 × scale above the bottom of the leg.
        float drop = look.legLength - 0.12f * look.scale;
        // Pitch is negative and the hips move to negative z, the reverse of HitAndFall, because
        // this body goes over backwards.
        var lying = new Pose().Hips(new Vector3(0f, -drop, -0.4f * look.scale), pitch: -85f).Arms(-20f, 70f, 30f).Leg(Side.Left, 20f, 6f, 40f).Leg(Side.Right, 5f, 6f, 10f).Head(20f);
        // Pitch goes from −40 at 0.8 s to −85 at 1.1 s. Keying the lying pose twice keeps the body
        // still for the last 0.2 s.
        return new ClipBuilder("fall", 1.3f, WrapMode.ClampForever)
            .Key(0f, Stand())
            .Key(0.3f, new Pose().Spine(-20f).Arms(60f, 40f, 30f).Hips(new Vector3(0f, -0.1f, -0.1f) * look.scale))
            .Key(0.8f, new Pose().Hips(new Vector3(0f, -drop * 0.6f, -0.3f * look.scale), pitch: -40f).Arms(80f, 50f, 20f).Leg(Side.Left, 40f, 0f, 60f))
            .Key(1.1f, lying).Key(1.3f, lying)
            .Face(Expression.Surprised, 0.15f)
            .Build(face);
    }
}
