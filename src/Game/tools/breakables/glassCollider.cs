namespace Game;

/// <summary>
/// Broken glass on the floor: the player treading on it slows to a walking speed of 1, and gets back the speed they
/// had when they leave it. The player's body is kinematic, so a patch set as a trigger hears them as a contact would.
/// </summary>
public class glassCollider : Behaviour
{
    public const float treadingSpeed = 1f;

    public controller? ControllerObj;
    public float prevSpeed;

    public override void OnCollisionEnter(Collision collision)
    {
        Debug.Log("colliding");
        Enter(collision.gameObject);
    }

    public override void OnCollisionExit(Collision collision) => Leave(collision.gameObject);

    public override void OnTriggerEnter(Collider other) => Enter(other.gameObject);

    public override void OnTriggerExit(Collider other) => Leave(other.gameObject);

    void Enter(GameObject other)
    {
        var body = PlayerBody(other);
        if (!body) return;
        prevSpeed = body.moveSpeed;
        body.moveSpeed = treadingSpeed;
    }

    void Leave(GameObject other)
    {
        var body = PlayerBody(other);
        if (body) body.moveSpeed = prevSpeed;
    }

    controller? PlayerBody(GameObject other)
    {
        if (!other.CompareTag("Player")) return null;
        if (!ControllerObj) ControllerObj = FindObjectOfType<controller>();
        return ControllerObj;
    }
}
