namespace Platform.Tests.Audio;

/// <summary>A fresh world, the platform's warnings captured, and the mixer read as a host would read it.</summary>
public abstract class AudioFixture : IDisposable
{
    protected const float frame = 1f / 60f;
    protected readonly List<string> warnings = [];
    readonly Action<LogType, string> previousSink = Debug.sink;
    protected readonly List<int> stopped = [];

    protected AudioFixture()
    {
        Engine.Reset();
        Debug.sink = (type, message) => { if (type != LogType.Log) warnings.Add(message); };
    }

    public void Dispose()
    {
        Debug.sink = previousSink;
        Engine.Reset();
    }

    /// <summary>A clip of the given length at a low rate, so tests stay small.</summary>
    protected static AudioClip Clip(float seconds, string name = "clip") => AudioClip.Create(name, (int)MathF.Round(seconds * 100f), 1, 100);

    protected static AudioSource Source(Vector3 position = default, string name = "source")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go.AddComponent<AudioSource>();
    }

    private protected List<VoiceMix> Mix()
    {
        var mix = new List<VoiceMix>();
        AudioMixer.Mix(mix, stopped);
        return mix;
    }
}
