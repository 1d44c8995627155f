namespace Game;

/// <summary>A fire hydrant: a hard enough hit (or the bat) breaks it open, once, and switches on its fountain.</summary>
public class hydrantScript : Behaviour
{
    public bool destroyed;
    public float breakMomentum = 5f;
    public GameObject? objectToActivateOnDestroy;

    public override void OnCollisionEnter(Collision collision)
    {
        var body = collision.rigidbody;
        if (!body || destroyed) return;
        // The hydrant stands still: the relative velocity is the speed the body hit it with.
        if (collision.relativeVelocity.Length() * body.mass > breakMomentum) breakObject();
    }

    public void breakObject()
    {
        if (destroyed) return;
        destroyed = true;
        ObjectSwitch.Set(objectToActivateOnDestroy, true);
    }
}
