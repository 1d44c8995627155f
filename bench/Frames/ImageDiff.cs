using Raylib_cs;

namespace Bench;

/// <summary>
/// How many pixels two screenshots differ by (no window needed), to show that a change to the renderer left
/// the picture alone: <c>dotnet run -c Release --project bench -- diff a.png b.png [x y width height]</c>, the
/// rectangle (pixels from the top left) to leave out what differs from run to run, such as the balloons' colours.
/// </summary>
internal static unsafe class ImageDiff
{
    public static int Run(string a, string b, int[]? region = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var first = Raylib.LoadImage(a);
        var second = Raylib.LoadImage(b);
        try
        {
            if (first.Data == null || second.Data == null)
            {
                Console.Error.WriteLine($"cannot read {(first.Data == null ? a : b)}");
                return 2;
            }
            if (first.Width != second.Width || first.Height != second.Height)
            {
                Console.WriteLine($"{a} and {b} differ in size: {first.Width} × {first.Height} against {second.Width} × {second.Height}");
                return 1;
            }
            Raylib.ImageFormat(ref first, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageFormat(ref second, PixelFormat.UncompressedR8G8B8A8);
            int width = first.Width, pixels = width * first.Height, differing = 0, largest = 0, byOne = 0, compared = 0;
            var p = new ReadOnlySpan<byte>(first.Data, pixels * 4);
            var q = new ReadOnlySpan<byte>(second.Data, pixels * 4);
            for (int i = 0; i < pixels; i++)
            {
                if (region is [int x, int y, int w, int h] && (i % width < x || i % width >= x + w || i / width < y || i / width >= y + h)) continue;
                compared++;
                int step = 0;
                for (int c = 0; c < 4; c++) step = Math.Max(step, Math.Abs(p[i * 4 + c] - q[i * 4 + c]));
                if (step == 0) continue;
                differing++;
                if (step == 1) byOne++;
                largest = Math.Max(largest, step);
            }
            // Rounding shows as steps of one; anything more is a different picture.
            Console.WriteLine($"{differing} of {compared} pixels differ (largest step {largest} of 255; {byOne} of them by one step)");
            return differing == 0 ? 0 : 1;
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }
}
