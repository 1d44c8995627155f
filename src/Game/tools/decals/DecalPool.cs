namespace Game;

/// <summary>
/// Marks left on surfaces (wet spots, paint): placed a hair off the surface facing into it and carried by the body
/// that was hit, so they move with it and go when it goes. At most <see cref="capacity"/> exist: past that the oldest
/// is picked up and put down again, so a long spray never grows memory or draws. A faded mark is reused first.
/// </summary>
public sealed class DecalPool
{
    /// <summary>How far off the surface a mark sits, along the surface's normal.</summary>
    public const float lift = 0.01f;

    readonly GameObject template;
    readonly Queue<GameObject> placed = new();
    public readonly int capacity;
    /// <summary>How far from the hit point a mark may land across the surface, and by how much its size may vary (a fraction).</summary>
    readonly float scatter, sizeJitter;

    public DecalPool(GameObject template, int capacity, float scatter = 0f, float sizeJitter = 0f)
    {
        this.template = template;
        this.capacity = capacity;
        this.scatter = scatter;
        this.sizeJitter = sizeJitter;
    }

    /// <summary>Marks in the scene now, faded ones included (those removed with their body are left out).</summary>
    public int count
    {
        get
        {
            int alive = 0;
            foreach (var decal in placed) if (decal) alive++;
            return alive;
        }
    }

    /// <summary>
    /// Puts a mark where the ray hit, turned a random way about the normal, parented to the hit body; tells which
    /// object held the mark before, when an old one was taken up.
    /// </summary>
    public GameObject Place(in RaycastHit hit, out Transform? previousParent)
    {
        var decal = Take();
        previousParent = decal.transform.parent;
        var t = decal.transform;
        t.SetParent(hit.transform, false);
        (t.position, t.rotation) = Pose(hit);
        // Scattered in the surface's plane (along the mark's own right and up), never off it.
        t.position += t.right * Random.Range(-scatter, scatter) + t.up * Random.Range(-scatter, scatter);
        float size = 1f + Random.Range(-sizeJitter, sizeJitter);
        var scale = template.transform.localScale;
        // Its own size whatever the scale of the body that carries it.
        t.localScale = Vector3.Divide(new Vector3(scale.X * size, scale.Y * size, scale.Z), hit.transform.lossyScale);
        decal.SetActive(true);
        var fade = decal.GetComponent<DecalFade>();
        if (fade) fade.Restart();
        placed.Enqueue(decal);
        return decal;
    }

    /// <summary>Where a mark goes for a hit: a hair off the surface, facing into it, turned a random way about the normal.</summary>
    public static (Vector3 position, Quaternion rotation) Pose(in RaycastHit hit) =>
        (hit.point + hit.normal * lift, Quaternion.LookRotation(-hit.normal) * Quaternion.Euler(0f, 0f, Random.Range(0f, 360f)));

    GameObject Take()
    {
        while (placed.Count > 0 && !placed.Peek()) placed.Dequeue();
        if (placed.Count > 0 && (placed.Count >= capacity || !placed.Peek().activeSelf)) return placed.Dequeue();
        var made = Object.Instantiate(template);
        made.name = template.name;
        return made;
    }
}
