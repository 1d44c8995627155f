namespace Platform;

/// <summary>
/// Plays a <see cref="VideoClip"/> on real time, full screen over the cameras, and says when it reaches its
/// end (<see cref="loopPointReached"/>). A player may skip it (click, Space, Enter or Esc, or the pad's A, B or Start, while it plays).
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    static readonly List<VideoPlayer> playing = new();
    static bool hooked;

    public VideoClip? clip { get; set; }
    public bool playOnAwake { get; set; } = true;
    public bool isLooping { get; set; }
    public bool skippable { get; set; } = true;
    public double time { get; set; }
    public bool isPlaying { get; private set; }
    public double length => clip?.length ?? 0;

    /// <summary>Raised when the clip reaches its end (or is skipped).</summary>
    public event Action<VideoPlayer>? loopPointReached;

    /// <summary>The player whose card the host paints: the last one started that still plays.</summary>
    public static VideoPlayer? onScreen => playing.Count > 0 ? playing[^1] : null;

    public override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    public override void OnDisable() => Stop();

    public void Play()
    {
        if (clip is null) return;
        Hook();
        isPlaying = true;
        if (!playing.Contains(this)) playing.Add(this);
    }

    public void Pause()
    {
        isPlaying = false;
        playing.Remove(this);
    }

    public void Stop()
    {
        Pause();
        time = 0;
    }

    /// <summary>Jumps to the end, as if the clip had played out.</summary>
    public void Skip()
    {
        if (!isPlaying) return;
        time = length;
        ReachEnd();
    }

    static void Hook()
    {
        if (hooked) return;
        hooked = true;
        Engine.FrameServices += TickAll;
        Engine.WorldReset += playing.Clear;
    }

    static void TickAll()
    {
        for (int i = playing.Count - 1; i >= 0; i--)
            if (i < playing.Count) playing[i].Tick();
    }

    const GamepadButtons skipButtons = GamepadButtons.South | GamepadButtons.East | GamepadButtons.Start;

    void Tick()
    {
        if (!isPlaying || destroyed) { playing.Remove(this); return; }
        if (skippable && this == onScreen && (Input.GetMouseButtonDown(0) || Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Escape) || Input.GetGamepadButtonDown(skipButtons)))
        {
            Skip();
            return;
        }
        time += Time.unscaledDeltaTime;
        if (time >= length) ReachEnd();
    }

    void ReachEnd()
    {
        if (isLooping) time = 0;
        else Pause();
        loopPointReached?.Invoke(this);
    }
}
