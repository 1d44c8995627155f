/*
 * Gathers distinct objects into sets by walking the live scene, then prints counts and sizes
 * worked out from array lengths and dimensions, not measured from the heap. Meshes come first,
 * then textures, physics buffers and sounds. Print does the walking and printing, and two helpers
 * turn a mesh into bytes, one for its managed arrays and one for a packed vertex layout. It only
 * reads the scene, so it can run at any point once a scene is loaded.
 */
namespace Bench;

/// <summary>
/// What the scene's own objects hold on the CPU: the distinct meshes its renderers and colliders use, the
/// distinct textures of its materials and UI, and the sound clips of its audio sources.
/// </summary>
internal static class SceneContents
{
    const double mb = 1024.0 * 1024.0;

    public static void Print()
    {
        // Compared by reference, so a mesh shared by many filters counts once while two separate
        // meshes with equal contents count twice.
        var meshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        var drawn = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var filter in Object.FindObjectsOfType<MeshFilter>(true))
            if (filter.sharedMesh is { } m) { meshes.Add(m); drawn.Add(m); }
        foreach (var skinned in Object.FindObjectsOfType<SkinnedMeshRenderer>(true))
            if (skinned.sharedMesh is { } m) { meshes.Add(m); drawn.Add(m); }
        int colliderOnly = 0;
        // Must run after both drawn loops: Add succeeds only for a mesh that no renderer or
        // earlier collider brought in.
        foreach (var collider in Object.FindObjectsOfType<MeshCollider>(true))
            if (collider.sharedMesh is { } m && meshes.Add(m)) colliderOnly++;
        long meshBytes = 0, vertices = 0;
        foreach (var m in meshes)
        {
            meshBytes += MeshBytes(m);
            vertices += m.vertexCount;
        }
        Console.WriteLine($"meshes: {meshes.Count} distinct ({drawn.Count} drawn, {colliderOnly} collider only), {vertices} vertices, {meshBytes / mb:0.0} MB of managed arrays");
        Console.WriteLine($"  a raylib CPU copy and a GL copy of the drawn ones would be about {DrawnBytes(drawn) / mb:0.0} MB each");
        // Grouped by name, so different meshes with the same name share one row and their bytes
        // add up.
        foreach (var (name, bytes) in meshes.GroupBy(m => m.name).Select(g => (g.Key, g.Sum(MeshBytes))).OrderByDescending(p => p.Item2).Take(8))
            Console.WriteLine($"    {name,-40} {bytes / mb,6:0.00} MB");

        var textures = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in Object.FindObjectsOfType<Renderer>(true))
            foreach (var material in renderer.sharedMaterials)
                if (material is not null)
                    foreach (var property in material.GetTexturePropertyNames())
                        if (material.GetTexture(property) is Texture2D t) textures.Add(t);
        foreach (var image in Object.FindObjectsOfType<Image>(true))
            if (image.sprite is { } s) textures.Add(s.texture);
        foreach (var raw in Object.FindObjectsOfType<RawImage>(true))
            if (raw.texture is { } t) textures.Add(t);
        // Four bytes a texel for the top level only, without mips: 1024 x 1024 gives 4.0 MB. The
        // cast makes the multiplication run in long.
        long texels = textures.Sum(t => (long)t.width * t.height * 4);
        long readable = textures.Where(t => t.isReadable).Sum(t => (long)t.width * t.height * 4);
        Console.WriteLine($"textures: {textures.Count} distinct, {texels / mb:0.0} MB of texels ({readable / mb:0.0} MB still readable), each held again as the applied snapshot and on the GPU");
        foreach (var t in textures.OrderByDescending(t => t.width * t.height).Take(8))
            Console.WriteLine($"    {t.name,-40} {t.width} x {t.height}{(t.mipChain ? " mips" : "")}");

        var clips = new HashSet<AudioClip>(ReferenceEqualityComparer.Instance);
        foreach (var source in Object.FindObjectsOfType<AudioSource>(true))
            if (source.clip is { } c) clips.Add(c);
        if (PhysicsWorld.Existing is { } physics)
            Console.WriteLine($"physics: {physics.jitter.RigidBodies.Count} bodies, {physics.jitter.RawData.TotalBytesAllocated / mb:0.0} MB of Jitter's unmanaged buffers");
        // Four bytes for each sample of each channel, so one second of stereo at 44,100 Hz counts
        // as 352,800 bytes.
        Console.WriteLine($"sounds on audio sources: {clips.Count} clips, {clips.Sum(c => (long)c.samples * c.channels * 4) / mb:0.0} MB of samples");
    }

    /// <summary>
    /// Empty arrays add nothing. A quad with all five vertex arrays filled takes 4 x 56 bytes plus
    /// 6 indices x 4, 248 in all.
    /// </summary>
    static long MeshBytes(Mesh m)
        => m.Vertices.Length * 12L + m.Normals.Length * 12L + m.Uv.Length * 8L + m.Uv2.Length * 8L + m.Colors.Length * 16L + m.Triangles.Length * 4L;

    // raylib's layout: position, normal, two uv sets, RGBA bytes, 16-bit indices.
    static long DrawnBytes(IEnumerable<Mesh> meshes) => meshes.Sum(m => m.vertexCount * 44L + m.Triangles.Length * 2L);
}
