/*
 * Keeps one GPU texture in step with a platform texture by comparing two version counters, one for
 * texels and one for sampler settings. Refresh is the way in: it uploads first and sets filter and
 * wrap second, because a newly created texture resets samplerVersion and needs its sampler set
 * again. The object owns the GPU handle, so it must be disposed.
 */
using Raylib_cs;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace Platform.RaylibHost;

/// <summary>One platform texture on the GPU, uploaded again when it is applied and re-sampled when its filter or wrap changes.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    readonly Platform.Texture2D source;
    RlTexture texture;
    int uploadedVersion, samplerVersion = -1;

    public GpuTexture(Platform.Texture2D source) => this.source = source;

    /// <summary>The texture as last applied; invalid (id 0) before the first Apply.</summary>
    public RlTexture Refresh()
    {
        // An appliedVersion of 0 uploads nothing, so the id stays 0 and the caller has to choose a
        // substitute.
        if (source.appliedVersion != uploadedVersion && source.appliedVersion > 0) Upload();
        if (texture.Id != 0 && samplerVersion != source.samplerVersion) ApplySampler();
        return texture;
    }

    void Upload()
    {
        var texels = source.AppliedTexels;
        fixed (byte* data = texels)
        {
            // Same size: the texels are overwritten under the same id, which keeps its sampler
            // settings.
            if (texture.Id != 0 && texture.Width == source.width && texture.Height == source.height)
                Raylib.UpdateTexture(texture, data);
            else
            {
                Release();
                // The image only borrows the pinned texels, so it must not outlive the fixed block
                // or be unloaded.
                var image = new RlImage { Data = data, Width = source.width, Height = source.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(image);
                samplerVersion = -1;
            }
        }
        // Runs after either path, since UpdateTexture writes only the base level. It also sets
        // texture.Mipmaps, which ApplySampler reads.
        if (source.mipChain) Raylib.GenTextureMipmaps(ref texture);
        uploadedVersion = source.appliedVersion;
    }

    void ApplySampler()
    {
        // Trilinear without a mip chain falls through to Bilinear.
        var filter = source.filterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear when texture.Mipmaps > 1 => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        };
        Raylib.SetTextureFilter(texture, filter);
        Raylib.SetTextureWrap(texture, source.wrapMode switch
        {
            TextureWrapMode.Clamp => TextureWrap.Clamp,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            TextureWrapMode.MirrorOnce => TextureWrap.MirrorClamp,
            _ => TextureWrap.Repeat,
        });
        samplerVersion = source.samplerVersion;
    }

    void Release()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        // Id 0 marks the handle as gone, so a second Release does nothing.
        texture = default;
    }

    public void Dispose()
    {
        Release();
        uploadedVersion = 0;
    }
}
