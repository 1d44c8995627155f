using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// The ring round the control the D-pad chose: a bright outline with a dark edge so it reads on any panel colour,
/// a few pixels outside the control. Four thin strips each, only while something is chosen.
/// </summary>
internal static class FocusRingPainter
{
    static readonly Raylib_cs.Color ring = new(255, 214, 64, 255), edge = new(40, 30, 10, 200);

    public static void Paint(int screenHeight)
    {
        var events = EventSystem.current;
        var chosen = events ? events.currentSelectedGameObject : null;
        if (!chosen) return;
        var r = RectTransform.Of(chosen).screenRect;
        float thickness = MathF.Max(3f, screenHeight / 180f);
        var outer = new Rectangle(r.x - 2f * thickness, screenHeight - (r.y + r.height) - 2f * thickness, r.width + 4f * thickness, r.height + 4f * thickness);
        PainterCalls.RectangleLines(outer, thickness * 0.5f, edge);
        PainterCalls.RectangleLines(new Rectangle(outer.X + thickness * 0.5f, outer.Y + thickness * 0.5f, outer.Width - thickness, outer.Height - thickness), thickness, ring);
    }
}
