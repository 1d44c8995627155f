namespace Platform;

/// <summary>Reads a direction as an axis (0 x, 1 y) and whether the value runs against it.</summary>
internal static class SliderAxis
{
    public static int Of(SliderDirection d) => d is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(SliderDirection d) => d is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Where a screen point falls along a rectangle's axis, 0 at the start of the direction, 1 at its end.</summary>
    public static float Fraction(RectTransform container, Vector2 screenPoint, SliderDirection d)
    {
        var geometry = container.geometry;
        int axis = Of(d);
        Vector2 local = geometry.ScreenToLocal(screenPoint);
        Rect r = geometry.localRect;
        float length = r.size[axis];
        float t = length <= 0f ? 0f : Mathf.Clamp01((local[axis] - r.min[axis]) / length);
        return Reversed(d) ? 1f - t : t;
    }

    /// <summary>Sets a child's anchors to cover [from, to] along the axis (whole span across it), honouring reversal.</summary>
    public static void SetSpan(RectTransform child, SliderDirection d, float from, float to)
    {
        int axis = Of(d);
        if (Reversed(d)) (from, to) = (1f - to, 1f - from);
        Vector2 min = child.anchorMin, max = child.anchorMax;
        min[axis] = from;
        max[axis] = to;
        child.anchorMin = min;
        child.anchorMax = max;
    }
}
