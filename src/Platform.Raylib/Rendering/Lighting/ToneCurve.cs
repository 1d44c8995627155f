namespace Platform.RaylibHost;

/// <summary>
/// Keeps lit colours from burning out: up to <see cref="knee"/> a colour is as lit, and above it the brightest
/// channel rolls off softly towards <see cref="ceiling"/>, all three scaled alike so a wall under a strong lamp
/// keeps its own hue instead of turning white. The lit shader applies this very formula to every lit vertex,
/// baked lamps, sun, ambient and lights as drawn together, so a prop looks the same batched or moving.
/// </summary>
internal static class ToneCurve
{
    /// <summary>Below this nothing changes (the daylight look of most surfaces stays as it was).</summary>
    public const float knee = 0.8f;
    /// <summary>What the brightest channel approaches and never reaches: short of pure white.</summary>
    public const float ceiling = 0.95f;

    /// <summary>The shader's copy of <see cref="Apply"/>.</summary>
    public static readonly string glsl = string.Create(System.Globalization.CultureInfo.InvariantCulture, $$"""
        vec3 toneCurve(vec3 c)
        {
            float peak = max(c.r, max(c.g, c.b));
            if (peak <= {{knee:0.0###}}) return c;
            float rolled = {{knee:0.0###}} + {{ceiling - knee:0.0###}} * (1.0 - exp(-(peak - {{knee:0.0###}}) / {{ceiling - knee:0.0###}}));
            return c * (rolled / peak);
        }

        """);

    public static Vector3 Apply(Vector3 c)
    {
        float peak = MathF.Max(c.X, MathF.Max(c.Y, c.Z));
        if (peak <= knee) return c;
        float span = ceiling - knee;
        float rolled = knee + span * (1f - MathF.Exp(-(peak - knee) / span));
        return c * (rolled / peak);
    }
}
