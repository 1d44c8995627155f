using System.Diagnostics;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// The desktop host: a raylib window, the 3D renderer, the UI, video and ad painters, audio and input, each called at its
/// moment of the frame. Check <see cref="DisplayCheck.Problem"/> before creating one: without a display
/// raylib kills the process.
/// </summary>
public sealed class RaylibHost : IHost, IDisposable
{
    readonly WindowShape window;
    readonly SceneRenderer scene;
    readonly SceneHeapCompaction heap = new();
    readonly UiPainter ui;
    // Over the UI: the storyboard of a playing video, then the ad network's banners, full-screen ads and consent question.
    readonly VideoPainter video = new();
    readonly AdPainter ads = new();
    readonly RaylibAudio audio = new();
    readonly RaylibInput input = new();
    readonly FramePresenter presenter = new();
    readonly FramePacer pacer = new();
    long inputPolledAt;
    string? capturePath;

    public DrawRecorder recorder { get; } = new();

    /// <summary>The GL driver's name, as it reported itself when the window opened.</summary>
    public string glRenderer { get; }

    public RaylibHost(HostSettings settings)
    {
        NativeMemoryTuning.KeepFreedMemory();
        var flags = ConfigFlags.ResizableWindow;
        if (settings.vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool portrait = Screen.orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        int longSide = Math.Max(settings.width, settings.height), shortSide = Math.Min(settings.width, settings.height);
        Raylib.InitWindow(portrait ? shortSide : longSide, portrait ? longSide : shortSide, settings.title ?? AppSettings.current.title);
        // Esc pauses the game; closing is the window's business.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        glRenderer = GlInfo.Renderer();
        FitToDriver();
        window = new WindowShape(settings with { width = longSide, height = shortSide });
        if (settings.fullscreen) Screen.fullScreen = true;
        scene = new SceneRenderer(recorder);
        ui = new UiPainter(scene.textures);
        audio.Open();
        window.Update();
        Clipboard.available = true;
    }

    /// <summary>A window larger than the driver can draw (possible on a screen bigger than its limit) is shrunk to it.</summary>
    static void FitToDriver()
    {
        var (maxWidth, maxHeight) = GlInfo.MaxViewport();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var (fitWidth, fitHeight, note) = WindowFit.Fit(width, height, maxWidth, maxHeight, "the GL driver's largest view");
        if (note is null) return;
        Debug.PlatformWarning(note);
        Raylib.SetWindowSize(fitWidth, fitHeight);
    }

    /// <summary>The window's close button (or the desktop) asked to quit.</summary>
    public bool closeRequested => Raylib.WindowShouldClose();

    /// <summary>Real seconds the last frame took.</summary>
    public float frameSeconds => pacer.frameSeconds;

    public FrameStats lastFrame => scene.lastFrame;

    /// <summary>Where the last frame's drawing time went (for the benchmarks).</summary>
    public FramePhases lastPhases { get; private set; }

    /// <summary>Milliseconds from the input poll of the last frame shown to its picture reaching the window.</summary>
    public double lastInputToPhoton => presenter.lastInputToPhoton;

    /// <summary>Saves the next frame drawn (3D and UI) to <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path) => capturePath = path;

    /// <summary>True when the last capture asked for was written.</summary>
    public bool lastCaptureSaved { get; private set; }
    bool playerAskedCapture;

    public void PollInput()
    {
        inputPolledAt = pacer.BeginFrame();
        // raylib's EndDrawing would poll here; the host ends frames itself (FramePresenter).
        Raylib.PollInputEvents();
        window.Update();
        pacer.targetFrameRate = Application.targetFrameRate;
        if (Raylib.IsKeyPressed(KeyboardKey.F12) && capturePath is null)
        {
            capturePath = FrameCapture.TimestampedPath();
            playerAskedCapture = true;
        }
        if (ScreenCapture.TakeRequest() is { } requested) capturePath ??= requested;
        if (Clipboard.TakeRequest() is { } copied) Raylib.SetClipboardText(copied);
        input.Poll();
    }

    public void Render()
    {
        long start = Stopwatch.GetTimestamp();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        scene.Prepare(width, height);
        int screenWidth = Raylib.GetScreenWidth(), screenHeight = Raylib.GetScreenHeight();
        scene.screenKeep = ui.Prepare(screenWidth, screenHeight);
        long prepared = Stopwatch.GetTimestamp();
        presenter.PresentPending();
        long presented = Stopwatch.GetTimestamp();
        recorder.BeginFrame();
        Raylib.BeginDrawing();
        scene.Render(width, height);
        long sceneDone = Stopwatch.GetTimestamp();
        ui.Paint(screenHeight);
        video.Paint(screenWidth, screenHeight);
        ads.Paint(screenWidth, screenHeight);
        if (capturePath is { } path)
        {
            capturePath = null;
            lastCaptureSaved = FrameCapture.Save(path);
            if (playerAskedCapture) Screenshots.Report(path, lastCaptureSaved);
            playerAskedCapture = false;
        }
        long overlaysDone = Stopwatch.GetTimestamp();
        presenter.Submit(inputPolledAt);
        heap.AfterFrame();
        recorder.EndFrame();
        lastPhases = new FramePhases(
            Stopwatch.GetElapsedTime(start, prepared).TotalMilliseconds,
            Stopwatch.GetElapsedTime(presented, sceneDone).TotalMilliseconds,
            Stopwatch.GetElapsedTime(sceneDone, overlaysDone).TotalMilliseconds,
            Stopwatch.GetElapsedTime(prepared, presented).TotalMilliseconds + Stopwatch.GetElapsedTime(overlaysDone).TotalMilliseconds);
        audio.Update();
        pacer.Wait();
    }

    /// <summary>
    /// Draws a frame of the caller's own in the window (the benchmarks' plain replay), begun and ended as the
    /// host's frames are, so the two compare fairly.
    /// </summary>
    public void DrawForeignFrame(Action draw)
    {
        presenter.PresentPending();
        Raylib.BeginDrawing();
        draw();
        presenter.Submit(Stopwatch.GetTimestamp());
    }

    public void Dispose()
    {
        heap.Dispose();
        Clipboard.available = false;
        ui.Dispose();
        audio.Dispose();
        input.Dispose();
        scene.Dispose();
        FontLibrary.Unload();
        Raylib.CloseWindow();
    }
}
