using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Writes one shader's uniforms, skipping values it already holds (a program keeps its uniforms while others
/// run): a material's values are set once for a run of draws that share it.
/// </summary>
internal sealed unsafe class UniformWriter(Raylib_cs.Shader shader, GlCalls gl)
{
    readonly Dictionary<int, Vector4> held = new();

    public Raylib_cs.Shader shader { get; } = shader;

    public void Set(int location, float value) => Write(location, new Vector4(value, 0f, 0f, 0f), ShaderUniformDataType.Float);
    public void Set(int location, Vector3 value) => Write(location, new Vector4(value, 0f), ShaderUniformDataType.Vec3);
    public void Set(int location, Vector4 value) => Write(location, value, ShaderUniformDataType.Vec4);
    public void Set(int location, Raylib_cs.Color value) => Set(location, new Vector4(value.R, value.G, value.B, value.A) / 255f);

    public void Set(int location, int value)
    {
        if (location < 0) return;
        var key = new Vector4(value, 0f, 0f, 0f);
        if (held.TryGetValue(location, out var old) && old == key) return;
        held[location] = key;
        gl.Use(shader);
        // An int uniform travels as its bits.
        float bits = BitConverter.Int32BitsToSingle(value);
        gl.Uniform(location, &bits, ShaderUniformDataType.Int, 1);
    }

    /// <summary>An array of vec4 (always written: arrays change together).</summary>
    public void SetArray(int location, ReadOnlySpan<Vector4> values)
    {
        if (location < 0 || values.Length == 0) return;
        gl.Use(shader);
        fixed (Vector4* data = values) gl.Uniform(location, (float*)data, ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>A matrix in rlgl's layout (always written: they change with nearly every draw).</summary>
    public void SetMatrix(int location, Matrix4x4 value)
    {
        if (location < 0) return;
        gl.Use(shader);
        gl.Matrix(location, value);
    }

    /// <summary>Points a sampler at a texture slot, once, when the shader is made.</summary>
    public void BindSampler(string name, int slot)
    {
        int location = Raylib.GetShaderLocation(shader, name);
        if (location >= 0) Set(location, slot);
    }

    void Write(int location, Vector4 value, ShaderUniformDataType type)
    {
        if (location < 0) return;
        if (held.TryGetValue(location, out var old) && old == value) return;
        held[location] = value;
        gl.Use(shader);
        gl.Uniform(location, (float*)&value, type, 1);
    }
}
