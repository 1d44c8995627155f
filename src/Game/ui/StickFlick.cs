namespace Game;

/// <summary>
/// Turns a stick into flicks, as a finger's swipes: pushed out past <see cref="outer"/> from rest, it gives the way
/// it went once (up, down, left, right, or a diagonal when both axes went far), and nothing more until it comes
/// back inside <see cref="inner"/>.
/// </summary>
public sealed class StickFlick
{
    public const float outer = 0.6f, inner = 0.3f, diagonal = 0.45f;
    bool armed = true;

    /// <summary>The flick this frame: each axis −1, 0 or 1 (y up); zero when there is none.</summary>
    public Vector2 Read(Vector2 stick)
    {
        float length = stick.Length();
        if (length < inner) armed = true;
        if (!armed || length < outer) return Vector2.Zero;
        armed = false;
        var way = stick / length;
        return new Vector2(Axis(way.X), Axis(way.Y));
    }

    static float Axis(float component) => MathF.Abs(component) >= diagonal ? MathF.Sign(component) : 0f;
}
