namespace Game.Tests.Runner;

/// <summary>A fresh engine and save folder per test; every static the runner's components hold starts empty.</summary>
public sealed class RunnerFixture : IDisposable
{
    public const float frame = 1f / 60f;
    public readonly string folder = Path.Combine(Path.GetTempPath(), "runner-tests-" + Guid.NewGuid().ToString("N"));

    public RunnerFixture()
    {
        Engine.Reset();
        Directory.CreateDirectory(folder);
        DataFolder.Configure(folder);
        Time.timeScale = 1f;
        InputFeed.Reset();
        InputHelper.lastFakeTouch = null;
    }

    public void Dispose()
    {
        Engine.Reset();
        InputFeed.Reset();
        InputHelper.lastFakeTouch = null;
        DataFolder.Configure(null);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>One frame with the given keys held (and nothing else).</summary>
    public static void Keys(params KeyCode[] held)
    {
        InputFeed.BeginFrame();
        for (var key = KeyCode.None + 1; key < KeyCode.Count; key++) InputFeed.SetKey(key, Array.IndexOf(held, key) >= 0);
        InputFeed.CommitTouches();
        Engine.Step(frame);
    }

    /// <summary>One frame with the mouse at a position, its left button up or down.</summary>
    public static void Mouse(Vector2 at, bool down)
    {
        InputFeed.BeginFrame();
        InputFeed.SetMouse(at, down, false, false);
        InputFeed.CommitTouches();
        Engine.Step(frame);
    }

    /// <summary>Frames in which held keys stay held but none goes down or up.</summary>
    public static void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            InputFeed.BeginFrame();
            InputFeed.CommitTouches();
            Engine.Step(frame);
        }
    }

    public static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / frame));
}
