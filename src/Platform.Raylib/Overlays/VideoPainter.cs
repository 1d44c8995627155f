using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Paints the card of the video on screen (<see cref="VideoPlayer.onScreen"/>) over the whole window: its
/// background, a big title, the caption wrapped to the width, a fade-in, and the hint that it can be skipped.
/// </summary>
public sealed class VideoPainter
{
    public void Paint(int width, int height)
    {
        var player = VideoPlayer.onScreen;
        if (player?.clip is null) return;
        var (card, fade) = player.clip.CardAt(player.time);
        if (card is null) return;

        float scale = MathF.Min(width / 1280f, height / 720f);
        OverlayDrawing.Box(new Rectangle(0, 0, width, height), card.background);
        var ink = card.ink.WithAlpha(card.ink.a * fade);
        float centre = width * 0.5f;
        OverlayDrawing.Text(card.title, new Vector2(centre, height * 0.36f), (int)(64 * scale), ink, bold: true, maxWidth: width * 0.9f);

        int captionSize = (int)(30 * scale);
        float y = height * 0.5f;
        foreach (var line in Wrap(card.caption, captionSize, width * 0.7f))
        {
            OverlayDrawing.Text(line, new Vector2(centre, y), captionSize, ink);
            y += captionSize * 1.4f;
        }

        if (player.skippable)
            OverlayDrawing.Text("Click or press Space to skip", new Vector2(centre, height - 36f * scale), (int)(20 * scale), card.ink.WithAlpha(0.6f));
    }

    /// <summary>Greedy word wrap by the real font's widths.</summary>
    static IEnumerable<string> Wrap(string text, int size, float maxWidth)
    {
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && FontLibrary.MeasureText(candidate, size).X > maxWidth)
            {
                yield return line;
                line = word;
            }
            else line = candidate;
        }
        if (line.Length > 0) yield return line;
    }
}
