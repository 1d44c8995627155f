namespace Platform;

/// <summary>
/// Where a rectangle lands on the screen: its pivot's screen position, how many screen pixels one local unit
/// spans on each axis, and its rectangle in local units around the pivot. Screen space is pixels from the
/// bottom-left corner, y up, as the pointer positions are.
/// </summary>
public readonly struct RectGeometry(Vector2 origin, Vector2 scale, Rect localRect)
{
    public readonly Vector2 origin = origin;
    public readonly Vector2 scale = scale;
    public readonly Rect localRect = localRect;

    public Vector2 LocalToScreen(Vector2 local) => origin + scale * local;

    public Vector2 ScreenToLocal(Vector2 screen) => new(
        scale.X == 0f ? 0f : (screen.X - origin.X) / scale.X,
        scale.Y == 0f ? 0f : (screen.Y - origin.Y) / scale.Y);

    /// <summary>The rectangle in screen pixels (a mirrored scale still gives a positive size).</summary>
    public Rect screenRect
    {
        get
        {
            Vector2 a = LocalToScreen(localRect.min), b = LocalToScreen(localRect.max);
            return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
    }

    /// <summary>The geometry of a child laid out inside this one.</summary>
    public RectGeometry Child(RectTransform child)
    {
        Rect parent = localRect;
        Vector2 anchorMinPoint = parent.min + child.anchorMin * parent.size;
        Vector2 anchorMaxPoint = parent.min + child.anchorMax * parent.size;
        // A rectangle squeezed below nothing (margins wider than its parent) is empty, not turned inside out.
        Vector2 size = Vector2.Max(anchorMaxPoint - anchorMinPoint + child.sizeDelta, Vector2.Zero);
        Vector2 pivotPoint = anchorMinPoint + (anchorMaxPoint - anchorMinPoint) * child.pivot + child.anchoredPosition;
        var localScale = child.transform.localScale;
        var rect = new Rect(-child.pivot.X * size.X, -child.pivot.Y * size.Y, size.X, size.Y);
        return new RectGeometry(LocalToScreen(pivotPoint), scale * new Vector2(localScale.X, localScale.Y), rect);
    }
}
