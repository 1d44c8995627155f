namespace Game;

/// <summary>
/// The neighbour's reactions to a finished prank, for the cut scenes' double. Their lengths time the cut
/// scenes' waits; the faces are the cut scenes' own, so these clips leave the face alone.
/// </summary>
public static class ReactionClips
{
    static Pose Stand() => MotionClips.Stand();

    /// <summary>Looks down at the mess at her feet, hands on her hips.</summary>
    public static AnimationClip LookDown(CharacterLook look)
    {
        var down = new Pose().Head(35f).Spine(14f).Chest(6f).Arms(-5f, 40f, 95f, 70f);
        return new ClipBuilder("look down", 1.5f, WrapMode.ClampForever)
            .Key(0f, Stand()).Key(0.6f, down).Key(1.1f, down.Copy().Head(38f, 15f)).Key(1.5f, down.Copy().Head(36f, -10f)).Build(false);
    }

    /// <summary>Shakes both fists, stamping, leaning in.</summary>
    public static AnimationClip Angry(CharacterLook look, string name = "angry")
    {
        Pose Fists(float up, float stamp) => new Pose().Arms(65f + up, 22f, 115f - up * 0.5f).Spine(12f).Head(-8f)
            .Leg(Side.Right, stamp, 0f, stamp * 1.6f, -stamp * 0.4f);
        var b = new ClipBuilder(name, 3f, WrapMode.ClampForever).Key(0f, Stand());
        for (int i = 0; i < 6; i++) b.Key(0.3f + i * 0.4f, Fists(i % 2 == 0 ? 20f : -5f, i % 2 == 0 ? 30f : 0f));
        return b.Key(3f, Fists(0f, 0f)).Build(false);
    }

    /// <summary>Hands to her mouth, knees together, glancing left and right.</summary>
    public static AnimationClip Nervous(CharacterLook look)
    {
        Pose Fret(float glance) => new Pose().Arms(45f, -8f, 140f, -30f).Hand(Side.Left, 30f).Hand(Side.Right, 30f)
            .Leg(Side.Left, 5f, -4f, 15f).Leg(Side.Right, 5f, -4f, 15f).Hips(new Vector3(0f, -0.03f, 0f) * look.scale)
            .Chest(8f, glance * 0.3f).Head(5f, glance);
        return new ClipBuilder("nervous", 2.5f, WrapMode.ClampForever)
            .Key(0f, Stand()).Key(0.4f, Fret(0f)).Key(0.8f, Fret(35f)).Key(1.2f, Fret(-35f)).Key(1.6f, Fret(30f)).Key(2f, Fret(-30f)).Key(2.5f, Fret(0f))
            .Build(false);
    }

    /// <summary>Stomps one foot then the other, fists clenched at her sides.</summary>
    public static AnimationClip AngryStomp(CharacterLook look)
    {
        Pose Stomp(Side side, float lift) => new Pose().Arms(10f, 18f, 40f).Spine(10f).Head(-5f).Leg(side, lift, 0f, lift * 1.8f, -lift * 0.5f);
        return new ClipBuilder("angry stomp", 3f, WrapMode.ClampForever)
            .Key(0f, Stand()).Key(0.35f, Stomp(Side.Left, 40f)).Key(0.6f, Stomp(Side.Left, 0f)).Key(0.95f, Stomp(Side.Right, 40f)).Key(1.2f, Stomp(Side.Right, 0f))
            .Key(1.55f, Stomp(Side.Left, 40f)).Key(1.8f, Stomp(Side.Left, 0f)).Key(2.15f, Stomp(Side.Right, 40f)).Key(2.4f, Stomp(Side.Right, 0f)).Key(3f, Stomp(Side.Left, 0f))
            .Build(false);
    }

    /// <summary>Scratches her head, shrugs, tilts her head.</summary>
    public static AnimationClip Confused(CharacterLook look)
    {
        Pose Scratch(float rub) => new Pose().Arm(Side.Right, 20f, 115f + rub, 125f).Hand(Side.Right, 20f).Arm(Side.Left, 20f, 25f, 80f, 60f)
            .Head(5f, 10f, 16f).Chest(0f, 0f, 6f);
        return new ClipBuilder("confused", 3f, WrapMode.ClampForever)
            .Key(0f, Stand()).Key(0.5f, Scratch(0f)).Key(0.75f, Scratch(10f)).Key(1f, Scratch(0f)).Key(1.25f, Scratch(10f)).Key(1.5f, Scratch(0f))
            .Key(2.2f, new Pose().Arms(15f, 35f, 70f, 80f).Head(0f, -8f, -14f).Chest(-4f)).Key(3f, new Pose().Arms(10f, 30f, 60f, 80f).Head(0f, -6f, -12f))
            .Build(false);
    }

    /// <summary>Looks up, leaning back, hands rising in surprise.</summary>
    public static AnimationClip LookUp(CharacterLook look)
    {
        var up = new Pose().Head(-40f).Spine(-10f).Chest(-8f).Arms(40f, 30f, 70f);
        return new ClipBuilder("look up", 2.5f, WrapMode.ClampForever)
            .Key(0f, Stand()).Key(0.8f, up).Key(1.6f, up.Copy().Head(-42f, 15f)).Key(2.5f, up.Copy().Head(-40f, -12f)).Build(false);
    }

    /// <summary>Wonders what happened: hand on her chin, stepping back, looking round slowly.</summary>
    public static AnimationClip Wonder(CharacterLook look)
    {
        Pose Ponder(float turn, float back) => new Pose().Arm(Side.Right, 45f, 10f, 145f, -20f).Hand(Side.Right, 25f).Arm(Side.Left, 40f, -15f, 95f, -40f)
            .Head(8f, turn, 10f).Hips(new Vector3(0f, 0f, -back) * look.scale).Leg(Side.Left, -8f * back * 5f, 0f, 10f);
        return new ClipBuilder("wonder", 4.5f, WrapMode.ClampForever)
            .Key(0f, Stand()).Key(0.8f, Ponder(0f, 0.05f)).Key(1.8f, Ponder(30f, 0.08f)).Key(2.8f, Ponder(-30f, 0.08f)).Key(3.8f, Ponder(10f, 0.06f)).Key(4.5f, Ponder(0f, 0.06f))
            .Build(false);
    }

    /// <summary>Fed up: throws her arms down, shakes her head, slumps.</summary>
    public static AnimationClip FedUp(CharacterLook look)
    {
        var hipsHands = new Pose().Arms(-5f, 40f, 95f, 70f).Spine(-4f);
        return new ClipBuilder("fed up", 3f, WrapMode.ClampForever)
            .Key(0f, Stand()).Key(0.4f, new Pose().Arms(60f, 45f, 40f).Spine(-10f).Head(-15f))
            .Key(0.8f, new Pose().Arms(-15f, 20f, 5f).Spine(12f).Head(15f))
            .Key(1.3f, hipsHands.Copy().Head(10f, 20f)).Key(1.7f, hipsHands.Copy().Head(10f, -20f)).Key(2.1f, hipsHands.Copy().Head(10f, 15f))
            .Key(3f, hipsHands.Copy().Head(18f).Spine(10f).Chest(8f))
            .Build(false);
    }
}
