namespace Game;

/// <summary>A window pane: anything with a body moving faster than 1 unit/s shatters it into shards, with a tinkle, and it may count an objective.</summary>
public class breakableGlass : Behaviour
{
    public const float shatteringSpeed = 1f, shardSeconds = 3f;

    public GameObject? glassShards;
    public bool isObjective;
    public AudioClip? breakSound;
    public levelController? levelControllerObj;
    bool shattered;

    public override void Start() => levelControllerObj = FindObjectOfType<levelController>();

    public override void OnCollisionEnter(Collision collision)
    {
        // The speed of the hit: after the step the stone's own velocity is already the bounce.
        if (collision.rigidbody && collision.relativeVelocity.Length() > shatteringSpeed)
            braekObject(collision.transform.position);
    }

    public void braekObject(Vector3 p)
    {
        // A stone and the bat in one frame, before the pane is gone: it shatters and counts once.
        if (shattered) return;
        shattered = true;
        if (glassShards) Destroy(Templates.Spawn(glassShards, p, Quaternion.identity), shardSeconds);
        if (breakSound) AudioSource.PlayClipAtPoint(breakSound, transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
        Destroy(gameObject);
        // The level script may have been switched on only after the pane started.
        if (isObjective && !levelControllerObj) levelControllerObj = FindObjectOfType<levelController>();
        if (isObjective && levelControllerObj) levelControllerObj.objectiveCompleted(gameObject);
    }
}
