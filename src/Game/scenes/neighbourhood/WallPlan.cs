namespace Game;

/// <summary>A straight wall from <see cref="from"/> to <see cref="to"/> on the floor (x, z), with its openings in order.</summary>
public sealed record WallPlan(string name, Vector2 from, Vector2 to, Material inside, Material outside, params Opening[] openings)
{
    public float length => Vector2.Distance(from, to);
    public Vector2 direction => Vector2.Normalize(to - from);
}
