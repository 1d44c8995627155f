namespace Platform.RaylibHost;

/// <summary>What a compile of the lit shader includes; each draw uses the smallest one its material needs.</summary>
[Flags]
internal enum LitFeatures
{
    None = 0,
    /// <summary>Discards texels below the cut-off (costs the early depth test).</summary>
    Cutout = 1,
    /// <summary>The painted detail layer: a second texture under a mask in the second UV set.</summary>
    Detail = 2,
    /// <summary>The camera's nearest point and spot lights, per vertex (for draws within their reach).</summary>
    PointLights = 4,
    /// <summary>No lighting at all: texture × colour, emission and fog.</summary>
    Unlit = 8,
    /// <summary>Samples the main texture (flat-coloured materials skip the fetch).</summary>
    Textured = 16,
    /// <summary>Static batches: the still lights' share comes baked in each vertex; only the others are added as drawn.</summary>
    BakedLight = 32,
    /// <summary>Merged meshes already placed in the world, with unit normals: the vertex shader skips placing them.</summary>
    WorldSpace = 64,
    /// <summary>With point lights: they are added per pixel (a spot's pool on a face too big for per-vertex light).</summary>
    PixelLights = 128,
    /// <summary>Emission and fog: one more colour from every vertex to every pixel, compiled in only where either shows.</summary>
    Haze = 256,
}
