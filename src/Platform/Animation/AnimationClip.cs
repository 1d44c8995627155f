namespace Platform;

public enum WrapMode { Once, Loop, PingPong, ClampForever }

/// <summary>A call by name that a clip makes at a moment of its time (an animation event).</summary>
public readonly record struct AnimationEvent(float time, string functionName, object? parameter = null);

/// <summary>
/// A procedural clip: tracks that pose parts as functions of time, a length the game can wait on,
/// and events that call a method by name on the animated object's components.
/// </summary>
public sealed class AnimationClip : Object
{
    readonly List<AnimationTrack> trackList = new();
    readonly List<AnimationEvent> eventList = new();

    public override string name { get; set; }
    public float length { get; set; }
    public WrapMode wrapMode { get; set; }
    public bool isLooping => wrapMode is WrapMode.Loop or WrapMode.PingPong;

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name;
        this.length = MathF.Max(length, 1e-4f);
        this.wrapMode = wrapMode;
    }

    public IReadOnlyList<AnimationTrack> tracks => trackList;
    public IReadOnlyList<AnimationEvent> events => eventList;

    public AnimationClip Add(AnimationTrack track)
    {
        trackList.Add(track);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, object? parameter = null)
    {
        eventList.Add(new AnimationEvent(time, functionName, parameter));
        eventList.Sort(static (a, b) => a.time.CompareTo(b.time));
        return this;
    }

    /// <summary>Clip-local time for a playing time: wrapped, bounced or held by the wrap mode.</summary>
    public float LocalTime(float playingTime) => wrapMode switch
    {
        WrapMode.Loop => Mathf.Repeat(playingTime, length),
        WrapMode.PingPong => Mathf.PingPong(playingTime, length),
        _ => Mathf.Clamp(playingTime, 0f, length),
    };

    internal override void OnDestroyEffect() { }
}
