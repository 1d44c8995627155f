namespace Game;

/// <summary>
/// The breakages' and stones' particles, described by their look and made by the shared <see cref="ParticleBursts"/>:
/// one-shot bursts (dust, chips, glitter) and the steady stream of a stone's trail.
/// </summary>
public static class Bursts
{
    public sealed record Look(Color from, Color to, int count, float speed, float size, float lifetime, float gravity = 1f, float radius = 0.15f);

    /// <summary>A one-shot burst template: it plays when copied and switched on.</summary>
    public static GameObject Template(string name, Look look)
    {
        var go = new GameObject(name);
        Add(go, look);
        go.SetActive(false);
        return go;
    }

    /// <summary>A one-shot burst on <paramref name="go"/>, fading as it falls.</summary>
    public static ParticleSystem Add(GameObject go, Look look)
    {
        var ps = ParticleBursts.Add(go, look.count, new(look.lifetime * 0.6f, look.lifetime), new(look.speed * 0.4f, look.speed),
            new(look.size * 0.5f, look.size), new(look.from, look.to), sphere: look.radius, fadeFrom: 1f, world: true);
        ps.main.gravityModifier = look.gravity;
        return ps;
    }

    /// <summary>A stream of <see cref="Look.count"/> particles a second, left behind where the emitter passes; it waits for Play.</summary>
    public static ParticleSystem Stream(GameObject go, Look look)
    {
        var ps = Add(go, look with { count = 0 });
        ps.main.loop = true;
        ps.main.playOnAwake = false;
        ps.main.duration = 1f;
        ps.emission.rateOverTime = look.count;
        return ps;
    }
}
