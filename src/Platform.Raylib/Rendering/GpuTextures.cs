using RlTexture = Raylib_cs.Texture2D;

namespace Platform.RaylibHost;

/// <summary>
/// The GPU copies of platform textures. A texture that has never been applied draws as plain white, as does a
/// missing one. Copies of destroyed or long-unused textures are freed. The UI painter draws sprites through it too.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    const int idleFramesBeforeFree = 300;

    readonly Dictionary<Platform.Texture2D, GpuTexture> byTexture = new(ReferenceEqualityComparer.Instance);
    readonly List<Platform.Texture2D> freeList = new();
    readonly RlTexture white;
    int frame;

    public GpuTextures()
    {
        white = new RlTexture { Id = Raylib_cs.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>raylib's 1 × 1 white texture, for untextured drawing.</summary>
    public RlTexture whiteTexture => white;

    /// <summary>The texture to bind for <paramref name="texture"/> (white when null, never applied or not a 2D texture).</summary>
    public RlTexture Get(Platform.Texture? texture)
    {
        if (texture is not Platform.Texture2D t2d || !Object.IsAlive(t2d)) return white;
        if (!byTexture.TryGetValue(t2d, out var gpu)) byTexture[t2d] = gpu = new GpuTexture(t2d);
        var result = gpu.Refresh(frame);
        return result.Id == 0 ? white : result;
    }

    /// <summary>Once per frame: counts frames for freeing idle copies.</summary>
    public void BeginFrame(int frameNumber)
    {
        frame = frameNumber;
        if (frame % 120 != 0) return;
        foreach (var (texture, gpu) in byTexture)
            if (!Object.IsAlive(texture) || frame - gpu.lastUsedFrame > idleFramesBeforeFree) freeList.Add(texture);
        foreach (var texture in freeList)
        {
            byTexture[texture].Dispose();
            byTexture.Remove(texture);
        }
        freeList.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in byTexture.Values) gpu.Dispose();
        byTexture.Clear();
    }
}
