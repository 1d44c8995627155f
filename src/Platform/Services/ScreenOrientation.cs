/*
 * Names the orientations that Screen.orientation takes.
 */
namespace Platform;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
    /// <summary>
    /// Both names equal 2, so Screen's LandscapeLeft case matches either.
    /// </summary>
    Landscape = LandscapeLeft,
}
