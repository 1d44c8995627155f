using Raylib_cs;

namespace Mischief;

/// <summary>
/// The smoke test's judge: a screenshot passes when it exists, decodes, and is not one flat colour. Decoding is
/// CPU-only, so it needs no display.
/// </summary>
public static unsafe class ImageCheck
{
    /// <summary>Luminance spread (standard deviation, 0..255) below which an image counts as blank.</summary>
    const double blankSpread = 2.0;

    public static int Run(string path)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"{path}: missing");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            Console.Error.WriteLine($"{path}: not a readable image");
            return 1;
        }
        var colors = Raylib.LoadImageColors(image);
        int count = image.Width * image.Height;
        double sum = 0, sumSquares = 0;
        var distinct = new HashSet<uint>();
        for (int i = 0; i < count; i++)
        {
            var c = colors[i];
            double y = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
            sum += y;
            sumSquares += y * y;
            if (distinct.Count < 100_000) distinct.Add((uint)(c.R | c.G << 8 | c.B << 16));
        }
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
        double mean = sum / count;
        double spread = Math.Sqrt(Math.Max(0, sumSquares / count - mean * mean));
        bool blank = spread < blankSpread || distinct.Count < 3;
        var verdict = blank ? "BLANK" : "ok";
        var line = $"{path}: {image.Width}x{image.Height}, mean luminance {mean:0.0}, spread {spread:0.0}, {distinct.Count} colours: {verdict}";
        if (blank) Console.Error.WriteLine(line);
        else Console.WriteLine(line);
        return blank ? 1 : 0;
    }
}
