/*
 * Builds the GL program for particle draws and looks up its uniform locations once, in the
 * constructor. Whoever draws sets values through uniforms and the public locations, with the main
 * texture on unit 0. The vertex stage places, tints and projects each corner, and the fragment
 * stage only multiplies.
 */
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Camera-facing quads: each vertex carries its particle's centre and its corner's offset, added in eye space,
/// so one vertex buffer per system serves every camera. Unlit, blended, texture × colour × particle colour.
/// </summary>
internal sealed class ParticleShader : IDisposable
{
    /// <summary>
    /// The offset is added after matView, so matModel moves the centre but neither turns nor scales
    /// the quad. screenKeep dims rgb and leaves alpha alone: at 0.5 a particle is half as bright
    /// but covers as much.
    /// </summary>
    const string vertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec4 mainST;
        uniform float screenKeep;
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            vec4 eye = matView * (matModel * vec4(vertexPosition, 1.0));
            eye.xy += vertexTexCoord2;
            uv = vertexTexCoord * mainST.xy + mainST.zw;
            tint = vec4(vertexColor.rgb * screenKeep, vertexColor.a);
            gl_Position = matProjection * eye;
        }
        """;

    const string fragmentSource = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, uv) * colDiffuse * tint;
        }
        """;

    public readonly Raylib_cs.Shader shader;
    public readonly UniformWriter uniforms;
    /// <summary>
    /// A name the linked program does not use gives -1.
    /// </summary>
    public readonly int mainST, matModel, matView, matProjection, colDiffuse, screenKeep;

    public ParticleShader(GlCalls gl)
    {
        shader = ShaderLoader.Load("particle", vertexSource, fragmentSource);
        uniforms = new UniformWriter(shader, gl);
        // The sampler's unit stays with the program, so it is set once here.
        uniforms.BindSampler("texture0", 0);
        int L(string name) => Raylib.GetShaderLocation(shader, name);
        mainST = L("mainST");
        matModel = L("matModel");
        matView = L("matView");
        matProjection = L("matProjection");
        colDiffuse = L("colDiffuse");
        screenKeep = L("screenKeep");
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
