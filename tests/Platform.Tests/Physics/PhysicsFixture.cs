namespace Platform.Tests.PhysicsTests;

/// <summary>Small scenes for the physics tests: a floor, boxes, balls, and a recorder of callbacks.</summary>
static class PhysicsFixture
{
    /// <summary>Runs whole fixed steps (one frame each).</summary>
    public static void Steps(int count) => Engine.RunFrames(count, Time.fixedDeltaTime);

    /// <summary>A static floor whose top face is at y = 0.</summary>
    public static BoxCollider Floor(float width = 40f)
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.size = new Vector3(width, 1f, width);
        return box;
    }

    public static Rigidbody Body<T>(string name, Vector3 position) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<T>();
        return go.AddComponent<Rigidbody>();
    }

    public static T Static<T>(string name, Vector3 position) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go.AddComponent<T>();
    }
}

/// <summary>Writes down every contact and trigger callback it receives, with the other object's name.</summary>
sealed class Recorder : Behaviour
{
    public readonly List<string> log = new();
    public readonly List<Vector3> relativeVelocities = new();
    public readonly List<Vector3> impulses = new();
    public int contactPoints;
    public ContactPoint? firstContact;

    public override void OnCollisionEnter(Collision collision)
    {
        log.Add("enter " + collision.gameObject.name);
        relativeVelocities.Add(collision.relativeVelocity);
        impulses.Add(collision.impulse);
        contactPoints = collision.contactCount;
        firstContact ??= collision.contactCount > 0 ? collision.GetContact(0) : null;
    }

    public override void OnCollisionStay(Collision collision) => log.Add("stay " + collision.gameObject.name);
    public override void OnCollisionExit(Collision collision) => log.Add("exit " + collision.gameObject.name);
    public override void OnTriggerEnter(Collider other) => log.Add("trigger enter " + other.name);
    public override void OnTriggerStay(Collider other) => log.Add("trigger stay " + other.name);
    public override void OnTriggerExit(Collider other) => log.Add("trigger exit " + other.name);

    public int Count(string entry) => log.Count(e => e == entry);
}
