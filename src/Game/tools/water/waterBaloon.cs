namespace Game;

/// <summary>
/// One water balloon: held in the hand (wobbling, its hit volume off) until thrown, then it flies under gravity and
/// bursts on the first thing it meets that is not the player: a splash, a shove, the neighbour stunned, a shock
/// trap set off, a circuit breaker or a light broken.
/// </summary>
public class waterBaloon : Behaviour
{
    const float burstSeconds = 1f, shoveFactor = -0.25f;

    public float throwForce = 6f;
    public Rigidbody? rb;
    public GameObject? balloonSplash;
    public Color[] colors = [Color.Hex("#48BFE3")];
    public Animation? anim;
    public Collider? collider;
    public GameObject? shockPrefab;

    public override void Start()
    {
        var skin = GetComponentInChildren<Renderer>();
        if (skin && colors.Length > 0) skin.material.color = colors[Random.Range(0, colors.Length)];
    }

    public void shoot()
    {
        if (anim) anim.enabled = false;
        // In flight it is its own body: it no longer turns and walks with the hand that threw it.
        var hand = transform.parent;
        transform.SetParent(null, true);
        if (!rb) return;
        rb.isKinematic = false;
        rb.AddForce((hand ? hand.forward : transform.forward) * throwForce, ForceMode.Impulse);
        rb.useGravity = true;
    }

    public override void OnTriggerEnter(Collider other)
    {
        var target = other.gameObject;
        if (target.tag != "Player")
        {
            if (balloonSplash) Destroy(Templates.Spawn(balloonSplash, transform.position, balloonSplash.transform.rotation), burstSeconds);
            var body = other.attachedRigidbody;
            if (body) body.AddForce(transform.up * (throwForce * shoveFactor), ForceMode.Impulse);
            var her = target.GetComponent<neighbourAI>();
            if (her) her.becomeDizzy();
            Destroy(gameObject);
        }
        var trap = target.GetComponent<shockProducer>();
        if (trap)
        {
            if (shockPrefab) Templates.Spawn(shockPrefab, other.ClosestPoint(transform.position), Quaternion.identity);
            trap.produceShock();
        }
        if (target.name is "Circuit breaker" or "light")
        {
            var breakable = target.GetComponent<breakableObject>();
            if (breakable) breakable.breakObject();
        }
    }
}
