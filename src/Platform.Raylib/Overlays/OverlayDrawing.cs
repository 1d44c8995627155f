using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>The few shapes the overlays (ads, consent, video cards) are made of, in raylib's top-left screen space.</summary>
internal static class OverlayDrawing
{
    public static Rectangle FromBottomLeft(Rect rect, int screenHeight) =>
        new(rect.x, screenHeight - rect.y - rect.height, rect.width, rect.height);

    public static void Box(Rectangle box, Color color, float radiusPixels = 0f)
    {
        var tint = UiColors.ToRaylib(color);
        if (radiusPixels <= 0f) { PainterCalls.Rectangle(box, tint); return; }
        float shorter = MathF.Max(1f, MathF.Min(box.Width, box.Height));
        PainterCalls.RoundedRectangle(box, Math.Clamp(2f * radiusPixels / shorter, 0f, 1f), 8, tint);
    }

    /// <summary>A line of text centred on a point, shrunk until it fits <paramref name="maxWidth"/>.</summary>
    public static void Text(string text, Vector2 centre, int size, Color color, bool bold = false, float maxWidth = float.MaxValue)
    {
        size = Math.Max(size, 8);
        var measured = FontLibrary.MeasureText(text, size, bold);
        while (measured.X > maxWidth && size > 10)
        {
            size--;
            measured = FontLibrary.MeasureText(text, size, bold);
        }
        var origin = centre - measured * 0.5f;
        PainterCalls.Text(FontLibrary.Get(size, bold), text, new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y)), size, 0f, UiColors.ToRaylib(color));
    }

    /// <summary>A rounded button with a centred label, lighter under the mouse.</summary>
    public static void Button(Rectangle box, string label, Color face, Color ink, int size)
    {
        bool hovered = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), box);
        Box(new Rectangle(box.X, box.Y + 3f, box.Width, box.Height), new Color(0f, 0f, 0f, 0.35f), box.Height * 0.3f);
        Box(box, hovered ? Color.Lerp(face, Color.white, 0.18f) : face, box.Height * 0.3f);
        Text(label, new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f), size, ink, bold: true, maxWidth: box.Width - 16f);
    }

    public static bool Clicked(Rectangle box) =>
        RaylibInput.leftPressed && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), box);
}
