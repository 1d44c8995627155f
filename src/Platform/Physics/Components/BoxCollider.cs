/*
 * Keeps a box's centre and size in local space and turns them into a world-scaled physics shape,
 * either built new or resized in place, while bounds and closest-point queries work from the same
 * fields and the live transform.
 */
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
        set => SetShape(ref centerField, value);
    }

    public Vector3 size
    {
        get => sizeField;
        set => SetShape(ref sizeField, value);
    }

    /// <summary>
    /// Scale is baked into the edge lengths and its sign dropped: size (1, 2, 1) at scale (2, 1,
    /// -3) gives (2, 2, 3) before AtLeast.
    /// </summary>
    Vector3 Extent(in ShapeFrame frame) => ShapeFrame.AtLeast(Vector3.Abs(sizeField * frame.scale));

    internal override void BuildShapes(in ShapeFrame frame, PhysicsWorld world, List<RigidBodyShape> into)
        => into.Add(frame.Place(new BoxShape(Extent(frame).ToJitter()), centerField, Quaternion.Identity));

    internal override bool Refit(in ShapeFrame frame)
    {
        // Checked before anything is changed, so a false return leaves the old shape intact for a
        // rebuild.
        if (shapes.Count != 1 || ShapeFrame.Inner<BoxShape>(shapes[0]) is not { } box) return false;
        box.Size = Extent(frame).ToJitter();
        return frame.Replace(shapes[0], centerField, Quaternion.Identity);
    }

    internal override Bounds ComputeBounds()
        => new Bounds(centerField, Vector3.Abs(sizeField)).Transformed(transform.localToWorldMatrix);

    internal override Vector3 ClosestPointTo(Vector3 position)
    {
        var t = transform;
        var scale = t.lossyScale;
        var rotation = t.rotation;
        var origin = t.position;
        // Undoes position and rotation but not scale, so clamping measures true world distances
        // even under uneven scale.
        var local = Vector3.Transform(position - origin, Quaternion.Inverse(rotation));
        var middle = centerField * scale;
        // Without Abs a mirrored axis would swap the clamp's minimum and maximum.
        var half = Vector3.Abs(sizeField * scale) * 0.5f;
        var clamped = Vector3.Clamp(local, middle - half, middle + half);
        // An inside point is returned exactly, without rounding from the rotation round trip.
        return clamped == local ? position : origin + Vector3.Transform(clamped, rotation);
    }
}
