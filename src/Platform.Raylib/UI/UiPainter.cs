namespace Platform.RaylibHost;

/// <summary>Draws the UI canvases over the 3D view.</summary>
public sealed class UiPainter : IDisposable
{
    /// <summary>Called by the host between the 3D pass and EndDrawing.</summary>
    public void Paint(int screenWidth, int screenHeight) { }

    public void Dispose() { }
}
