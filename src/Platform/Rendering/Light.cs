namespace Platform;

/// <summary>
/// A light. The sun is <see cref="RenderSettings.sun"/> or else the first enabled directional light; it
/// shines along its object's forward axis. The host also lights with the nearest few point and spot lights.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Point;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    /// <summary>Reach of a point or spot light in world units.</summary>
    public float range { get; set; } = 10f;
    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float spotAngle { get; set; } = 30f;

    internal bool isShining => isActiveAndEnabled && !destroyed && intensity > 0f;

    /// <summary>The lights that shine this frame, in creation order.</summary>
    internal static IReadOnlyList<Light> all => RenderRegistry.lights;

    internal override void OnAttached() => RenderRegistry.lights.Add(this);

    internal override void OnDestroyEffect() => RenderRegistry.lights.Remove(this);
}
