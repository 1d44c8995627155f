namespace Game;

/// <summary>
/// A splash volume (a paddling pool, a puddle): anything but the player that drops in throws up a splash. Its
/// parent takes one of <see cref="colors"/> at random.
/// </summary>
public class TriggerSplash : Behaviour
{
    /// <summary>How long a splash's copy is kept: its droplets and sound are done by then.</summary>
    public const float splashSeconds = 2f;

    public GameObject? balloonSplash;
    public Color[] colors = [Color.Hex("#48BFE3")];

    public override void Start()
    {
        var parent = transform.parent;
        var skin = parent ? parent.GetComponent<Renderer>() : null;
        if (skin && colors.Length > 0) skin.material.color = colors[Random.Range(0, colors.Length)];
    }

    public override void OnTriggerEnter(Collider other)
    {
        // The ground it stands on is in it from the start: only something that moves in splashes.
        if (other.gameObject.tag == "Player" || !other.attachedRigidbody || !balloonSplash) return;
        // Gone once played out: splash after splash must not pile up in the scene.
        Destroy(Templates.Spawn(balloonSplash, transform.position, balloonSplash.transform.rotation), splashSeconds);
    }
}
