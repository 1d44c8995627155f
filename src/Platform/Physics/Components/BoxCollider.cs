using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>An oriented box of <see cref="size"/> around <see cref="center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 centerField;
    Vector3 sizeField = Vector3.One;

    public Vector3 center
    {
        get => centerField;
        set { centerField = value; ShapeChanged(); }
    }

    public Vector3 size
    {
        get => sizeField;
        set { sizeField = value; ShapeChanged(); }
    }

    internal override void BuildShapes(in ShapeFrame frame, PhysicsWorld world, List<RigidBodyShape> into)
    {
        var extent = ShapeFrame.AtLeast(Vector3.Abs(sizeField * frame.scale));
        into.Add(frame.Place(new BoxShape(extent.ToJitter()), centerField, Quaternion.Identity));
    }

    internal override Bounds ComputeBounds()
        => new Bounds(centerField, Vector3.Abs(sizeField)).Transformed(transform.localToWorldMatrix);

    internal override Vector3 ClosestPointTo(Vector3 position)
    {
        var t = transform;
        var scale = t.lossyScale;
        var rotation = t.rotation;
        var origin = t.position;
        var local = Vector3.Transform(position - origin, Quaternion.Inverse(rotation));
        var middle = centerField * scale;
        var half = Vector3.Abs(sizeField * scale) * 0.5f;
        var clamped = Vector3.Clamp(local, middle - half, middle + half);
        return clamped == local ? position : origin + Vector3.Transform(clamped, rotation);
    }
}
