namespace Platform.RaylibHost;

/// <summary>A corner of a recorded UI quad, as the painter handed it to raylib's batch (screen pixels, y down).</summary>
public readonly record struct QuadCorner(Vector2 position, Vector2 uv, Raylib_cs.Color color);
