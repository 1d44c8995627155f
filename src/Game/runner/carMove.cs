namespace Game;

/// <summary>
/// A car driving down its lane toward the runner on its own, whatever the road does. Its trigger volume ahead opens
/// gates and sounds the horn at the runner. A fire-ball hit stops it; it is taken off 3 s later.
/// </summary>
public class carMove : Behaviour
{
    const float pastTheRunner = 8f, removalDelay = 3f;

    public float scrollSpeed;
    public bool stop;
    public bool calledDestroy;
    public AudioSource? source;
    public AudioClip? horn;
    /// <summary>Where the car goes back to when it leaves; none for a car made on its own.</summary>
    public SpawnPool? pool;

    float templateSpeed;

    public override void Awake() => templateSpeed = scrollSpeed;

    // A car from the pool starts as its template did.
    public override void OnEnable()
    {
        scrollSpeed = templateSpeed;
        stop = calledDestroy = false;
        var body = GetComponent<Rigidbody>();
        if (!body) return;
        body.isKinematic = true;
        body.velocity = body.angularVelocity = Vector3.Zero;
    }

    public override void FixedUpdate()
    {
        if (stop)
        {
            if (calledDestroy) return;
            calledDestroy = true;
            Remove(removalDelay);
            return;
        }
        transform.position += new Vector3(0f, 0f, scrollSpeed);
        if (transform.position.Z > pastTheRunner) Remove(0f);
    }

    void Remove(float delay)
    {
        if (pool && delay > 0f) pool.ReleaseAfter(gameObject, delay);
        else if (pool) pool.Release(gameObject);
        else Destroy(gameObject, delay);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag == "barrier") Animators.Bool(other.GetComponent<Animator>(), "open", true);
        else if (other.gameObject.tag == "Player" && source && horn) source.PlayOneShot(horn, 1f);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.tag == "barrier") Animators.Bool(other.GetComponent<Animator>(), "open", false);
    }
}
