namespace Platform;

public struct GradientAlphaKey(float alpha, float time)
{
    public float alpha = alpha;
    /// <summary>Where on the gradient, 0..1.</summary>
    public float time = time;
}
