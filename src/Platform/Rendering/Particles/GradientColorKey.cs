namespace Platform;

public struct GradientColorKey(Color color, float time)
{
    public Color color = color;
    /// <summary>Where on the gradient, 0..1.</summary>
    public float time = time;
}
