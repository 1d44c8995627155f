using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Draws the UI canvases over the 3D view: every visible graphic of every active canvas, canvases by sorting
/// order and each canvas in hierarchy order, clipped by the masks above it, then the D-pad's focus ring. On first use it hands the layout
/// the real font's metrics.
/// </summary>
public sealed class UiPainter : IDisposable
{
    readonly UiDrawList drawList = new();
    readonly ShapeTextures shapes = new();
    readonly GpuTextures textures;
    readonly bool ownsTextures;
    readonly ScissorState scissor = new();
    readonly TextPainter textPainter = new();
    readonly ImagePainter imagePainter;
    bool metricsInstalled;
    int frame;

    /// <summary>A painter with its own texture copies.</summary>
    public UiPainter() : this(new GpuTextures(), ownsTextures: true) { }

    /// <summary>A painter that draws sprites through the renderer's texture copies.</summary>
    public UiPainter(GpuTextures textures) : this(textures, ownsTextures: false) { }

    UiPainter(GpuTextures textures, bool ownsTextures)
    {
        this.textures = textures;
        this.ownsTextures = ownsTextures;
        imagePainter = new ImagePainter(textures, shapes);
    }

    /// <summary>Called by the host between the 3D pass and EndDrawing.</summary>
    public void Paint(int screenWidth, int screenHeight)
    {
        if (!metricsInstalled)
        {
            TextMetrics.measurer = new RaylibTextMeasurer();
            metricsInstalled = true;
        }
        if (ownsTextures) textures.BeginFrame(++frame);
        drawList.Build();
        var items = drawList.items;
        if (items.Count == 0) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        try
        {
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (!item.visible || item.alpha <= 0f || !item.graphic) continue;
                // Clear graphics (look areas, hit zones) still take pointers but cost a blend of their area: skip drawing them.
                if (item.graphic.color.a * item.alpha <= 1f / 255f) continue;
                scissor.Set(item.clipped, item.clip, screenHeight);
                if (item.clipped && (item.clip.width <= 0f || item.clip.height <= 0f)) continue;
                switch (item.graphic)
                {
                    case Image image: imagePainter.Paint(item, image, screenHeight); break;
                    case RawImage raw: imagePainter.Paint(item, raw, screenHeight); break;
                    case Text text: textPainter.Paint(item, text, screenHeight); break;
                }
            }
            scissor.Clear();
            FocusRingPainter.Paint(screenHeight);
        }
        finally
        {
            scissor.Clear();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    public void Dispose()
    {
        if (ownsTextures) textures.Dispose();
        shapes.Dispose();
    }
}
