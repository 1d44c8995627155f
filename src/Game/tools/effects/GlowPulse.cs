namespace Game;

/// <summary>The look of objective glows: a translucent warm shell and the animator that makes it breathe.</summary>
public static class GlowPulse
{
    public const float period = 1.2f;

    static Material? material;
    static AnimatorController? controller;

    public static Material Material()
    {
        if (material) return material;
        material = new Material(Shader.Find(Shader.standardName)) { name = "objective glow", color = new Color(1f, 0.62f, 0.12f, 0.5f) };
        material.SetColor("_EmissionColor", new Color(1f, 0.55f, 0.1f, 1f));
        material.EnableKeyword("_EMISSION");
        material.renderQueue = RenderQueue.Transparent;
        return material;
    }

    /// <summary>The shell swells a little past its object and back, so it never hides the object's own faces.</summary>
    public static AnimatorController Controller() => controller ??= Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("glow pulse");
        var small = new Vector3(1.04f);
        var large = new Vector3(1.12f);
        var clip = new AnimationClip("glow pulse", period, WrapMode.Loop)
            .Add(AnimationTrack.Scale("", Keyframes.Smooth((0f, small), (period * 0.5f, large), (period, small))));
        c.AddState("pulse", clip);
        return c;
    }
}
