namespace Game;

/// <summary>A gap in a wall: where it starts along the wall, how wide, and from what height to what height.</summary>
public readonly record struct Opening(float start, float width, float bottom, float top, OpeningKind kind, string name)
{
    public float end => start + width;

    public static Opening Door(string name, float start, float width = 1f) => new(start, width, 0f, 2.1f, OpeningKind.Door, name);
    public static Opening Window(string name, float start, float width, float sill = 0.9f, float top = 2.1f) => new(start, width, sill, top, OpeningKind.Window, name);
    public static Opening Arch(string name, float start, float width) => new(start, width, 0f, 2.3f, OpeningKind.Arch, name);
}

public enum OpeningKind { Door, Window, Arch }

/// <summary>A straight wall from <see cref="from"/> to <see cref="to"/> on the floor (x, z), with its openings in order.</summary>
public sealed record WallSpec(string name, Vector2 from, Vector2 to, Material inside, Material outside, params Opening[] openings)
{
    public float length => Vector2.Distance(from, to);
    public Vector2 direction => Vector2.Normalize(to - from);
}

/// <summary>A room's floor rectangle (x, z) and its floor material.</summary>
public sealed record RoomSpec(string name, Vector2 min, Vector2 max, Material floor)
{
    public Vector2 centre => (min + max) * 0.5f;
    public Vector3 Centre(float y = 0f) => new(centre.X, y, centre.Y);
}
