using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Draws a text's laid-out lines with the font atlas for its pixel size, at whole pixels so glyphs stay
/// sharp; shadows and outlines are copies drawn first.
/// </summary>
internal sealed class TextPainter
{
    // The four diagonals close the outline on every side at the widths the UI uses; each copy more is another
    // blend of every glyph's box.
    static readonly Vector2[] outlineDirections = [new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)];

    /// <summary>How a text is drawn this frame: its lines, the atlas and size, and where.</summary>
    readonly record struct Placement(TextLayout layout, Font font, float drawSize, Vector2 topLeft, Vector2 scale, bool snap);

    static Placement? Place(in UiDrawItem item, Text text, int screenHeight)
    {
        var geometry = item.geometry;
        var layout = text.GetLayout(geometry.localRect.size, item.canvasScale);
        if (layout.lines.Count == 0 || text.text.Length == 0) return null;
        // Extra scale from the transforms (a popping panel) enlarges the glyphs without re-laying the text out.
        float extra = item.canvasScale > 0f ? MathF.Abs(geometry.scale.Y) / item.canvasScale : 1f;
        float drawSize = layout.pixelSize * extra;
        var font = FontLibrary.Get((int)MathF.Ceiling(drawSize), text.bold);
        var topLeft = new Vector2(item.rect.xMin, screenHeight - item.rect.yMax);
        var scale = new Vector2(MathF.Abs(geometry.scale.X), MathF.Abs(geometry.scale.Y));
        return new Placement(layout, font, drawSize, topLeft, scale, MathF.Abs(extra - 1f) < 1e-3f);
    }

    /// <summary>
    /// The font atlas a text draws from (0 when it draws nothing), and every pixel it, its shadows and outlines
    /// may touch, screen pixels from the bottom left: each line's box, a quarter of the glyph size beyond it on
    /// every side (glyphs overhang their advances and the line's height a little), and the effects' offsets
    /// beyond that.
    /// </summary>
    public static (uint texture, Rect bounds) Describe(in UiDrawItem item, Text text, int screenHeight)
    {
        var r = item.rect;
        if (Place(item, text, screenHeight) is not { } p) return (0, default);
        float effects = 0f;
        foreach (var component in text.gameObject.components)
            if (component is Shadow { enabled: true } effect)
            {
                var distance = Vector2.Abs(effect.effectDistance * p.scale);
                effects = MathF.Max(effects, MathF.Max(distance.X, distance.Y));
            }
        // A pixel more for the snap to whole pixels.
        float reach = p.drawSize * 0.25f + effects + 1f;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        var lines = p.layout.lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float left = r.xMin + line.offset.X * p.scale.X, top = r.yMax - line.offset.Y * p.scale.Y;
            xMin = MathF.Min(xMin, left);
            xMax = MathF.Max(xMax, left + line.width * p.scale.X);
            yMin = MathF.Min(yMin, top - p.drawSize);
            yMax = MathF.Max(yMax, top);
        }
        return (p.font.Texture.Id, Rect.MinMax(xMin - reach, yMin - reach, xMax + reach, yMax + reach));
    }

    public void Paint(in UiDrawItem item, Text text, int screenHeight)
    {
        if (Place(item, text, screenHeight) is not { } p) return;
        var (layout, font, drawSize, topLeft, scale, snap) = p;
        float alpha = item.alpha;
        var textColor = item.color;

        foreach (var component in text.gameObject.components)
        {
            if (component is not Shadow effect || !effect.enabled) continue;
            var color = effect.effectColor;
            float effectAlpha = alpha * (effect.useGraphicAlpha ? textColor.a : 1f);
            var distance = effect.effectDistance * scale;
            if (effect is Outline)
                foreach (var direction in outlineDirections)
                    DrawLines(text, layout, font, drawSize, topLeft + new Vector2(direction.X * distance.X, direction.Y * distance.Y), scale, snap, color, effectAlpha);
            else DrawLines(text, layout, font, drawSize, topLeft + new Vector2(distance.X, -distance.Y), scale, snap, color, effectAlpha);
        }
        DrawLines(text, layout, font, drawSize, topLeft, scale, snap, textColor, alpha);
    }

    static void DrawLines(Text text, TextLayout layout, Font font, float drawSize, Vector2 origin, Vector2 scale, bool snap,
        Color color, float alpha)
    {
        var tint = UiColors.ToRaylib(color, alpha);
        if (tint.A == 0) return;
        string s = text.text;
        float spacing = RaylibTextMeasurer.Spacing(drawSize);
        var lines = layout.lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.length == 0) continue;
            var position = origin + line.offset * scale;
            if (snap) position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
            PainterCalls.Text(font, s.AsSpan(line.start, line.length), position, drawSize, spacing, tint);
        }
    }
}
