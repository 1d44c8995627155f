/*
 * Checks that a requested window size is cut to the screen on each axis separately, and that a
 * note naming the requested size comes back only when something was cut: 2560x600 on a 1920x1080
 * screen gives 1920x600 with a note.
 */
using Platform.RaylibHost;

namespace Platform.Tests.Host;

public class WindowFitTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720, false)]
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080, false)]
    [InlineData(16384, 16384, 1280, 720, 1280, 720, true)]
    [InlineData(2560, 600, 1920, 1080, 1920, 600, true)]
    // A screen that cannot be asked leaves the request alone.
    [InlineData(2560, 1440, 0, 0, 2560, 1440, false)]
    public void AWindowLargerThanTheScreenIsShrunkAndTheOptionSaysSo(int width, int height, int screenWidth, int screenHeight, int fitWidth, int fitHeight, bool told)
    {
        var (w, h, note) = WindowFit.Fit(width, height, screenWidth, screenHeight);
        Assert.Equal((fitWidth, fitHeight), (w, h));
        Assert.Equal(told, note is not null);
        if (note is not null) Assert.Contains($"{width}x{height}", note);
    }
}
