using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>Sums the unit-density mass, centre and inertia (about the body origin) of a body's solid shapes.</summary>
internal struct MassAccumulator
{
    float mass;
    Vector3 moment;
    JSymmetricMatrix inertia;

    public readonly float total => mass;

    public void Add(RigidBodyShape shape)
    {
        shape.CalculateMassInertia(out var shapeInertia, out var center, out float shapeMass);
        if (!(shapeMass > 0f) || !float.IsFinite(shapeMass)) return;
        mass += shapeMass;
        moment += center.ToNumerics() * shapeMass;
        inertia = JSymmetricMatrix.Add(in inertia, in shapeInertia);
    }

    public readonly Vector3 Center => mass > 0f ? moment / mass : Vector3.Zero;

    /// <summary>The summed inertia moved to <paramref name="center"/> (parallel axis theorem).</summary>
    public readonly JSymmetricMatrix InertiaAbout(Vector3 center)
    {
        float sq = center.LengthSquared();
        var shift = new JSymmetricMatrix(
            mass * (sq - center.X * center.X), -mass * center.X * center.Y, -mass * center.X * center.Z,
            mass * (sq - center.Y * center.Y), -mass * center.Y * center.Z,
            mass * (sq - center.Z * center.Z));
        return JSymmetricMatrix.Subtract(in inertia, in shift);
    }
}
