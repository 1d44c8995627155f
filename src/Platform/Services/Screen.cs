namespace Platform;

/// <summary>
/// The window as the game sees it. The host fills the size; orientation and full-screen changes are requests
/// that the host takes once per frame and applies to its window. Headless, the requested shape is taken at
/// once: choosing portrait on a landscape screen swaps width and height.
/// </summary>
public static class Screen
{
    const int defaultWidth = 1280, defaultHeight = 720;

    static ScreenOrientation orientationValue = ScreenOrientation.LandscapeLeft;
    static ScreenOrientation? orientationRequest;
    static bool fullScreenValue;
    static bool? fullScreenRequest;

    // The screen belongs to the host, which a world reset drops.
    static Screen() => Engine.WorldReset += Reset;

    public static int width { get; internal set; } = defaultWidth;
    public static int height { get; internal set; } = defaultHeight;
    public static float dpi { get; internal set; } = 96f;

    /// <summary>The whole screen: a desktop window has no notch.</summary>
    public static Rect safeArea => new(0, 0, width, height);

    public static ScreenOrientation orientation
    {
        get => orientationValue;
        set
        {
            orientationValue = value;
            orientationRequest = value;
            bool? portrait = value switch
            {
                ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown => true,
                ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight => false,
                _ => null,
            };
            if (portrait is { } p && p != (height > width)) (width, height) = (height, width);
        }
    }

    public static bool fullScreen
    {
        get => fullScreenValue;
        set
        {
            fullScreenValue = value;
            fullScreenRequest = value;
        }
    }

    /// <summary>The orientation asked for since the host last looked, if any.</summary>
    internal static ScreenOrientation? TakeOrientationRequest()
    {
        var request = orientationRequest;
        orientationRequest = null;
        return request;
    }

    /// <summary>The full-screen state asked for since the host last looked, if any.</summary>
    internal static bool? TakeFullScreenRequest()
    {
        var request = fullScreenRequest;
        fullScreenRequest = null;
        return request;
    }

    static void Reset()
    {
        width = defaultWidth;
        height = defaultHeight;
        dpi = 96f;
        orientationValue = ScreenOrientation.LandscapeLeft;
        orientationRequest = null;
        fullScreenValue = false;
        fullScreenRequest = null;
    }
}
