namespace Game;

/// <summary>
/// A broken-off piece: a physics body that tumbles and comes to rest, then after <see cref="lifetime"/> seconds sinks
/// out of sight as it shrinks and is removed. At most <see cref="cap"/> pieces are loose at once; past that the oldest
/// start going at once, so a wrecking spree never piles up bodies for the physics to carry.
/// </summary>
public sealed class LoosePiece : Behaviour
{
    public const int cap = 48;
    public const float defaultLifetime = 10f, fadeSeconds = 1f, scatterSpeed = 1.5f, scatterSpin = 6f;
    /// <summary>Light: a falling shard must not smash the next prop it lands on.</summary>
    public const float pieceMass = 0.3f;

    public float lifetime = defaultLifetime;
    float age;
    bool fading;
    Vector3 fullScale;

    static readonly List<LoosePiece> live = new();

    public static int liveCount
    {
        get
        {
            live.RemoveAll(static p => !p);
            return live.Count;
        }
    }

    /// <summary>Frees a part of a prop: off its parent, with a convex collider and a body of its own, flung a little away from <paramref name="centre"/>.</summary>
    public static void Release(GameObject piece, Vector3 centre)
    {
        piece.transform.SetParent(null, true);
        piece.SetActive(true);
        var hull = piece.GetComponent<MeshCollider>() ?? piece.AddComponent<MeshCollider>();
        hull.convex = true;
        hull.enabled = true;
        var body = piece.GetComponent<Rigidbody>() ?? piece.AddComponent<Rigidbody>();
        body.mass = pieceMass;
        var away = piece.transform.position - centre;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.up;
        body.velocity = (away + Vector3.up * 0.5f) * scatterSpeed;
        body.angularVelocity = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f)) * scatterSpin;
        Track(piece, defaultLifetime);
    }

    /// <summary>Counts a loose body against the cap and removes it after <paramref name="seconds"/>.</summary>
    public static LoosePiece Track(GameObject piece, float seconds)
    {
        var loose = piece.GetComponent<LoosePiece>() ?? piece.AddComponent<LoosePiece>();
        loose.lifetime = seconds;
        if (!live.Contains(loose)) live.Add(loose);
        // Those already going do not count: only the staying ones are held to the cap.
        int over = live.Count(static p => p && !p.fading) - cap;
        for (int i = 0; i < live.Count && over > 0; i++)
            if (live[i] && !live[i].fading)
            {
                live[i].StartFading();
                over--;
            }
        return loose;
    }

    /// <summary>A new world starts with no pieces loose.</summary>
    public static void ResetStatics() => live.Clear();

    public override void Update()
    {
        age += Time.deltaTime;
        if (!fading && age >= lifetime) StartFading();
        if (!fading) return;
        float left = 1f - (age - lifetime) / fadeSeconds;
        if (left <= 0f)
        {
            Destroy(gameObject);
            return;
        }
        transform.localScale = fullScale * left;
        transform.position += Vector3.down * (0.1f * Time.deltaTime);
    }

    // Going: no more collisions, so it shrinks without the physics rebuilding its shape.
    void StartFading()
    {
        fading = true;
        if (age < lifetime) lifetime = age;
        fullScale = transform.localScale;
        var body = GetComponent<Rigidbody>();
        if (body) body.isKinematic = true;
        foreach (var c in GetComponentsInChildren<Collider>()) c.enabled = false;
    }

    public override void OnDestroy() => live.Remove(this);
}
