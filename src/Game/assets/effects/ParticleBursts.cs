namespace Game;

/// <summary>
/// The one-shot particle bursts of player feedback (the pick-up sparkle, the runner's hit, the kick's stars, the toy
/// car's dust): a system that fires its particles at once and stops, set up in one place.
/// </summary>
public static class ParticleBursts
{
    /// <summary>
    /// A burst on <paramref name="on"/> of <paramref name="count"/> particles at its start (0: none of its own, for
    /// <see cref="ParticleSystem.Emit"/>). From a sphere of radius <paramref name="sphere"/> when above 0, else the
    /// system's cone. With <paramref name="fadeFrom"/> above 0, each particle fades from that opacity to nothing over
    /// its life; <paramref name="world"/> leaves the particles behind where a moving emitter let them go.
    /// </summary>
    public static ParticleSystem Add(GameObject on, int count, ParticleSystem.MinMaxCurve lifetime, ParticleSystem.MinMaxCurve speed,
        ParticleSystem.MinMaxCurve size, ParticleSystem.MinMaxGradient colour, float duration = 0.3f, float sphere = 0f, float fadeFrom = 0f,
        bool world = false, bool playOnAwake = true)
    {
        var ps = on.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = playOnAwake;
        ps.main.loop = false;
        ps.main.duration = duration;
        ps.main.startLifetime = lifetime;
        ps.main.startSpeed = speed;
        ps.main.startSize = size;
        ps.main.startColor = colour;
        if (world) ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        if (count > 0) ps.emission.SetBursts([new ParticleSystem.Burst(0f, count)]);
        if (sphere > 0f)
        {
            ps.shape.shapeType = ParticleSystemShapeType.Sphere;
            ps.shape.radius = sphere;
        }
        if (fadeFrom > 0f)
        {
            var fade = new Gradient();
            fade.SetKeys([new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)], [new GradientAlphaKey(fadeFrom, 0f), new GradientAlphaKey(0f, 1f)]);
            ps.colorOverLifetime.enabled = true;
            ps.colorOverLifetime.color = fade;
        }
        return ps;
    }
}
