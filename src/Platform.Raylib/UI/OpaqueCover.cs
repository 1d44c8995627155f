namespace Platform.RaylibHost;

/// <summary>
/// The largest opaque card of a frame's UI, and the middle of it that hides whatever was painted under it. A
/// plain layer painted before it (a full-screen dim) leaves that middle out: blended pixels are what this
/// renderer pays for, and those would be painted over at once.
/// </summary>
internal readonly record struct OpaqueCover(int index, Rect core)
{
    /// <summary>The largest cover among the graphics that will be painted, or null.</summary>
    public static OpaqueCover? Largest(IReadOnlyList<UiDrawItem> items)
    {
        OpaqueCover? best = null;
        float bestArea = 0f;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!UiPainter.Drawn(item) || item.graphic is not Image image || Core(item, image) is not { } core) continue;
            float area = core.width * core.height;
            if (area <= bestArea) continue;
            bestArea = area;
            best = new OpaqueCover(i, core);
        }
        return best;
    }

    /// <summary>
    /// Where the image is opaque whatever lies under it: a plain or rounded shape of opaque colours, whole and
    /// unclipped, less its corners' radius and a pixel for the soft edge, snapped inwards to whole pixels.
    /// </summary>
    static Rect? Core(in UiDrawItem item, Image image)
    {
        if (image.sprite || item.clipped || image.shape == ImageShape.Circle || !Opaque(image, item, ImageFill.Of(image))) return null;
        var r = item.rect;
        float radius = image.shape == ImageShape.RoundedRectangle ? image.cornerRadius * MathF.Abs(item.geometry.scale.Y) : 0f;
        float inset = MathF.Min(radius, MathF.Min(r.width, r.height) * 0.5f) + 1f;
        float xMin = MathF.Ceiling(r.xMin + inset), yMin = MathF.Ceiling(r.yMin + inset);
        float xMax = MathF.Floor(r.xMax - inset), yMax = MathF.Floor(r.yMax - inset);
        return xMax > xMin && yMax > yMin ? Rect.MinMax(xMin, yMin, xMax, yMax) : null;
    }

    /// <summary>A whole, unclipped plain rectangle with no picture, shadow or outline: its pixels are its colour alone.</summary>
    public static bool PlainLayer(in UiDrawItem item, Image image)
    {
        if (image.sprite || image.shape != ImageShape.Rectangle || item.clipped || ImageFill.Of(image) != ImageFill.whole) return false;
        foreach (var component in image.gameObject.components)
            if (component is Shadow { enabled: true }) return false;
        return true;
    }

    /// <summary>True when the shape covers every pixel of its middle with its own colour.</summary>
    public static bool Opaque(Image image, in UiDrawItem item, in ImageFill fill)
    {
        if (fill != ImageFill.whole) return false;
        var tint = image.tint * item.inheritedTint;
        return item.alpha >= 1f && (image.color * tint).a >= 1f && (image.bottomColor * tint).a >= 1f;
    }

    /// <summary>
    /// The part of the cover a graphic painted at <paramref name="index"/> may leave out: all of the core, when
    /// the graphic is a plain rectangle (no picture, no effects) painted before the cover and reaching over the
    /// whole core; otherwise null.
    /// </summary>
    public Rect? HoleIn(int index, in UiDrawItem item, Image image)
    {
        if (index >= this.index || !PlainLayer(item, image)) return null;
        var r = item.rect;
        bool around = r.xMin < core.xMin && r.yMin < core.yMin && r.xMax > core.xMax && r.yMax > core.yMax;
        return around ? core : null;
    }
}
