namespace Game;

/// <summary>
/// A key pose of a rig, as turns away from the rest pose (Euler degrees) per joint and an offset of the
/// hips. Limb angles read as a person would say them: an arm or leg swung forward, out to the side, a
/// bent elbow or knee. A joint a pose does not name is at rest in that pose.
/// </summary>
public sealed class Pose
{
    internal readonly Dictionary<string, Vector3> turns = new();
    internal Vector3 hipsOffset;

    public Pose Turn(string path, Vector3 euler)
    {
        turns[path] = euler;
        return this;
    }

    /// <summary>An arm: swung forward and out (degrees), turned about its length, elbow bent forward.</summary>
    public Pose Arm(Side side, float forward, float outward, float elbow = 0f, float twist = 0f)
    {
        float sign = RigPaths.Sign(side);
        turns[RigPaths.UpperArm(side)] = new Vector3(-forward, twist * sign, outward * sign);
        turns[RigPaths.LowerArm(side)] = new Vector3(-elbow, 0f, 0f);
        return this;
    }

    /// <summary>Both arms alike.</summary>
    public Pose Arms(float forward, float outward, float elbow = 0f, float twist = 0f)
        => Arm(Side.Left, forward, outward, elbow, twist).Arm(Side.Right, forward, outward, elbow, twist);

    /// <summary>A leg: swung forward and out, knee bent back, foot pointed down (negative lifts the toes).</summary>
    public Pose Leg(Side side, float forward, float outward = 0f, float knee = 0f, float foot = 0f)
    {
        float sign = RigPaths.Sign(side);
        turns[RigPaths.UpperLeg(side)] = new Vector3(-forward, 0f, outward * sign);
        turns[RigPaths.LowerLeg(side)] = new Vector3(knee, 0f, 0f);
        turns[RigPaths.Foot(side)] = new Vector3(foot, 0f, 0f);
        return this;
    }

    /// <summary>The hands: bent at the wrist (positive curls them forward).</summary>
    public Pose Hand(Side side, float bend, float turn = 0f) => Turn(RigPaths.Hand(side), new Vector3(-bend, turn * RigPaths.Sign(side), 0f));

    /// <summary>Leans the lower back forward, turns it right, tilts it right.</summary>
    public Pose Spine(float lean, float turn = 0f, float tilt = 0f) => Turn(RigPaths.spine, new Vector3(lean, turn, -tilt));
    public Pose Chest(float lean, float turn = 0f, float tilt = 0f) => Turn(RigPaths.chest, new Vector3(lean, turn, -tilt));
    /// <summary>Nods the head down, turns it right, tilts it right.</summary>
    public Pose Head(float nod, float turn = 0f, float tilt = 0f) => Turn(RigPaths.head, new Vector3(nod, turn, -tilt));

    /// <summary>Moves the hips (and everything on them) from where they rest, and turns them.</summary>
    public Pose Hips(Vector3 offset, float pitch = 0f, float yaw = 0f, float roll = 0f)
    {
        hipsOffset = offset;
        turns[RigPaths.hips] = new Vector3(pitch, yaw, roll);
        return this;
    }

    /// <summary>Drops the hips by <paramref name="metres"/> (crouches, with the knees bent to match).</summary>
    public Pose Crouch(float metres, float knees)
    {
        hipsOffset.Y -= metres;
        return Leg(Side.Left, knees * 0.5f, 4f, knees, -knees * 0.5f).Leg(Side.Right, knees * 0.5f, 4f, knees, -knees * 0.5f);
    }

    public Pose Copy()
    {
        var p = new Pose { hipsOffset = hipsOffset };
        foreach (var (k, v) in turns) p.turns[k] = v;
        return p;
    }
}
