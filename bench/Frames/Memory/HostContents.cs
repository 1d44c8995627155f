/*
 * Estimates the native memory behind the host's meshes, textures and fonts, and prints it with the
 * list of compiled lit shaders. Print walks from the host to its scene and caches by reflection,
 * using Field for each hop and CacheValues to unwrap cache entries. Sizes are worked out from
 * counts and dimensions, not asked of the driver. The member names are strings, so renaming one in
 * the host still compiles but fails here at run time.
 */
using System.Collections;
using System.Reflection;
using Platform.RaylibHost;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Bench;

/// <summary>
/// What the host keeps natively for the scene, read through its private caches: every GPU mesh (each held
/// twice, raylib's CPU copy and the driver's buffer), every GPU texture, and the font atlases.
/// </summary>
internal static unsafe class HostContents
{
    const double mb = 1024.0 * 1024.0;
    const BindingFlags all = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    public static void Print(RaylibHost host)
    {
        var scene = Field(host, "scene");
        long meshBytes = 0, tangentBytes = 0;
        int chunks = 0, vertices = 0;
        foreach (var gpu in CacheValues(Field(Field(scene, "meshes"), "cache")))
            foreach (var subMesh in (RlMesh[][])Field(gpu, "subMeshes"))
                foreach (var chunk in subMesh)
                {
                    chunks++;
                    vertices += chunk.VertexCount;
                    // A triangle is three 16-bit indices, 6 bytes. A chunk of 1,000 vertices and
                    // 500 triangles counts 44,000 + 3,000 bytes.
                    meshBytes += chunk.VertexCount * 44L + chunk.TriangleCount * 6L;
                    // The buffer ids may be null, and an id of 0 means the chunk has no tangent
                    // buffer. Where there is one it holds four floats a vertex, 16 bytes.
                    if (chunk.VboId != null && chunk.VboId[RlMesh.VboIdIndexTangents] != 0) tangentBytes += chunk.VertexCount * 16L;
                }
        Console.WriteLine($"GPU meshes: {chunks} chunks, {vertices} vertices: {(meshBytes + tangentBytes) / mb:0.0} MB uploaded ({tangentBytes / mb:0.0} MB of it baked light), in the driver (and again in raylib's CPU copy of a dynamic one)");

        long texels = 0;
        int textures = 0;
        foreach (var gpu in CacheValues(Field(Field(scene, "textures"), "cache")))
        {
            var t = (RlTexture)Field(gpu, "texture");
            // Id 0 is no GL texture, so it holds nothing in the driver.
            if (t.Id == 0) continue;
            textures++;
            // Counts four bytes a texel whatever the format. A full mipmap chain adds 1/4 + 1/16 +
            // … of the base, 4/3 in total: 1024 × 1024 comes to about 5.3 MB instead of 4.
            texels += (long)(t.Width * t.Height * 4 * (t.Mipmaps > 1 ? 4.0 / 3.0 : 1.0));
        }
        Console.WriteLine($"GPU textures: {textures}, {texels / mb:0.0} MB in the driver");

        var compiles = (IDictionary)Field(Field(scene, "lit"), "compiled");
        Console.WriteLine($"lit shader compiles: {compiles.Count} ({string.Join(", ", compiles.Keys.Cast<object>())})");

        var fonts = (IDictionary)typeof(FontLibrary).GetField("loaded", BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null)!;
        long atlas = 0, glyphs = 0;
        var sizes = new List<string>();
        foreach (DictionaryEntry entry in fonts)
        {
            var font = (Raylib_cs.Font)entry.Value!;
            sizes.Add(entry.Key.ToString()!);
            // Two bytes a texel, multiplied as long.
            atlas += font.Texture.Width * (long)font.Texture.Height * 2;
            glyphs += GlyphImageBytes(font);
        }
        Console.WriteLine($"font atlases: {fonts.Count} ({string.Join(' ', sizes)}): {atlas / mb:0.0} MB in the driver, {glyphs / mb:0.0} MB of glyph images on the CPU");
    }

    /// <summary>
    /// Counts one byte a pixel and passes over glyphs that have no image data.
    /// </summary>
    static unsafe long GlyphImageBytes(Raylib_cs.Font font)
    {
        long bytes = 0;
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Image.Data != null) bytes += font.Glyphs[i].Image.Width * (long)font.Glyphs[i].Image.Height;
        return bytes;
    }

    /// <summary>
    /// Tries a field, then a property of that name. A member that exists but holds null also ends
    /// in the exception, so callers never receive null.
    /// </summary>
    static object Field(object owner, string name)
        => owner.GetType().GetField(name, all)?.GetValue(owner) ?? owner.GetType().GetProperty(name, all)?.GetValue(owner)
            ?? throw new MissingFieldException(owner.GetType().Name, name);

    static IEnumerable<object> CacheValues(object cache)
    {
        foreach (var entry in ((IDictionary)Field(cache, "entries")).Values) yield return Field(entry!, "value");
    }
}
