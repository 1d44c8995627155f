using Raylib_cs;

namespace Platform.RaylibHost;

internal static class ShaderLoader
{
    /// <summary>Compiles a shader; a failure is a fault of the host itself, so it stops the game with the reason.</summary>
    public static Raylib_cs.Shader Load(string name, string vertexSource, string fragmentSource)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"the {name} shader did not compile on this GL driver (see the log above)");
        return shader;
    }
}
