/*
 * Assembles, compiles and holds one variant of the surface shader. The constructor turns the
 * feature flags into #define lines, puts them in front of the two GLSL bodies together with the
 * tone curve and light function they call, loads the result and stores the uniform locations. Both
 * stages get the same header, which is what keeps the vertex outputs and fragment inputs matching.
 * Draw code then writes values through uniforms at those locations, and litForPass records which
 * camera pass's lighting the program already holds.
 */
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// One compile of the surface shader: texture × colour × vertex colour, soft wrap-around sun light over
/// hemisphere ambient, point and spot lights, emission and fog by view depth (where they show), plus what its
/// <see cref="LitFeatures"/> add. The software GL driver pays for every varying and every instruction on every
/// pixel, so everything but the texture is worked out per vertex: a flat-coloured surface costs nothing per
/// pixel beyond writing it, and features a draw does not use are compiled out rather than switched off. Per
/// vertex is exact for the sun on the flat faces of low-poly shapes; still point and spot lights come baked
/// into the static batches, cut finer where they reach (<see cref="LightBaker"/>), and the nearest few light
/// the small things that move as they are drawn. Lighting runs in the game's own (left-handed) world space;
/// only the view matrix knows about GL's mirrored z. Lit colours roll off short of white (<see cref="ToneCurve"/>).
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The chosen count reaches GLSL as LIGHTS, which sizes the uniform arrays and bounds the light
    /// loops.
    /// </summary>
    public const int maxLights = 4;

    /// <summary>
    /// Invariant culture keeps a decimal point in the inserted LightTerms numbers, as GLSL needs;
    /// the doubled dollar leaves single braces to GLSL. Ambient blends by the normal's y: 0.5 is
    /// half equator and half sky, -1 is all ground. Linear fog from 10 to 50 at depth 20 keeps (50
    /// - 20) / 40 = 0.75 of the surface colour, and the 1e-3 floor avoids dividing by zero when
    /// start equals end. Dimming by screenKeep comes after the tone curve and fog, and must reach
    /// shade, haze and surfaceFog alike, or parts of a surface would dim differently.
    /// </summary>
    static readonly string vertexSource = string.Create(System.Globalization.CultureInfo.InvariantCulture, $$"""
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        // View depth of a vertex as one dot product: the draw's model and the camera's depth axis folded together.
        uniform vec4 depthPlane;
        uniform vec4 mainST;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 emission;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform vec4 colDiffuse;
        uniform float screenKeep;
        // The material's and the vertex's colour times the light, already faded by fog: a flat-coloured
        // surface needs nothing more per pixel.
        out vec4 shade;
        #ifdef HAZE
        // Emission and fog colour to add.
        out vec3 haze;
        #endif
        #ifdef TEXTURED
        out vec2 uvMain;
        #endif
        #ifdef POINT_LIGHTS
        uniform mat4 matModel;
        #endif
        #ifdef PIXEL_LIGHTS
        // The point and spot lights are added per pixel: these carry what they need there.
        out vec3 surfaceColor;
        out vec3 surfaceLight;
        out vec3 surfacePosition;
        out vec3 surfaceNormal;
        out float surfaceFog;
        #endif
        #ifdef DETAIL
        uniform vec4 detailST;
        out vec2 uvDetail;
        out vec2 uvMask;
        #endif
        #ifdef BAKED_LIGHT
        // The still lights' share, worked out once on the CPU (the tangent slot carries it).
        in vec4 vertexTangent;
        #endif
        // Fog by view depth, per vertex: linear fog is exact between the vertices of scenery cut for light, and
        // the pixels (shaded on every thread but dearer) are spared it.
        // x: 0 off, 1 linear, 2 exponential, 3 exponential squared; y density; z start; w end.
        float fogKeeps(float viewDepth)
        {
            if (fogParams.x < 0.5) return 1.0;
            if (fogParams.x < 1.5) return clamp((fogParams.w - viewDepth) / max(fogParams.w - fogParams.z, 1e-3), 0.0, 1.0);
            if (fogParams.x < 2.5) return exp(-fogParams.y * viewDepth);
            float k = fogParams.y * viewDepth;
            return exp(-k * k);
        }

        void main()
        {
            // The software driver shades vertices on one thread: every product saved here counts.
        #ifdef HAZE
            float keeps = fogKeeps(dot(vec4(vertexPosition, 1.0), depthPlane));
            haze = emission * keeps + fogColor * (1.0 - keeps);
        #else
            // Without haze there is no fog either.
            const float keeps = 1.0;
        #endif
            vec4 color = vertexColor * colDiffuse;
        #ifdef UNLIT
            shade = vec4(color.rgb * keeps, color.a);
        #else
        #ifdef WORLD_SPACE
            vec3 n = vertexNormal;
        #else
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
        #endif
            vec3 ambient = mix(ambientEquator, n.y >= 0.0 ? ambientSky : ambientGround, abs(n.y));
            // Wrapped diffuse: the terminator moves past 90 degrees, so shade falls off softly.
            float wrap = max(dot(n, -sunDirection) * {{LightTerms.sunWrap}} + {{LightTerms.sunWrapLift}}, 0.0);
            vec3 light = ambient + sunColor * wrap;
        #ifdef BAKED_LIGHT
            light += vertexTangent.rgb;
        #endif
        #ifdef POINT_LIGHTS
        #ifdef WORLD_SPACE
            vec3 worldPosition = vertexPosition;
        #else
            vec3 worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
        #endif
        #ifdef PIXEL_LIGHTS
            surfaceColor = color.rgb;
            surfaceLight = light;
            surfacePosition = worldPosition;
            surfaceNormal = n;
            surfaceFog = keeps * screenKeep;
        #else
            // A constant count: the compiler unrolls the loop and indexes the arrays directly.
            for (int i = 0; i < LIGHTS; i++) light += pointLight(i, n, worldPosition);
        #endif
        #endif
            shade = vec4(toneCurve(color.rgb * light) * keeps, color.a);
        #endif
            shade.rgb *= screenKeep;
        #ifdef HAZE
            haze *= screenKeep;
        #endif
        #ifdef TEXTURED
            uvMain = vertexTexCoord * mainST.xy + mainST.zw;
        #endif
        #ifdef DETAIL
            uvDetail = vertexTexCoord * detailST.xy + detailST.zw;
            uvMask = vertexTexCoord2;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """);

    /// <summary>
    /// Shared by both stages, so it uses only its arguments and the light uniforms. Light falls to
    /// zero at the range: with range 10, w is 0.01, so at distance 5 reach is 1 - 25 × 0.01 = 0.75
    /// and the light is scaled by 0.75² = 0.5625. The 1e-6 floor guards a surface point lying on
    /// the lamp itself. The spot axis points away from the lamp, hence the minus sign before the
    /// dot product; the cone fades in from its edge, and a w of -1.5 or less skips the cone, so
    /// point and spot lights can share one variant.
    /// </summary>
    static readonly string pointLightSource = string.Create(System.Globalization.CultureInfo.InvariantCulture, $$"""
        // xyz position, w 1 / range²; colour × intensity; spot axis and cos of the half-angle (w < −1: a point light).
        uniform vec4 lightPosition[LIGHTS];
        uniform vec4 lightColor[LIGHTS];
        #ifdef SPOTS
        uniform vec4 lightSpot[LIGHTS];
        #endif

        vec3 pointLight(int i, vec3 n, vec3 worldPosition)
        {
            vec3 toLight = lightPosition[i].xyz - worldPosition;
            float d2 = dot(toLight, toLight);
            float reach = max(1.0 - d2 * lightPosition[i].w, 0.0);
            vec3 l = toLight * inversesqrt(max(d2, 1e-6));
            float lit = max(dot(n, l) * {{LightTerms.lampWrap}} + {{LightTerms.lampWrapLift}}, 0.0) * reach * reach;
        #ifdef SPOTS
            if (lightSpot[i].w > -1.5)
                lit *= smoothstep(lightSpot[i].w, mix(lightSpot[i].w, 1.0, {{LightTerms.spotSoftEdge}}), -dot(l, lightSpot[i].xyz));
        #endif
            return lightColor[i].rgb * lit;
        }
        """);

    /// <summary>
    /// The cut-off test runs before the detail fetches and uses texture alpha times shade alpha. A
    /// detail texel of 0.5 doubles to 1 and changes nothing, darker ones darken and brighter ones
    /// lighten, and a mask alpha of 0 turns the layer off. With PIXEL_LIGHTS only the alpha of
    /// shade is used: the colour is rebuilt from the surface inputs, and the normal is normalized
    /// again because interpolation shortens it. surfaceFog and haze already carry screenKeep, so it
    /// must not be applied again here. The texture multiplies after the tone curve on both paths,
    /// which keeps them alike.
    /// </summary>
    const string fragmentSource = """
        in vec4 shade;
        #ifdef HAZE
        in vec3 haze;
        #endif
        out vec4 finalColor;
        #ifdef TEXTURED
        in vec2 uvMain;
        uniform sampler2D texture0;
        #endif
        #ifdef CUTOUT
        uniform float cutoff;
        #endif
        #ifdef DETAIL
        in vec2 uvDetail;
        in vec2 uvMask;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        #endif
        #ifdef PIXEL_LIGHTS
        in vec3 surfaceColor;
        in vec3 surfaceLight;
        in vec3 surfacePosition;
        in vec3 surfaceNormal;
        in float surfaceFog;
        #endif

        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, uvMain);
        #else
            vec4 albedo = vec4(1.0);
        #endif
            float alpha = albedo.a * shade.a;
        #ifdef CUTOUT
            if (alpha < cutoff) discard;
        #endif
        #ifdef DETAIL
            float mask = texture(texture2, uvMask).a;
            albedo.rgb *= mix(vec3(1.0), texture(texture1, uvDetail).rgb * 2.0, mask);
        #endif
        #ifdef PIXEL_LIGHTS
            // The same sum and tone curve as per vertex, with the lamps worked out here.
            vec3 light = surfaceLight;
            vec3 n = normalize(surfaceNormal);
            for (int i = 0; i < LIGHTS; i++) light += pointLight(i, n, surfacePosition);
            vec3 lit = toneCurve(surfaceColor * light) * surfaceFog;
        #else
            vec3 lit = shade.rgb;
        #endif
        #ifdef HAZE
            lit = albedo.rgb * lit + haze;
        #else
            lit *= albedo.rgb;
        #endif
            finalColor = vec4(lit, alpha);
        }
        """;

    public readonly LitFeatures features;
    public readonly Raylib_cs.Shader shader;
    public readonly UniformWriter uniforms;
    /// <summary>
    /// Locations belong to this one program. A uniform that the defines compile out gives -1, as
    /// matModel does without POINT_LIGHTS, and GL ignores writes to -1.
    /// </summary>
    public readonly int mvp, matModel, matNormal, depthPlane, colDiffuse;
    public readonly int mainST, detailST, emission, cutoff;
    public readonly int sunDirection, sunColor, ambientSky, ambientEquator, ambientGround, fogColor, fogParams, screenKeep;
    /// <summary>
    /// The loops run over this whole count with no early exit, so every slot has to hold values
    /// meant for the current draw; a black colour makes a slot add nothing.
    /// </summary>
    public readonly int lights;
    /// <summary>
    /// Without it lightSpot is not declared, and a spot light given to this variant would shine in
    /// every direction.
    /// </summary>
    public readonly bool spots;
    /// <summary>
    /// Each is the location of an array's first element, with room for as many vec4 as there are
    /// lights.
    /// </summary>
    public readonly int lightPosition, lightColor, lightSpot;

    /// <summary>The camera pass whose lighting this compile last received.</summary>
    public int litForPass = -1;

    /// <summary>With point lights: <paramref name="lights"/> of them (1..4), <paramref name="spots"/> when any is a spot light.</summary>
    public LitShader(GlCalls gl, LitFeatures features, int lights, bool spots)
    {
        this.features = features;
        this.lights = lights;
        this.spots = spots;
        // GLSL wants the version line before any other code, so it opens the header and the
        // sources carry none.
        string header = "#version 330\n";
        if (features.HasFlag(LitFeatures.Cutout)) header += "#define CUTOUT\n";
        if (features.HasFlag(LitFeatures.Detail)) header += "#define DETAIL\n";
        bool pointLights = features.HasFlag(LitFeatures.PointLights);
        // LIGHTS is written as a literal, such as 3, because GLSL array sizes must be constant.
        if (pointLights) header += $"#define POINT_LIGHTS\n#define LIGHTS {lights}\n";
        if (spots) header += "#define SPOTS\n";
        if (features.HasFlag(LitFeatures.Unlit)) header += "#define UNLIT\n";
        if (features.HasFlag(LitFeatures.Textured)) header += "#define TEXTURED\n";
        if (features.HasFlag(LitFeatures.BakedLight)) header += "#define BAKED_LIGHT\n";
        if (features.HasFlag(LitFeatures.WorldSpace)) header += "#define WORLD_SPACE\n";
        if (features.HasFlag(LitFeatures.Haze)) header += "#define HAZE\n";
        // PixelLights counts only together with PointLights, since the light arrays and the world
        // position exist only under POINT_LIGHTS.
        bool pixelLights = pointLights && features.HasFlag(LitFeatures.PixelLights);
        if (pixelLights) header += "#define PIXEL_LIGHTS\n";
        // GLSL needs functions declared before use, so the tone curve and pointLight come ahead of
        // the body. The vertex stage gets the tone curve whatever the flags, as its lit branch
        // calls it, but pointLight only when it sums the lamps itself.
        string vertex = header + ToneCurve.glsl + (pointLights && !pixelLights ? pointLightSource : "") + vertexSource;
        // The fragment stage needs both functions only for per-pixel lamps; otherwise shade
        // arrives already toned.
        string fragment = header + (pixelLights ? ToneCurve.glsl + pointLightSource : "") + fragmentSource;
        // The label tells variants apart by flags and count, for example "lit (PointLights,
        // Textured, 2 lights)".
        shader = ShaderLoader.Load($"lit ({features}, {lights} lights)", vertex, fragment);
        uniforms = new UniformWriter(shader, gl);
        // Units are fixed for all variants: 0 the main texture, 1 the detail, 2 its mask. The last
        // two samplers exist only with DETAIL.
        uniforms.BindSampler("texture0", 0);
        uniforms.BindSampler("texture1", 1);
        uniforms.BindSampler("texture2", 2);
        // Looked up after loading, because linking decides the locations and they can differ
        // between variants.
        int L(string name) => Raylib.GetShaderLocation(shader, name);
        mvp = L("mvp");
        matModel = L("matModel");
        matNormal = L("matNormal");
        depthPlane = L("depthPlane");
        colDiffuse = L("colDiffuse");
        mainST = L("mainST");
        detailST = L("detailST");
        emission = L("emission");
        cutoff = L("cutoff");
        sunDirection = L("sunDirection");
        sunColor = L("sunColor");
        ambientSky = L("ambientSky");
        ambientEquator = L("ambientEquator");
        ambientGround = L("ambientGround");
        fogColor = L("fogColor");
        fogParams = L("fogParams");
        screenKeep = L("screenKeep");
        lightPosition = L("lightPosition");
        lightColor = L("lightColor");
        lightSpot = L("lightSpot");
    }

    /// <summary>
    /// Frees the GL program, so it needs a live GL context; the stored locations mean nothing
    /// afterwards.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(shader);
}
