/*
 * Flattens the canvas trees into one list of draw items. Build empties the list and starts a Walk
 * at each active root canvas; Walk passes opacity, tint and clip down by value, so what one object
 * changes reaches its descendants but not its siblings. Geometry and clipping are stored as they
 * were at the last Build.
 */
namespace Platform;

/// <summary>
/// The graphics of every active canvas in drawing order: canvases by sorting order, then each canvas's
/// tree depth first (a parent before its children, children in sibling order). Pointers are tested against
/// it from the end, so what is drawn on top is hit first.
/// </summary>
public sealed class UiDrawList
{
    readonly List<UiDrawItem> itemList = new(128);

    public IReadOnlyList<UiDrawItem> items => itemList;

    public void Build()
    {
        itemList.Clear();
        UiRuntime.Sort();
        var canvases = UiRuntime.canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A nested canvas is reached by the walk from its root, so starting here too would add
            // its graphics twice.
            if (!canvas || !canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
            Walk(canvas.gameObject, canvas.rootGeometry, canvas.scaleFactor, 1f, Color.white, true, false, default);
        }
    }

    void Walk(GameObject go, RectGeometry geometry, float canvasScale, float alpha, Color tint, bool blocks, bool clipped, Rect clip)
    {
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.enabled)
        {
            alpha *= group.alpha;
            // Once a group above blocks nothing, no group below can turn it back on.
            blocks &= group.blocksRaycasts;
        }
        var mask = go.GetComponent<Mask>();
        bool masking = mask is not null && mask.enabled;
        var graphic = go.GetComponent<Graphic>();
        Rect rect = geometry.screenRect;
        if (graphic is not null && graphic.enabled)
        {
            itemList.Add(new UiDrawItem
            {
                graphic = graphic,
                geometry = geometry,
                rect = rect,
                canvasScale = canvasScale,
                alpha = alpha,
                inheritedTint = tint,
                clip = clip,
                clipped = clipped,
                visible = !masking || mask!.showMaskGraphic,
                blocksRaycasts = blocks,
            });
            // Multiplied in after the item is stored, so inheritedTint holds only the tints from
            // above.
            tint *= graphic.tint;
        }
        if (masking)
        {
            // The mask's own item keeps the outer clip; only descendants get this one. Without an
            // outer mask, clip is an empty default and must not be intersected.
            clip = clipped ? Intersect(clip, rect) : rect;
            clipped = true;
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (!child.activeSelf || child.destroyed) continue;
            var rt = child.GetComponent<RectTransform>();
            // Skips the whole subtree, even rectangles further down.
            if (rt is null) continue;
            Walk(child, geometry.Child(rt), canvasScale, alpha, tint, blocks, clipped, clip);
        }
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.xMin, b.xMin), yMin = MathF.Max(a.yMin, b.yMin);
        float xMax = MathF.Min(a.xMax, b.xMax), yMax = MathF.Min(a.yMax, b.yMax);
        // Spans 0..10 and 20..30 give 20 and 10; raising the maximum to 20 leaves zero width, not
        // a negative one.
        return Rect.MinMax(xMin, yMin, MathF.Max(xMin, xMax), MathF.Max(yMin, yMax));
    }
}
