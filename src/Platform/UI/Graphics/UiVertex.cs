namespace Platform;

/// <summary>A corner of a UI triangle: screen position (y up), texture coordinate (v up) and colour.</summary>
public readonly struct UiVertex(Vector2 position, Vector2 uv, Color color)
{
    public readonly Vector2 position = position;
    public readonly Vector2 uv = uv;
    public readonly Color color = color;
}
