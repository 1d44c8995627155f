namespace Game;

/// <summary>
/// The runner's moves. Their events call the runner's controller at the moments its logic waits for:
/// the jump's end, the slide's two ends, the end of a lane change, the fire ball leaving the hand and the
/// run resuming after the throw, and the footstep pace of the run.
/// </summary>
public static class RunnerClips
{
    /// <summary>Seconds between footsteps at the run's base pace: half a stride cycle.</summary>
    public static float FootstepDelay(CharacterLook look, float metresPerSecond) => Gait.Run.CycleLength(look) * 0.5f / metresPerSecond;

    public static AnimationClip Run(CharacterLook look, float baseSpeed)
        => Gait.Run.Clip(look, "run", b => b.Event(0.01f, "setFootstepDelay", FootstepDelay(look, baseSpeed)));

    /// <summary>A tucked jump: crouch, spring, knees up, arms up; ends the jump as the feet come down.</summary>
    public static AnimationClip Jump(CharacterLook look)
    {
        var tuck = new Pose().Leg(Side.Left, 75f, 5f, 110f, -20f).Leg(Side.Right, 55f, 5f, 120f, -10f).Arms(130f, 30f, 30f).Spine(15f).Head(-15f);
        return new ClipBuilder("jump", 0.9f)
            .Key(0f, new Pose().Crouch(0.12f * look.scale, 40f).Arms(-30f, 15f, 40f).Spine(18f))
            .Key(0.18f, new Pose().Leg(Side.Left, -10f, 0f, 10f, 30f).Leg(Side.Right, 20f, 0f, 60f).Arms(110f, 25f, 30f).Spine(5f))
            .Key(0.45f, tuck).Key(0.65f, tuck)
            .Key(0.9f, new Pose().Crouch(0.08f * look.scale, 30f).Arms(30f, 25f, 50f).Spine(10f))
            .Event(0.85f, "endJump")
            .Build();
    }

    /// <summary>A baseball slide on the back of the legs, leaning back; frees the slide flag, then stands up.</summary>
    public static AnimationClip Slide(CharacterLook look)
    {
        float drop = look.legLength * 0.55f;
        var low = new Pose().Hips(new Vector3(0f, -drop, 0f), pitch: -25f).Spine(-25f).Head(25f)
            .Leg(Side.Left, 80f, 5f, 15f, -15f).Leg(Side.Right, 45f, 5f, 95f).Arm(Side.Left, -45f, 30f, 20f).Arm(Side.Right, 30f, 40f, 50f);
        return new ClipBuilder("slide", 1f)
            .Key(0f, new Pose().Spine(10f).Arms(20f, 20f, 60f)).Key(0.2f, low).Key(0.7f, low.Copy().Head(20f, 10f))
            .Key(1f, new Pose().Crouch(0.1f * look.scale, 35f).Spine(12f).Arms(25f, 15f, 60f))
            .Event(0.8f, "endSlideBool").Event(0.95f, "endSlide")
            .Build();
    }

    /// <summary>A side-step hop into the next lane, leaning into it; lets the swipes in again as it lands.</summary>
    public static AnimationClip LaneChange(CharacterLook look, Side toward)
    {
        float sign = RigPaths.Sign(toward);
        var lean = new Pose().Spine(8f, 0f, sign * 14f).Head(0f, sign * 10f, -sign * 8f)
            .Arm(toward, 30f, 20f, 70f).Arm(toward == Side.Left ? Side.Right : Side.Left, -10f, 45f, 50f)
            .Leg(toward, 20f, 14f, 60f).Leg(toward == Side.Left ? Side.Right : Side.Left, -15f, 6f, 30f)
            .Hips(new Vector3(0f, 0.05f * look.scale, 0f), roll: -sign * 10f);
        return new ClipBuilder(toward == Side.Left ? "left" : "right", 0.4f)
            .Key(0f, new Pose().Arms(20f, 10f, 80f).Spine(10f)).Key(0.18f, lean).Key(0.4f, new Pose().Arms(20f, 10f, 80f).Spine(10f))
            .Event(0.35f, "unPauseInputs")
            .Build();
    }

    /// <summary>Winds up and hurls a fire ball overhand, then sets off again.</summary>
    public static AnimationClip ShootFireball(CharacterLook look)
    {
        var windUp = new Pose().Arm(Side.Right, -70f, 40f, 100f).Arm(Side.Left, 60f, 20f, 30f).Chest(-5f, -40f).Spine(-8f)
            .Leg(Side.Left, 25f, 5f, 20f).Leg(Side.Right, -10f, 5f, 25f).Hips(new Vector3(0f, -0.05f, 0f) * look.scale, yaw: -15f);
        var release = new Pose().Arm(Side.Right, 110f, 10f, 10f).Arm(Side.Left, -20f, 25f, 40f).Chest(15f, 30f).Spine(18f)
            .Leg(Side.Left, 30f, 5f, 30f).Leg(Side.Right, -20f, 5f, 10f).Hips(new Vector3(0f, -0.08f, 0.05f) * look.scale, yaw: 15f);
        return new ClipBuilder("shoot fireball", 1.2f)
            .Key(0f, MotionClips.Stand()).Key(0.4f, windUp).Key(0.55f, release).Key(0.8f, release.Copy().Arm(Side.Right, 70f, 15f, 30f))
            .Key(1.2f, new Pose().Arms(20f, 10f, 80f).Spine(10f))
            .Face(Expression.Angry, 0.3f, 0.6f)
            .Event(0.55f, "shootFireball").Event(1.15f, "startMoving")
            .Build();
    }

    /// <summary>Dropping through the air after a jump: legs reaching down, arms up for balance.</summary>
    public static AnimationClip Airborne(CharacterLook look)
        => new ClipBuilder("airborne", 0.6f, WrapMode.Loop)
            .Key(0f, new Pose().Leg(Side.Left, 30f, 4f, 40f).Leg(Side.Right, 10f, 4f, 20f).Arms(60f, 45f, 40f))
            .Key(0.3f, new Pose().Leg(Side.Left, 10f, 4f, 20f).Leg(Side.Right, 30f, 4f, 40f).Arms(70f, 40f, 40f))
            .Key(0.6f, new Pose().Leg(Side.Left, 30f, 4f, 40f).Leg(Side.Right, 10f, 4f, 20f).Arms(60f, 45f, 40f))
            .Build();

    /// <summary>The chaser bursting out of her door: a shout with a shaken fist, then she sets off.</summary>
    public static AnimationClip ChaserBurstOut(CharacterLook look)
    {
        var shout = new Pose().Arm(Side.Right, 150f, 20f, 60f).Arm(Side.Left, 20f, 30f, 80f).Spine(-10f).Head(-15f);
        return new ClipBuilder("burst out", 1.4f)
            .Key(0f, MotionClips.Stand()).Key(0.3f, shout).Key(0.55f, shout.Copy().Arm(Side.Right, 165f, 15f, 90f)).Key(0.8f, shout)
            .Key(1.4f, new Pose().Arms(20f, 10f, 80f).Spine(12f))
            .Face(Expression.Angry, 0.2f).Face(FaceShape.mouthOpen, Keyframes.Smooth((0.2f, 0f), (0.35f, 100f), (0.9f, 80f), (1.2f, 0f)))
            .Event(0.35f, "Yell").Event(1.3f, "startRunning")
            .Build();
    }

    /// <summary>The chaser stamping on the fallen runner: a kick downwards, over and over while the trigger keeps coming.</summary>
    public static AnimationClip ChaserKick(CharacterLook look) => FightClips.Kick(look, name: "kick");

    /// <summary>The intro: ringing the doorbell with a finger, glancing round.</summary>
    public static AnimationClip RingBell(CharacterLook look)
    {
        var press = MotionClips.Stand().Arm(Side.Right, 80f, 8f, 35f).Head(-4f);
        return new ClipBuilder("ring bell", 1.6f)
            .Key(0f, MotionClips.Stand()).Key(0.4f, press).Key(0.55f, press.Copy().Arm(Side.Right, 86f, 8f, 20f)).Key(0.8f, press)
            .Key(1.1f, MotionClips.Stand().Head(0f, -35f)).Key(1.6f, MotionClips.Stand().Head(0f, -20f))
            .Face(FaceShape.mouthSmile, Keyframes.Smooth((0f, 0f), (1f, 100f)))
            .Build();
    }
}
