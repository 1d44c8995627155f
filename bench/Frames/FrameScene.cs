using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// A scene the frame harness times: how to load it, how to bring it to the state a player sees, and what moves
/// from frame to frame (so the timed frames cover more than one view).
/// </summary>
internal abstract class FrameScene
{
    /// <summary>For the report.</summary>
    public abstract string name { get; }

    /// <summary>Registers and loads the scene; the window is not open yet.</summary>
    public abstract void Load();

    /// <summary>Steps the engine (with the window open) until the scene is as a player sees it and the JIT is warm.</summary>
    public abstract void Settle();

    /// <summary>Before timed frame <paramref name="index"/> of <paramref name="count"/>: moves the view on.</summary>
    public virtual void Advance(int index, int count) { }

    /// <summary>Turns the view to <paramref name="yaw"/> degrees for a screenshot.</summary>
    public virtual void Face(float yaw) { }

    protected static void Steps(int count)
    {
        for (int i = 0; i < count; i++) Engine.Step(FrameHarness.frameSeconds);
    }
}
