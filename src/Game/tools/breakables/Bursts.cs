namespace Game;

/// <summary>Particle bursts for impacts and breakages (dust, chips, glitter, sparks, spray), kept as inactive templates.</summary>
public static class Bursts
{
    public sealed record Look(Color from, Color to, int count, float speed, float size, float lifetime, float gravity = 1f, float radius = 0.15f);

    /// <summary>A one-shot burst template: it plays when copied and switched on.</summary>
    public static GameObject Template(string name, Look look)
    {
        var go = new GameObject(name);
        Add(go, look, burst: true);
        go.SetActive(false);
        return go;
    }

    /// <summary>A particle system on <paramref name="go"/>: a one-shot burst, or a steady stream of <see cref="Look.count"/> a second.</summary>
    public static ParticleSystem Add(GameObject go, Look look, bool burst)
    {
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = !burst;
        main.playOnAwake = burst;
        main.duration = burst ? 0.3f : 1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(look.lifetime * 0.6f, look.lifetime);
        main.startSpeed = new ParticleSystem.MinMaxCurve(look.speed * 0.4f, look.speed);
        main.startSize = new ParticleSystem.MinMaxCurve(look.size * 0.5f, look.size);
        main.startColor = new ParticleSystem.MinMaxGradient(look.from, look.to);
        main.gravityModifier = look.gravity;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = burst ? 0f : look.count;
        if (burst) ps.emission.SetBursts([new ParticleSystem.Burst(0f, look.count)]);
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = look.radius;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = fade;
        return ps;
    }
}
