namespace Platform.RaylibHost;

/// <summary>
/// The compiles of the lit shader, made the first time a draw needs one (by features, and for point lights
/// by the number of lights it gets and whether one is a spot); each receives the camera's lighting the first
/// time it is used in that camera's pass.
/// </summary>
internal sealed class LitShaders(GlCalls gl, FrameLighting lighting) : IDisposable
{

    readonly Dictionary<(LitFeatures features, int lights, bool spots), LitShader> compiled = new();
    int pass;

    /// <summary>A new camera pass: every compile takes the lighting again on first use.</summary>
    public void BeginPass() => pass++;

    public LitShader Get(LitFeatures features)
    {
        bool pointLit = features.HasFlag(LitFeatures.PointLights);
        var set = lighting.For(features);
        var key = (features, lights: pointLit ? set.count : 0, spots: pointLit && set.hasSpot);
        if (!compiled.TryGetValue(key, out var shader)) compiled[key] = shader = new LitShader(gl, features, key.lights, key.spots);
        if (shader.litForPass != pass)
        {
            lighting.ApplyTo(shader);
            shader.litForPass = pass;
        }
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in compiled.Values) shader.Dispose();
        compiled.Clear();
    }
}
