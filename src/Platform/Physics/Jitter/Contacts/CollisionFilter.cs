using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>
/// Jitter's broad phase asks this for every overlapping pair of boxes, each step: triggers never touch (their
/// overlaps are found by <see cref="TriggerTracker"/>), nor do bodies that do not detect collisions or layers set
/// to ignore each other.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (a.RigidBody?.Tag is not PhysicsBody bodyA || b.RigidBody?.Tag is not PhysicsBody bodyB) return true;
        var colliderA = bodyA.ColliderOf(a);
        var colliderB = bodyB.ColliderOf(b);
        if (colliderA is null || colliderB is null) return false;
        if (colliderA.isTrigger || colliderB.isTrigger) return false;
        if (bodyA.rigidbody is { detectCollisions: false } || bodyB.rigidbody is { detectCollisions: false }) return false;
        return Physics.layerMatrix.Collides(colliderA.gameObject.layer, colliderB.gameObject.layer);
    }
}
