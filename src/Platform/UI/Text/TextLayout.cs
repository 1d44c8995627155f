namespace Platform;

/// <summary>
/// Breaks a text into lines for a rectangle: explicit line breaks, word wrap (a word longer than the line is
/// split), best fit (the largest size between the limits at which everything fits) and alignment. Widths are
/// measured at the pixel size the text will be drawn at, then given back in canvas units.
/// </summary>
public sealed class TextLayout
{
    readonly List<TextLine> lineList = new(4);
    bool splitWord;

    public IReadOnlyList<TextLine> lines => lineList;
    public TextLayoutSettings settings { get; private set; }
    /// <summary>The font size used, in canvas units (differs from the text's with best fit).</summary>
    public int fontSize { get; private set; }
    /// <summary>The font size in screen pixels: what the font is rasterised at.</summary>
    public int pixelSize { get; private set; }
    public float lineHeight { get; private set; }
    /// <summary>Width of the widest line and height of all lines, in canvas units.</summary>
    public Vector2 size { get; private set; }

    public static int PixelSizeFor(int fontSize, float canvasScale) => Math.Max(1, (int)MathF.Round(fontSize * canvasScale));

    public void Build(in TextLayoutSettings s)
    {
        settings = s;
        int size = Math.Max(1, s.fontSize);
        if (s.bestFit)
        {
            int low = Math.Max(1, Math.Min(s.minSize, s.maxSize)), high = Math.Max(low, s.maxSize);
            size = low;
            while (low <= high)
            {
                int middle = (low + high) / 2;
                if (Fits(s, middle)) { size = middle; low = middle + 1; }
                else high = middle - 1;
            }
        }
        BreakLines(s, size);
        if (s.verticalOverflow == VerticalWrapMode.Truncate) Truncate(s.size.Y);
        Align(s);
    }

    bool Fits(in TextLayoutSettings s, int size)
    {
        BreakLines(s, size);
        return !splitWord && this.size.X <= s.size.X + 0.01f && this.size.Y <= s.size.Y + 0.01f;
    }

    void BreakLines(in TextLayoutSettings s, int size)
    {
        fontSize = size;
        pixelSize = PixelSizeFor(size, s.canvasScale);
        float toCanvas = 1f / MathF.Max(s.canvasScale, 1e-4f);
        lineHeight = TextMetrics.measurer.LineHeight(pixelSize, s.bold) * toCanvas * MathF.Max(s.lineSpacing, 0f);
        lineList.Clear();
        splitWord = false;
        string text = s.text;
        float maxWidth = s.horizontalOverflow == HorizontalWrapMode.Wrap ? MathF.Max(s.size.X, 0f) : float.PositiveInfinity;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            int paragraphEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            WrapParagraph(text, start, paragraphEnd, maxWidth, s.bold, toCanvas);
            start = end + 1;
        }
        float widest = 0f;
        foreach (var line in lineList) widest = MathF.Max(widest, line.width);
        this.size = new Vector2(widest, lineList.Count * lineHeight);
    }

    void WrapParagraph(string text, int start, int end, float maxWidth, bool bold, float toCanvas)
    {
        int linesBefore = lineList.Count;
        if (float.IsPositiveInfinity(maxWidth) || start == end)
        {
            AddLine(text, start, end, bold, toCanvas);
            return;
        }
        int lineStart = start;
        int lineEnd = start; // end of the last word that fits
        int position = start;
        while (position < end)
        {
            int wordEnd = position;
            while (wordEnd < end && text[wordEnd] == ' ') wordEnd++;
            while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
            if (Measure(text, lineStart, TrimEnd(text, lineStart, wordEnd), bold, toCanvas) <= maxWidth)
            {
                lineEnd = position = wordEnd;
                continue;
            }
            if (lineEnd > lineStart)
            {
                AddLine(text, lineStart, lineEnd, bold, toCanvas);
                position = lineEnd;
                while (position < end && text[position] == ' ') position++;
                lineStart = lineEnd = position;
                continue;
            }
            // A single word wider than the line: as many characters as fit, at least one.
            splitWord = true;
            int cut = lineStart + 1;
            while (cut < wordEnd && Measure(text, lineStart, cut + 1, bold, toCanvas) <= maxWidth) cut++;
            AddLine(text, lineStart, cut, bold, toCanvas);
            lineStart = lineEnd = position = cut;
        }
        if (lineEnd > lineStart || lineList.Count == linesBefore) AddLine(text, lineStart, lineEnd, bold, toCanvas);
    }

    float Measure(string text, int from, int to, bool bold, float toCanvas)
        => to <= from ? 0f : TextMetrics.measurer.Width(text.AsSpan(from, to - from), pixelSize, bold) * toCanvas;

    static int TrimEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    void AddLine(string text, int start, int end, bool bold, float toCanvas)
    {
        end = TrimEnd(text, start, end);
        lineList.Add(new TextLine(start, end - start, Measure(text, start, end, bold, toCanvas), Vector2.Zero));
    }

    void Truncate(float height)
    {
        int fit = lineHeight <= 0f ? lineList.Count : (int)MathF.Floor((height + 0.01f) / lineHeight);
        if (fit >= lineList.Count) return;
        lineList.RemoveRange(Math.Max(fit, 0), lineList.Count - Math.Max(fit, 0));
        size = new Vector2(size.X, lineList.Count * lineHeight);
    }

    void Align(in TextLayoutSettings s)
    {
        int a = (int)s.alignment;
        float horizontal = (a % 3) * 0.5f, vertical = (a / 3) * 0.5f;
        float top = (s.size.Y - size.Y) * vertical;
        for (int i = 0; i < lineList.Count; i++)
        {
            var line = lineList[i];
            var offset = new Vector2((s.size.X - line.width) * horizontal, top + i * lineHeight);
            lineList[i] = new TextLine(line.start, line.length, line.width, offset);
        }
    }
}
