namespace Game;

/// <summary>
/// A foam dart in flight: it flies nose first, and on its first hit on a soft surface (a <see cref="SoftSurface"/>:
/// the sofa, cushions, a bed) it sticks where it struck; on anything else it drops and bounces. Its
/// <see cref="destroyOnCollision"/> removes it a while after that first hit.
/// </summary>
public sealed class NerfDart : Behaviour
{
    Rigidbody? body;
    bool landed;

    public override void Start() => body = GetComponent<Rigidbody>();

    public override void FixedUpdate()
    {
        if (landed || !body) return;
        var v = body.velocity;
        if (v.LengthSquared() > 1f) transform.rotation = Quaternion.LookRotation(v);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (landed || collision.gameObject.CompareTag("Player")) return;
        landed = true;
        if (!collision.collider.GetComponentInParent<SoftSurface>() || !body) return;
        var tip = collision.contactCount > 0 ? collision.GetContact(0).point : transform.position;
        body.isKinematic = true;
        foreach (var c in GetComponentsInChildren<Collider>()) c.enabled = false;
        transform.position = tip - transform.forward * (transform.localScale.Z * 0.05f);
        transform.SetParent(collision.transform, true);
    }
}
