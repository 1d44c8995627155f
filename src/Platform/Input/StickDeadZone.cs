namespace Platform;

/// <summary>
/// Ignores the small offset a resting stick reports and stretches the rest back to the full range,
/// so a stick pushed just past the dead zone moves slowly instead of jumping.
/// </summary>
public static class StickDeadZone
{
    public const float standard = 0.15f;

    public static Vector2 Apply(Vector2 stick, float deadZone = standard)
    {
        float length = stick.Length();
        if (!(length > deadZone)) return Vector2.Zero;
        float scaled = MathF.Min((length - deadZone) / (1f - deadZone), 1f);
        return stick / length * scaled;
    }

    /// <summary>The same for a single axis (a trigger, 0..1).</summary>
    public static float Apply(float value, float deadZone)
    {
        if (!(MathF.Abs(value) > deadZone)) return 0f;
        return MathF.CopySign(MathF.Min((MathF.Abs(value) - deadZone) / (1f - deadZone), 1f), value);
    }
}
