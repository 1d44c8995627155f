namespace Platform;

/// <summary>What a host (window, renderer, audio, input) does at its moments of the frame.</summary>
public interface IHost
{
    /// <summary>Step 3: fill the input snapshot for this frame.</summary>
    void PollInput();

    /// <summary>Step 8: draw every enabled camera and the UI, play audio, send visibility callbacks.</summary>
    void Render();
}

/// <summary>
/// The frame loop. One <see cref="Step"/> is one frame, in this order:
/// 1 scene swap and Start; 2 fixed steps (FixedUpdate, physics, contacts, fixed waits);
/// 3 input; 4 Update; 5 routines and calls by name; 6 animation; 7 LateUpdate; 8 drawing;
/// 9 end-of-frame waits; 10 destroys.
/// </summary>
public static class Engine
{
    internal static World world = new();

    public static IHost? host { get; set; }

    /// <summary>Step 2, after FixedUpdate: one physics step and its contact and trigger callbacks.</summary>
    internal static event Action? PhysicsStep;
    /// <summary>Step 3, after the host's input: pointer routing for the UI.</summary>
    internal static event Action? AfterInput;
    /// <summary>Step 5, after routines and calls by name: platform services that tick once a frame (ads, video).</summary>
    internal static event Action? FrameServices;
    /// <summary>Step 6: animation state machines and clips.</summary>
    internal static event Action? AnimationStep;
    /// <summary>Before a scene's objects are built (the old scene is gone).</summary>
    internal static event Action? SceneUnloaded;
    /// <summary>The world was reset (tests): subsystems drop their state.</summary>
    internal static event Action? WorldReset;

    public static bool quitRequested { get; private set; }
    public static bool hasFocus { get; private set; } = true;

    public static void RequestQuit() => quitRequested = true;

    /// <summary>Starts over with an empty world, clock and scene list (tests, benchmarks).</summary>
    public static void Reset(bool keepSceneRegistry = false)
    {
        world = new World();
        SceneManager.Reset(keepSceneRegistry);
        Time.Reset();
        quitRequested = false;
        hasFocus = true;
        host = null;
        InputFeed.Reset();
        WorldReset?.Invoke();
    }

    /// <summary>
    /// While the returned scope is open, Awake and OnEnable wait; they run when it closes, in creation
    /// order, so a builder can set every field first (as a scene's objects arrive configured).
    /// </summary>
    public static BuildScope Building()
    {
        world.lifecycle.Suspend();
        return new BuildScope();
    }

    public readonly struct BuildScope : IDisposable
    {
        public void Dispose() => world.lifecycle.Resume();
    }

    static readonly Action<Behaviour> update = static b => b.Update();
    static readonly Action<Behaviour> lateUpdate = static b => b.LateUpdate();
    static readonly Action<Behaviour> fixedUpdate = static b => b.FixedUpdate();

    /// <summary>Runs one frame that took <paramref name="realDeltaSeconds"/> of real time.</summary>
    public static void Step(float realDeltaSeconds)
    {
        var w = world;
        AdvanceClock(realDeltaSeconds);

        SceneManager.ProcessPending(w);
        w = world;
        w.lifecycle.RunStarts();

        RunFixedSteps(w);

        host?.PollInput();
        AfterInput?.Invoke();

        w.lifecycle.updates.Walk(update);

        w.routines.ResumeFrameWaits();
        w.invoker.Run();
        FrameServices?.Invoke();

        AnimationStep?.Invoke();

        w.lifecycle.lateUpdates.Walk(lateUpdate);

        host?.Render();

        w.routines.Resume(WaitKind.EndOfFrame);

        w.destroyer.Flush();
        w.CompactRegistries();
    }

    static void AdvanceClock(float real)
    {
        if (real < 0f || float.IsNaN(real)) real = 0f;
        Time.frameCount++;
        Time.unscaledFrameDelta = real;
        Time.frameDelta = MathF.Min(real, Time.maximumDeltaTime) * Time.timeScale;
        Time.gameTime += Time.frameDelta;
        Time.realTime += real;
        world.fixedAccumulator += Time.frameDelta;
    }

    // Frame times summed in floats land a hair under a whole number of steps: that much short still makes a step.
    const double stepTolerance = 1e-7;

    static void RunFixedSteps(World w)
    {
        double step = Time.fixedDeltaTime;
        while (w.fixedAccumulator >= step - stepTolerance)
        {
            w.fixedAccumulator -= step;
            Time.fixedTime += step;
            Time.inFixedStep = true;
            try
            {
                w.lifecycle.fixedUpdates.Walk(fixedUpdate);
                PhysicsStep?.Invoke();
                w.routines.Resume(WaitKind.FixedStep);
            }
            finally { Time.inFixedStep = false; }
        }
    }

    /// <summary>Runs frames of a fixed length without a host window (tests, servers, benchmarks).</summary>
    public static void RunFrames(int frames, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames && !quitRequested; i++) Step(frameSeconds);
    }

    /// <summary>The window gained or lost focus: tell every live behaviour that listens.</summary>
    public static void NotifyFocus(bool focused)
    {
        if (hasFocus == focused) return;
        hasFocus = focused;
        foreach (var c in world.allComponents.ToArray())
            if (c is Behaviour { live: true } b && b.callbacks.OnApplicationFocus)
                world.lifecycle.Call(b, x => x.OnApplicationFocus(focused));
    }

    internal static void RaiseSceneUnloaded() => SceneUnloaded?.Invoke();
}
