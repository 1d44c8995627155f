namespace Platform;

/// <summary>The game clock (scaled, capped per frame at 1/3 s) and the real clock.</summary>
public static class Time
{
    public const float maximumDeltaTime = 1f / 3f;

    internal static double gameTime, realTime, fixedTime;
    internal static float frameDelta, unscaledFrameDelta;
    internal static bool inFixedStep;
    static float timeScaleField = 1f;

    /// <summary>Game seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;
    public static float unscaledDeltaTime => unscaledFrameDelta;
    public static float time => inFixedStep ? (float)fixedTime : (float)gameTime;
    public static float unscaledTime => (float)realTime;
    public static float realtimeSinceStartup => (float)realTime;
    /// <summary>The physics step the game's numbers are tuned for.</summary>
    public const float defaultFixedDeltaTime = 0.02f;
    public static float fixedDeltaTime { get; set; } = defaultFixedDeltaTime;
    public static int frameCount { get; internal set; }

    public static float timeScale
    {
        get => timeScaleField;
        set => timeScaleField = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal static void Reset()
    {
        gameTime = realTime = fixedTime = 0;
        frameDelta = unscaledFrameDelta = 0f;
        timeScaleField = 1f;
        fixedDeltaTime = defaultFixedDeltaTime;
        frameCount = 0;
        inFixedStep = false;
    }
}
