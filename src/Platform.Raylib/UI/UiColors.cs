/*
 * Multiplies opacity into alpha alone, then clamps and rounds each channel.
 */
namespace Platform.RaylibHost;

/// <summary>Platform colours to raylib's bytes.</summary>
internal static class UiColors
{
    public static Raylib_cs.Color ToRaylib(Color c, float alpha = 1f) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));

    /// <summary>
    /// NaN counts as 0; 0.5 gives 127.5, which rounds to the even 128.
    /// </summary>
    static byte Byte(float channel) => (byte)MathF.Round(Mathf.Clamp01(float.IsNaN(channel) ? 0f : channel) * 255f);
}
