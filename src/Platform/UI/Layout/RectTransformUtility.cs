namespace Platform;

/// <summary>Screen-point tests against UI rectangles (screen pixels from the bottom-left corner).</summary>
public static class RectTransformUtility
{
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
        => rect.screenRect.Contains(screenPoint);

    /// <summary>The point in the rectangle's own units, around its pivot; false if the rectangle has no area.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        var geometry = rect.geometry;
        localPoint = geometry.ScreenToLocal(screenPoint);
        return geometry.scale.X != 0f && geometry.scale.Y != 0f;
    }
}
