/*
 * Gives the physics world one sphere built from a local centre and radius. Both setters go through
 * SetShape, BuildShapes makes the shape, and Refit adjusts an existing one to a new frame. Every
 * size comes from WorldRadius, so shape, bounds and closest point follow the same scaling rule.
 */
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>A sphere around <see cref="center"/> (local space); its radius scales with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 centerField;
    float radiusField = 0.5f;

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

    internal float WorldRadius(Vector3 scale) => MathF.Abs(radiusField) * ShapeFrame.MaxAbs(scale);

    internal override void BuildShapes(in ShapeFrame frame, PhysicsWorld world, List<RigidBodyShape> into)
        => into.Add(frame.Place(new SphereShape(ShapeFrame.AtLeast(WorldRadius(frame.scale))), centerField, Quaternion.Identity));

    /// <summary>
    /// Returns false before changing anything unless the collider holds exactly one shape and that
    /// is a sphere.
    /// </summary>
    internal override bool Refit(in ShapeFrame frame)
    {
        if (shapes.Count != 1 || ShapeFrame.Inner<SphereShape>(shapes[0]) is not { } sphere) return false;
        sphere.Radius = ShapeFrame.AtLeast(WorldRadius(frame.scale));
        return frame.Replace(shapes[0], centerField, Quaternion.Identity);
    }

    /// <summary>
    /// Works from the transform without the AtLeast floor, so a zero radius gives a box of zero
    /// size.
    /// </summary>
    internal override Bounds ComputeBounds()
    {
        var t = transform;
        float r = WorldRadius(t.lossyScale);
        return new Bounds(t.TransformPoint(centerField), new Vector3(2f * r));
    }

    internal override Vector3 ClosestPointTo(Vector3 position)
    {
        var t = transform;
        return ClosestPoints.OnSphere(position, t.TransformPoint(centerField), WorldRadius(t.lossyScale));
    }
}
