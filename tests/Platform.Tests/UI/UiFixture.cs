namespace Platform.Tests.UI;

/// <summary>
/// A fresh world with one canvas and a screen of the given size, and a pointer driver that steps one frame
/// per action, the way the host would feed the input snapshot.
/// </summary>
internal sealed class UiFixture
{
    public const float FrameSeconds = 1f / 60f;

    readonly Dictionary<int, (Vector2 position, TouchPhase phase)> touches = new();
    Vector2 mousePosition = new(-50f, -50f);
    bool mouseHeld;

    public readonly Canvas canvas;

    public UiFixture(int width = 1280, int height = 720)
    {
        Engine.Reset();
        InputFeed.Reset();
        Screen.width = width;
        Screen.height = height;
        canvas = Ui.Canvas("Canvas");
        Frame();
    }

    public void Frame()
    {
        InputFeed.BeginFrame();
        InputFeed.SetMouse(mousePosition, mouseHeld, false, false);
        foreach (var (finger, (position, phase)) in touches)
            InputFeed.AddTouch(new Touch { fingerId = finger, position = position, phase = phase });
        InputFeed.CommitTouches();
        Engine.Step(FrameSeconds);
        foreach (var finger in touches.Keys.ToArray())
        {
            var (position, phase) = touches[finger];
            if (phase is TouchPhase.Ended or TouchPhase.Canceled) touches.Remove(finger);
            else touches[finger] = (position, TouchPhase.Stationary);
        }
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    public void MouseDown(Vector2 at) { mousePosition = at; mouseHeld = true; Frame(); }
    public void MouseMove(Vector2 at) { mousePosition = at; Frame(); }
    public void MouseUp(Vector2 at) { mousePosition = at; mouseHeld = false; Frame(); }

    public void MouseClick(Vector2 at)
    {
        MouseDown(at);
        MouseUp(at);
    }

    /// <summary>Moves a held mouse in steps, one frame each, so drags see motion every frame.</summary>
    public void MouseDrag(Vector2 from, Vector2 to, int steps = 6)
    {
        MouseDown(from);
        for (int i = 1; i <= steps; i++) MouseMove(Vector2.Lerp(from, to, i / (float)steps));
    }

    /// <summary>Sets a finger's state for the next frame (without stepping), so several fingers can act in one frame.</summary>
    public void SetTouch(int finger, TouchPhase phase, Vector2 at) => touches[finger] = (at, phase);

    public static Vector2 Centre(Component c) => RectTransform.Of(c.gameObject).screenRect.center;
}
