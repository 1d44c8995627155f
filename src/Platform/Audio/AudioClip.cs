namespace Platform;

/// <summary>
/// PCM sound in memory: float samples in −1..1, interleaved when stereo. <see cref="samples"/> counts frames
/// (one value per channel), as the game's code expects. The host uploads a clip once and again after
/// every <see cref="SetData"/>; destroying the clip frees its upload.
/// </summary>
public sealed class AudioClip : Object
{
    /// <summary>The highest rate the device's resampler accepts.</summary>
    public const int maximumFrequency = 384_000;

    readonly float[] data;

    AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.frequency = frequency;
        samples = data.Length / channels;
    }

    public override string name { get; set; }

    /// <summary>What a player reads while the clip plays (a spoken line, a sound worth telling); null for most sounds.</summary>
    public string? caption { get; set; }

    /// <summary>Frames in the clip.</summary>
    public int samples { get; }
    public int channels { get; }
    /// <summary>Frames per second.</summary>
    public int frequency { get; }
    public float length => samples / (float)frequency;

    /// <summary>Bumped by every <see cref="SetData"/>, so the host re-uploads only what changed.</summary>
    internal int version { get; private set; }

    /// <summary>The samples, interleaved, for the host's upload.</summary>
    internal ReadOnlySpan<float> Data => data;

    /// <summary>A silent clip of <paramref name="lengthSamples"/> frames.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        Validate(name, lengthSamples, channels, frequency);
        return new AudioClip(name, new float[(long)lengthSamples * channels], channels, frequency);
    }

    /// <summary>Wraps samples the caller hands over (the synthesiser's output): no copy.</summary>
    internal static AudioClip FromSamples(string name, float[] interleaved, int channels, int frequency)
    {
        Validate(name, interleaved.Length / Math.Max(channels, 1), channels, frequency);
        if (interleaved.Length % channels != 0)
            throw new ArgumentException($"clip '{name}': {interleaved.Length} samples do not split into {channels} channels", nameof(interleaved));
        return new AudioClip(name, interleaved, channels, frequency);
    }

    static void Validate(string name, int frames, int channels, int frequency)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"clip '{name}': channels must be 1 or 2");
        if (frames <= 0)
            throw new ArgumentOutOfRangeException(nameof(frames), frames, $"clip '{name}': length must be at least one frame");
        if (frequency <= 0 || frequency > maximumFrequency)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"clip '{name}': frequency must be 1..{maximumFrequency} Hz");
    }

    /// <summary>
    /// Writes interleaved samples from frame <paramref name="offsetSamples"/> on, wrapping to the start
    /// past the end. Refuses (false, and says why) data longer than the clip or a negative offset.
    /// </summary>
    public bool SetData(float[] samplesIn, int offsetSamples)
    {
        if (!CheckRange(samplesIn, offsetSamples, nameof(SetData))) return false;
        Copy(samplesIn, data, offsetSamples * channels, toClip: true);
        version++;
        return true;
    }

    /// <summary>Reads interleaved samples from frame <paramref name="offsetSamples"/> on, wrapping past the end.</summary>
    public bool GetData(float[] samplesOut, int offsetSamples)
    {
        if (!CheckRange(samplesOut, offsetSamples, nameof(GetData))) return false;
        Copy(samplesOut, data, offsetSamples * channels, toClip: false);
        return true;
    }

    bool CheckRange(float[]? buffer, int offsetSamples, string operation)
    {
        string? problem = buffer is null ? "no buffer"
            : offsetSamples < 0 ? $"negative offset {offsetSamples}"
            : buffer.Length > data.Length ? $"{buffer.Length} values do not fit in {data.Length}"
            : null;
        if (problem is null) return true;
        Debug.PlatformError($"AudioClip.{operation} on '{name}': {problem}; nothing copied");
        return false;
    }

    static void Copy(float[] buffer, float[] clipData, long start, bool toClip)
    {
        int first = (int)(start % clipData.Length);
        int head = Math.Min(buffer.Length, clipData.Length - first);
        var clipHead = clipData.AsSpan(first, head);
        var clipTail = clipData.AsSpan(0, buffer.Length - head);
        if (toClip)
        {
            buffer.AsSpan(0, head).CopyTo(clipHead);
            buffer.AsSpan(head).CopyTo(clipTail);
        }
        else
        {
            clipHead.CopyTo(buffer);
            clipTail.CopyTo(buffer.AsSpan(head));
        }
    }

    internal override void OnDestroyEffect() { }
}
