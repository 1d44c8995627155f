namespace Platform.RaylibHost;

/// <summary>
/// A plain black layer over the whole screen (a fade, a dim behind a dialog): blending it costs a screen of
/// pixels, yet all it does is darken what lies under it. The host folds it into the drawing instead: the 3D
/// pass and the graphics painted before it come out <see cref="keep"/> times as bright, and it is not painted.
/// Black scales every colour the same whatever the blend, so the picture is the one the layer would make.
/// </summary>
internal readonly record struct ScreenDim(int index, float keep)
{
    /// <summary>The first such layer among the graphics that will be painted, or null.</summary>
    public static ScreenDim? Find(IReadOnlyList<UiDrawItem> items, int screenWidth, int screenHeight)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (UiPainter.Drawn(item) && item.graphic is Image image && Covers(item, image, screenWidth, screenHeight))
                return new ScreenDim(i, 1f - Math.Clamp((image.color * image.tint * item.inheritedTint).a * item.alpha, 0f, 1f));
        }
        return null;
    }

    static bool Covers(in UiDrawItem item, Image image, int screenWidth, int screenHeight)
    {
        var r = item.rect;
        if (r.xMin > 0f || r.yMin > 0f || r.xMax < screenWidth || r.yMax < screenHeight) return false;
        var tint = image.tint * item.inheritedTint;
        return Black(image.color * tint) && Black(image.bottomColor * tint) && image.bottomColor.a == image.color.a
            && OpaqueCover.PlainLayer(item, image);
    }

    static bool Black(Color c) => c.r <= 0f && c.g <= 0f && c.b <= 0f;
}
