using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// The sky's meshes are directions, not places: the vertex shader turns them with the camera (never moves
/// them) and puts them on the far plane, so the sky is drawn after the opaque scene and only where nothing
/// covers it. The dome's gradient is worked out per vertex; the sun and the stars are flat colours with
/// per-vertex alpha. The fragment shader does nothing else: the software driver pays per pixel.
/// </summary>
internal sealed class SkyShader : IDisposable
{
    const string vertexSource = """
        #version 330
        // Below the horizon the haze gives way to the ground colour within 1/5 of the way down.
        #define GROUND_FADE 5.0
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 skyProjection;
        uniform vec3 skyColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform vec4 flatColor;
        uniform float screenKeep;
        out vec4 color;
        void main()
        {
            vec3 d = normalize(mat3(matModel) * vertexPosition);
            float h = d.y;
            vec3 gradient = h >= 0.0 ? mix(horizonColor, skyColor, sqrt(h)) : mix(horizonColor, groundColor, clamp(-h * GROUND_FADE, 0.0, 1.0));
            color = flatColor.a > 0.0 ? vec4(flatColor.rgb, flatColor.a * vertexColor.a) : vec4(gradient, 1.0);
            color.rgb *= screenKeep;
            vec4 p = skyProjection * vec4(mat3(matView) * d, 1.0);
            gl_Position = p.xyww;
        }
        """;

    const string fragmentSource = """
        #version 330
        in vec4 color;
        out vec4 finalColor;
        void main()
        {
            finalColor = color;
        }
        """;

    public readonly Raylib_cs.Shader shader;
    public readonly UniformWriter uniforms;
    public readonly int matModel, matView, skyProjection, skyColor, horizonColor, groundColor, flatColor, screenKeep;

    public SkyShader(GlCalls gl)
    {
        shader = ShaderLoader.Load("sky", vertexSource, fragmentSource);
        uniforms = new UniformWriter(shader, gl);
        int L(string name) => Raylib.GetShaderLocation(shader, name);
        matModel = L("matModel");
        matView = L("matView");
        skyProjection = L("skyProjection");
        skyColor = L("skyColor");
        horizonColor = L("horizonColor");
        groundColor = L("groundColor");
        flatColor = L("flatColor");
        screenKeep = L("screenKeep");
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
