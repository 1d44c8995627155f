namespace Game;

/// <summary>The one ease every motion of the tap-shooter uses.</summary>
public static class Easing
{
    /// <summary>3c² − 2c³ of <paramref name="t"/> clamped to 0..1.</summary>
    public static float Smooth(float t)
    {
        float c = Mathf.Clamp01(t);
        return c * c * (3f - 2f * c);
    }
}
