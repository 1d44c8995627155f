namespace Platform;

/// <summary>
/// The ears of the scene, usually on the camera. Of several enabled listeners the one enabled last is heard,
/// so switching cameras (and their listeners) hands the ears over.
/// </summary>
public sealed class AudioListener : Behaviour
{
    static readonly List<AudioListener> enabledListeners = new(2);
    static float volumeField = 1f;

    static AudioListener() => Engine.WorldReset += Reset;

    /// <summary>Master volume of everything heard, 0..1.</summary>
    public static float volume
    {
        get => volumeField;
        set => volumeField = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Holds every sound where it is until cleared.</summary>
    public static bool pause
    {
        get => AudioClock.paused;
        set => AudioClock.paused = value;
    }

    internal static AudioListener? active => enabledListeners.Count == 0 ? null : enabledListeners[^1];

    public override void OnEnable() => enabledListeners.Add(this);
    public override void OnDisable() => enabledListeners.Remove(this);

    static void Reset()
    {
        enabledListeners.Clear();
        volumeField = 1f;
        AudioClock.Reset();
    }
}
