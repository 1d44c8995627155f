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
