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
        var offset = position + Vector3.Transform(scaled ? center * scale : center, rotation);
        var orientation = Quaternion.Normalize(rotation * turn);
        bool turned = MathF.Abs(orientation.W) < UprightW;
        if (!turned && offset.LengthSquared() < AtOriginSquared) return shape;
        var matrix = turned ? JMatrix.CreateFromQuaternion(orientation.ToJitter()) : JMatrix.Identity;
        var translation = offset.ToJitter();
        return new TransformedShape(shape, in translation, in matrix);
    }

    public static float AtLeast(float extent) => MathF.Max(extent, MinimumExtent);

    public static Vector3 AtLeast(Vector3 extent) => Vector3.Max(extent, new Vector3(MinimumExtent));

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
