using RlTexture = Raylib_cs.Texture2D;

namespace Platform.RaylibHost;

/// <summary>
/// The GPU copies of platform textures. A texture that has never been applied draws as plain white, as does a
/// missing one. Copies of destroyed or long-unused textures are freed. The UI painter draws sprites through it too.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    /// <summary>Five seconds at 60 frames a second unused, and a copy is freed.</summary>
    const int idleFramesBeforeFree = 300;
    /// <summary>Destroyed and idle textures are looked for every two seconds: the UI draws through here too, so it is not tied to the scene's sweep.</summary>
    const int sweepEveryFrames = 120;

    readonly IdleCache<Platform.Texture2D, GpuTexture> cache = new(static texture => new GpuTexture(texture), idleFramesBeforeFree);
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
        var result = cache.Get(t2d, frame).Refresh();
        return result.Id == 0 ? white : result;
    }

    /// <summary>Once per frame: counts frames for freeing idle copies.</summary>
    public void BeginFrame(int frameNumber)
    {
        frame = frameNumber;
        if (frame % sweepEveryFrames == 0) cache.Sweep(frame);
    }

    /// <summary>A new scene: every copy goes; what the new scene draws is uploaded again on first use.</summary>
    internal void Clear() => cache.Sweep(frame, everything: true);

    public void Dispose() => cache.Dispose();
}
