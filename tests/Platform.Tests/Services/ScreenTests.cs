/*
 * Checks that setting an orientation changes the reported screen size at once and leaves a request
 * that can be taken a single time, as a full screen request can. The engine's state is static, so
 * the test resets it first and Dispose resets it again for whatever runs next.
 */
namespace Platform.Tests.Services;

public sealed class ScreenTests : IDisposable
{
    public void Dispose() => Engine.Reset();

    [Fact]
    public void OrientationIsARequestTakenOnceAndShapesTheScreen()
    {
        Engine.Reset();
        Screen.orientation = ScreenOrientation.Portrait;

        Assert.Equal((720, 1280), (Screen.width, Screen.height));
        Assert.Equal(new Rect(0, 0, 720, 1280), Screen.safeArea);
        Assert.Equal(ScreenOrientation.Portrait, Screen.TakeOrientationRequest());
        Assert.Null(Screen.TakeOrientationRequest());

        Screen.orientation = ScreenOrientation.PortraitUpsideDown;
        Assert.Equal((720, 1280), (Screen.width, Screen.height));
        Screen.orientation = ScreenOrientation.Landscape;
        Assert.Equal((1280, 720), (Screen.width, Screen.height));
        // The request not yet taken is replaced, not queued, and Landscape reads back as
        // LandscapeLeft.
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.TakeOrientationRequest());

        Screen.fullScreen = true;
        Assert.True(Screen.TakeFullScreenRequest());
        Assert.Null(Screen.TakeFullScreenRequest());

        Screen.orientation = ScreenOrientation.Portrait;
        // A portrait request is still pending here, so the reset has to drop it too.
        Engine.Reset();
        Assert.Equal((ScreenOrientation.LandscapeLeft, 1280, 720), (Screen.orientation, Screen.width, Screen.height));
        Assert.Null(Screen.TakeOrientationRequest());
    }
}
