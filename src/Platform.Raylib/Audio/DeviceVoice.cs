namespace Platform.RaylibHost;

/// <summary>
/// One voice of the mixer playing on raylib's device. Settings are sent only when they change:
/// each call takes the audio thread's lock.
/// </summary>
internal abstract class DeviceVoice : IDisposable
{
    float volume = -1f, pan = float.NaN, pitch = -1f;
    bool paused;

    /// <summary>The mixer frame that last listed this voice.</summary>
    public int mixedFrame;

    /// <summary>Whether it may play out its last samples after the mixer lets it go (a clip that came to its end).</summary>
    public abstract bool ringsOut { get; }

    public abstract bool sounding { get; }

    /// <summary>Settings first, then the device starts, so a reused voice never blips at its old volume.</summary>
    protected void Begin(in VoiceMix mix)
    {
        ApplySettings(mix);
        Keep(mix);
        Play();
        ApplyPause(mix);
    }

    public void Apply(in VoiceMix mix)
    {
        ApplySettings(mix);
        ApplyPause(mix);
        if (!paused) Keep(mix);
    }

    void ApplySettings(in VoiceMix mix)
    {
        if (mix.gain != volume) SetVolume(volume = mix.gain);
        if (mix.pan != pan) SetPan(DevicePan(pan = mix.pan));
        if (mix.pitch != pitch) SetPitch(pitch = mix.pitch);
    }

    void ApplyPause(in VoiceMix mix)
    {
        if (mix.paused == paused) return;
        paused = mix.paused;
        if (paused) Pause();
        else Resume();
    }

    // raylib 5.5 takes pan as the left channel's share: 1 is full left, 0 full right.
    static float DevicePan(float pan) => Math.Clamp(0.5f - 0.5f * pan, 0f, 1f);

    protected abstract void SetVolume(float value);
    protected abstract void SetPan(float value);
    protected abstract void SetPitch(float value);
    protected abstract void Play();
    protected abstract void Pause();
    protected abstract void Resume();
    /// <summary>Each frame while it plays (and once before it starts): keep the device fed, or restart a clip switched to looping.</summary>
    protected abstract void Keep(in VoiceMix mix);

    public abstract void Dispose();
}
