using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>
/// Base of the collision shapes. A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its object or
/// above it (several colliders under one rigid body make one compound body); without one it is static.
/// A trigger collider reports overlaps through OnTriggerEnter / Stay / Exit and never pushes anything.
/// </summary>
public abstract class Collider : Behaviour
{
    bool isTriggerField;

    // The body this collider's shapes live on (null while waiting to be built, or when off).
    internal PhysicsBody? body;
    internal List<RigidBodyShape> shapes = new(1);
    internal Vector3 builtScale;
    internal Vector3 builtLocalPosition;
    internal Quaternion builtLocalRotation = Quaternion.Identity;
    internal int seenStamp = -1;
    internal bool queued;
    internal int triggerSlot = -1;
    internal ContactListeners listeners = new();
    internal List<ContactPair> contactPairs = new(0);
    internal int triggerVisit, queryVisit;

    public bool isTrigger
    {
        get => isTriggerField;
        set => SetShape(ref isTriggerField, value);
    }

    /// <summary>The nearest enabled rigid body on this object or above it.</summary>
    public Rigidbody? attachedRigidbody => PhysicsBody.OwnerOf(this);

    /// <summary>The world-space box around the collider; empty while the collider is off.</summary>
    public Bounds bounds => isActiveAndEnabled ? ComputeBounds() : new Bounds(transform.position, Vector3.Zero);

    /// <summary>
    /// The point on the collider nearest to <paramref name="position"/>; the position itself when it is inside
    /// (or when the collider is off).
    /// </summary>
    public Vector3 ClosestPoint(Vector3 position) => isActiveAndEnabled ? ClosestPointTo(position) : position;

    public Vector3 ClosestPointOnBounds(Vector3 position) => bounds.ClosestPoint(position);

    /// <summary>Casts a ray against this collider only (trigger or not, whatever its layer).</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (!isActiveAndEnabled) return false;
        return PhysicsWorld.Current.queries.RaycastCollider(this, ray, out hitInfo, maxDistance);
    }

    public override void OnEnable() => PhysicsWorld.Current.AddCollider(this);

    public override void OnDisable() => PhysicsWorld.Existing?.RemoveCollider(this);

    /// <summary>The shapes of this collider, placed by <paramref name="frame"/> in its body's space.</summary>
    internal abstract void BuildShapes(in ShapeFrame frame, PhysicsWorld world, List<RigidBodyShape> into);

    /// <summary>
    /// Fits the shapes already built to a new <paramref name="frame"/> (a new scale or pose in the body) in place,
    /// so the body keeps its shapes and their contacts; false when they must be built again.
    /// </summary>
    internal virtual bool Refit(in ShapeFrame frame) => false;

    internal abstract Bounds ComputeBounds();

    internal abstract Vector3 ClosestPointTo(Vector3 position);

    /// <summary>True when the shape depends on whether its body is simulated (a concave mesh turns into its hull).</summary>
    internal virtual bool DependsOnMotion => false;

    /// <summary>Sets a setting that shapes the collider; the same value again changes nothing (and rebuilds nothing).</summary>
    private protected void SetShape<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        ShapeChanged();
    }

    /// <summary>A setting that shapes the collider changed: rebuild before the next step or query.</summary>
    internal void ShapeChanged()
    {
        if (body is not null) body.world.RequestRebuild(body);
    }

    internal override void ResetAfterClone()
    {
        body = null;
        shapes = new List<RigidBodyShape>(1);
        seenStamp = -1;
        queued = false;
        triggerSlot = -1;
        listeners = new ContactListeners();
        contactPairs = new List<ContactPair>(0);
        triggerVisit = queryVisit = 0;
    }
}
