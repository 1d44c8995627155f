namespace Game;

/// <summary>
/// The gun's stream as the player sees it: droplets that live just long enough to reach what the stream hits, and
/// a spatter where they land.
/// </summary>
public class WaterStreamLook : Behaviour
{
    public ParticleSystem? stream;
    public ParticleSystem? spatter;
    public float reach = 10f;

    /// <summary>Where this tick's stream ended: on a surface (with its normal) or at full reach in the air.</summary>
    public void Reach(bool landed, Vector3 point, Vector3 normal, float distance)
    {
        if (stream)
        {
            float speed = stream.main.startSpeed.constantMax;
            float life = MathF.Max(distance, 0.3f) / speed;
            stream.main.startLifetime = new ParticleSystem.MinMaxCurve(life * 0.9f, life);
        }
        if (!spatter) return;
        if (!landed)
        {
            spatter.Stop();
            return;
        }
        spatter.transform.position = point + normal * 0.03f;
        spatter.transform.rotation = Quaternion.LookRotation(normal);
        if (!spatter.isPlaying) spatter.Play();
    }

    public override void OnDisable()
    {
        if (spatter) spatter.Stop();
    }
}
