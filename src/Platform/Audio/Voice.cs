namespace Platform;

/// <summary>
/// One clip sounding on a source: the source's clip (its main voice) or a one-shot. Its position follows the
/// audio clock at the source's pitch; an anchor (clip seconds played at a clock time) is re-taken whenever the
/// pitch, the looping or the pause changes, so the position never jumps.
/// </summary>
internal sealed class Voice
{
    static int lastId;

    public readonly int id = Interlocked.Increment(ref lastId);
    public readonly AudioSource source;
    public readonly AudioClip clip;
    public readonly float volumeScale;
    public readonly bool oneShot;
    double anchorClock, anchorPosition;

    public Voice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, double now)
    {
        this.source = source;
        this.clip = clip;
        this.volumeScale = volumeScale;
        this.oneShot = oneShot;
        anchorClock = now;
    }

    public bool paused { get; private set; }
    /// <summary>The host has been told about it at least once.</summary>
    public bool mixed;
    public bool loops => !oneShot && source.loop;

    double Played(double now) => paused ? anchorPosition : anchorPosition + (now - anchorClock) * source.pitch;

    /// <summary>Seconds into the clip, wrapped when looping, at most its length otherwise.</summary>
    public double Position(double now)
    {
        double played = Played(now);
        return loops ? played % clip.length : Math.Min(played, clip.length);
    }

    /// <summary>Its clip or its source was destroyed under it.</summary>
    public bool orphaned => !clip || !source;

    public bool Finished(double now) => orphaned || (!loops && Played(now) >= clip.length);

    /// <summary>Call before the pitch or the looping changes.</summary>
    public void Rebase(double now)
    {
        anchorPosition = Position(now);
        anchorClock = now;
    }

    public void SetPaused(bool value, double now)
    {
        if (value == paused) return;
        Rebase(now);
        paused = value;
    }
}
