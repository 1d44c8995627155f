namespace Game;

/// <summary>
/// A shattered pane's shards: as they appear they fly out every way and tumble down, and where they land a patch of
/// broken glass stays on the floor (a <see cref="glassCollider"/> that slows whoever walks over it).
/// </summary>
public sealed class ShardBurst : Behaviour
{
    public const float speed = 3f, spin = 12f, litterReach = 4f;

    /// <summary>The broken glass left on the floor (a template, optional).</summary>
    public GameObject? litter;

    public override void Start()
    {
        foreach (var body in GetComponentsInChildren<Rigidbody>())
        {
            var away = body.transform.position - transform.position;
            away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.up;
            body.velocity = (away + new Vector3(Random.Range(-0.5f, 0.5f), Random.Range(0f, 0.8f), Random.Range(-0.5f, 0.5f))) * speed * Random.Range(0.5f, 1f);
            body.angularVelocity = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f)) * spin;
        }
        if (litter && Physics.Raycast(transform.position, Vector3.down, out var floor, litterReach, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
            Templates.Spawn(litter, floor.point + Vector3.up * 0.01f, Quaternion.Euler(0f, Random.Range(0f, 360f), 0f));
    }
}
