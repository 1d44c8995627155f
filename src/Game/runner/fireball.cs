namespace Game;

/// <summary>The fire ball of a long press: it knocks the first car it hits out of the way, and burns out after 3 s.</summary>
public class fireball : Behaviour
{
    public float radius = 10f;
    public float force = 1000f;

    public override void Start() => Destroy(gameObject, 3f);

    public override void OnCollisionEnter(Collision collision)
    {
        var body = collision.rigidbody;
        if (collision.collider.gameObject.tag != "obstacle" || !body) return;
        body.isKinematic = false;
        var car = body.GetComponent<carMove>();
        // Only cars carry a rigid body among the obstacles; anything else is just pushed.
        if (car) car.stop = true;
        body.AddExplosionForce(force, transform.position, radius);
        Destroy(gameObject);
    }
}
