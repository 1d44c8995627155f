using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>
/// A capsule around <see cref="center"/>: total length <see cref="height"/> (caps included) along the local axis
/// <see cref="direction"/> (0 x, 1 y, 2 z). The height scales with that axis, the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 centerField;
    float radiusField = 0.5f;
    float heightField = 2f;
    int directionField = 1;

    public Vector3 center
    {
        get => centerField;
        set => SetShape(ref centerField, value);
    }

    public float radius
    {
        get => radiusField;
        set => SetShape(ref radiusField, value);
    }

    public float height
    {
        get => heightField;
        set => SetShape(ref heightField, value);
    }

    /// <summary>The local axis of the capsule: 0 x, 1 y, 2 z; other values are refused.</summary>
    public int direction
    {
        get => directionField;
        set
        {
            if ((uint)value > 2)
            {
                Debug.PlatformWarning($"CapsuleCollider on '{name}': direction {value} is not 0, 1 or 2; keeping {directionField}");
                return;
            }
            directionField = value;
            ShapeChanged();
        }
    }

    Vector3 Axis => directionField switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };

    /// <summary>The radius and the half length of the straight part, in world units.</summary>
    void Measure(Vector3 scale, out float worldRadius, out float halfSegment)
    {
        var s = Vector3.Abs(scale);
        float along = directionField switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float across = directionField switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        worldRadius = MathF.Abs(radiusField) * across;
        halfSegment = MathF.Max(0f, MathF.Abs(heightField) * along * 0.5f - worldRadius);
    }

    /// <summary>The end points of the capsule's core segment and its radius, in world space.</summary>
    internal void GetWorldSegment(out Vector3 a, out Vector3 b, out float worldRadius)
    {
        var t = transform;
        Measure(t.lossyScale, out worldRadius, out float half);
        var middle = t.TransformPoint(centerField);
        var axis = Vector3.Transform(Axis, t.rotation);
        a = middle - axis * half;
        b = middle + axis * half;
    }

    internal override void BuildShapes(in ShapeFrame frame, PhysicsWorld world, List<RigidBodyShape> into)
    {
        Measure(frame.scale, out float r, out float half);
        r = ShapeFrame.AtLeast(r);
        if (half <= 0f)
        {
            into.Add(frame.Place(new SphereShape(r), centerField, Quaternion.Identity));
            return;
        }
        into.Add(frame.Place(new CapsuleShape(r, 2f * half), centerField, Turn));
    }

    // Jitter's capsule lies along its local y axis.
    Quaternion Turn => Quaternion.FromToRotation(Vector3.UnitY, Axis);

    internal override bool Refit(in ShapeFrame frame)
    {
        if (shapes.Count != 1) return false;
        Measure(frame.scale, out float r, out float half);
        r = ShapeFrame.AtLeast(r);
        if (half <= 0f)
        {
            if (ShapeFrame.Inner<SphereShape>(shapes[0]) is not { } ball) return false;
            ball.Radius = r;
            return frame.Replace(shapes[0], centerField, Quaternion.Identity);
        }
        if (ShapeFrame.Inner<CapsuleShape>(shapes[0]) is not { } capsule) return false;
        capsule.Radius = r;
        capsule.Length = 2f * half;
        return frame.Replace(shapes[0], centerField, Turn);
    }

    internal override Bounds ComputeBounds()
    {
        GetWorldSegment(out var a, out var b, out float r);
        var box = Bounds.MinMax(Vector3.Min(a, b), Vector3.Max(a, b));
        box.extents += new Vector3(r);
        return box;
    }

    internal override Vector3 ClosestPointTo(Vector3 position)
    {
        GetWorldSegment(out var a, out var b, out float r);
        return ClosestPoints.OnSphere(position, ClosestPoints.OnSegment(position, a, b), r);
    }
}
