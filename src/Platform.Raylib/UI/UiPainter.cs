using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Draws the UI canvases over the 3D view: every visible graphic of every active canvas, canvases by sorting
/// order and each canvas in hierarchy order, clipped by the masks above it; graphics that do not overlap may
/// be painted out of turn so that those of one texture share a draw (<see cref="UiPaintOrder"/>); then the D-pad's
/// focus ring. On first use it hands the layout the real font's metrics.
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
    readonly UiPaintOrder order = new();
    bool metricsInstalled;
    int frame;
    OpaqueCover? cover;
    ScreenDim? dim;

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

    /// <summary>
    /// Called by the host before the 3D pass (no GL): gathers what <see cref="Paint"/> will draw. Returns how bright
    /// the 3D pass must come out (1, or a <see cref="ScreenDim"/>'s keep).
    /// </summary>
    public float Prepare(int screenWidth, int screenHeight)
    {
        if (!metricsInstalled)
        {
            TextMetrics.measurer = new RaylibTextMeasurer();
            metricsInstalled = true;
        }
        if (ownsTextures) textures.BeginFrame(++frame);
        drawList.Build();
        var items = drawList.items;
        cover = OpaqueCover.Largest(items);
        dim = ScreenDim.Find(items, screenWidth, screenHeight);
        return dim?.keep ?? 1f;
    }

    /// <summary>Called by the host between the 3D pass and EndDrawing: paints what <see cref="Prepare"/> gathered.</summary>
    public void Paint(int screenHeight)
    {
        var items = drawList.items;
        if (items.Count == 0) return;

        PainterCalls.FlushBatch();
        PainterCalls.BackfaceCulling(false);
        PainterCalls.DepthTest(false);
        try
        {
            // Runs of graphics under one clip, each painted in an order that keeps a texture's draws together.
            int runStart = 0;
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (!Drawn(item) || i == dim?.index) continue;
                if (order.count > 0 && !SameClip(item, items[runStart]))
                {
                    PaintRun(items, runStart, screenHeight);
                    runStart = i;
                }
                var (texture, bounds) = Describe(item, screenHeight);
                // A text with no lines draws nothing.
                if (texture == 0 && item.graphic is Text) continue;
                if (order.count == 0) runStart = i;
                order.Add(i, texture, bounds);
            }
            if (order.count > 0) PaintRun(items, runStart, screenHeight);
            scissor.Clear();
            PainterCalls.keep = 1f;
            FocusRingPainter.Paint(screenHeight);
        }
        finally
        {
            PainterCalls.keep = 1f;
            order.Clear();
            scissor.Clear();
            PainterCalls.FlushBatch();
            PainterCalls.BackfaceCulling(true);
        }
    }

    internal static bool Drawn(in UiDrawItem item)
    {
        if (!item.visible || item.alpha <= 0f || !item.graphic) return false;
        // Clear graphics (look areas, hit zones) still take pointers but cost a blend of their area: skip drawing them.
        return item.graphic.color.a * item.alpha > 1f / 255f;
    }

    static bool SameClip(in UiDrawItem a, in UiDrawItem b) => a.clipped == b.clipped && (!a.clipped || a.clip == b.clip);

    /// <summary>The graphics gathered since <paramref name="runStart"/> (all under its clip), in their painting order.</summary>
    void PaintRun(IReadOnlyList<UiDrawItem> items, int runStart, int screenHeight)
    {
        var first = items[runStart];
        scissor.Set(first.clipped, first.clip, screenHeight);
        if (!first.clipped || (first.clip.width > 0f && first.clip.height > 0f))
            foreach (int at in order.Order())
            {
                int index = order.ItemAt(at);
                var item = items[index];
                // What the folded dim would have covered comes out as dark as it would have made it.
                PainterCalls.keep = dim is { } d && index < d.index ? d.keep : 1f;
                switch (item.graphic)
                {
                    case Image image: imagePainter.Paint(item, image, screenHeight, cover?.HoleIn(index, item, image)); break;
                    case RawImage raw: imagePainter.Paint(item, raw, screenHeight); break;
                    case Text text: textPainter.Paint(item, text, screenHeight); break;
                }
            }
        order.Clear();
    }

    /// <summary>The texture a graphic draws from and the screen box of every pixel it may touch.</summary>
    (uint texture, Rect bounds) Describe(in UiDrawItem item, int screenHeight) => item.graphic switch
    {
        Text text => TextPainter.Describe(item, text, screenHeight),
        Image image => (imagePainter.TextureOf(image), ImagePainter.BoundsOf(item, image)),
        RawImage raw => (imagePainter.TextureOf(raw), ImagePainter.BoundsOf(item, raw)),
        _ => (0, item.rect),
    };

    public void Dispose()
    {
        if (ownsTextures) textures.Dispose();
        shapes.Dispose();
    }
}
