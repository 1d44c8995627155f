using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// Where a collider sits in its body: the pose of the collider's transform in the body's (unscaled) space, the
/// collider's world scale, and whether the body is simulated.
/// </summary>
internal readonly struct ShapeFrame(Quaternion rotation, Vector3 position, Vector3 scale, bool dynamic)
{
    /// <summary>Smallest extent a shape gets, so flat or zero-sized colliders stay valid.</summary>
    public const float MinimumExtent = 1e-3f;
    // A shape this close to the body's own origin and axes needs no wrapping transform.
    const float UprightW = 0.999999f;
    const float AtOriginSquared = 1e-12f;

    public readonly Quaternion rotation = rotation;
    public readonly Vector3 position = position;
    public readonly Vector3 scale = scale;
    public readonly bool dynamic = dynamic;

    /// <summary>Collider-local (scaled) coordinates to body coordinates, as a row-vector matrix.</summary>
    public Matrix4x4 Placement
    {
        get
        {
            var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
            m.Translation = position;
            return m;
        }
    }

    /// <summary>
    /// Puts a shape built around its own origin at <paramref name="center"/> of the collider (local, scaled unless
    /// <paramref name="scaled"/> is false), turned by <paramref name="turn"/>; wraps it only when it is not at the body's origin.
    /// </summary>
    public RigidBodyShape Place(RigidBodyShape shape, Vector3 center, Quaternion turn, bool scaled = true)
    {
        if (Where(center, turn, scaled, out var offset, out var orientation, out bool turned)) return shape;
        var matrix = Turning(orientation, turned);
        var translation = offset.ToJitter();
        return new TransformedShape(shape, in translation, in matrix);
    }

    /// <summary>
    /// Moves a shape <see cref="Place"/> made to where it would put it in this frame, keeping the shape itself;
    /// false when it would now need a wrapper it does not have.
    /// </summary>
    public bool Replace(RigidBodyShape placed, Vector3 center, Quaternion turn, bool scaled = true)
    {
        bool bare = Where(center, turn, scaled, out var offset, out var orientation, out bool turned);
        if (placed is not TransformedShape moved) return bare;
        moved.Translation = offset.ToJitter();
        moved.Transformation = Turning(orientation, turned);
        return true;
    }

    /// <summary>The primitive inside a shape <see cref="Place"/> made, if it is a <typeparamref name="T"/>.</summary>
    public static T? Inner<T>(RigidBodyShape placed) where T : RigidBodyShape
        => (placed is TransformedShape moved ? moved.OriginalShape : placed) as T;

    /// <summary>Where a shape goes in the body; true when that is the body's own origin and axes.</summary>
    bool Where(Vector3 center, Quaternion turn, bool scaled, out Vector3 offset, out Quaternion orientation, out bool turned)
    {
        offset = position + Vector3.Transform(scaled ? center * scale : center, rotation);
        orientation = Quaternion.Normalize(rotation * turn);
        turned = MathF.Abs(orientation.W) < UprightW;
        return !turned && offset.LengthSquared() < AtOriginSquared;
    }

    static JMatrix Turning(Quaternion orientation, bool turned)
        => turned ? JMatrix.CreateFromQuaternion(orientation.ToJitter()) : JMatrix.Identity;

    public static float AtLeast(float extent) => MathF.Max(extent, MinimumExtent);

    public static Vector3 AtLeast(Vector3 extent) => Vector3.Max(extent, new Vector3(MinimumExtent));

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
