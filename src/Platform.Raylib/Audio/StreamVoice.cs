using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// A looping voice fed from the clip's samples through an audio stream, so the loop point is seamless and
/// the voice can start anywhere in the clip. Each half of the stream's buffer holds a quarter of a second:
/// a slow frame never starves it.
/// </summary>
internal sealed unsafe class StreamVoice : DeviceVoice
{
    const int minimumChunkFrames = 4096;

    readonly AudioClip clip;
    readonly AudioStream stream;
    readonly float[] chunk;
    readonly int chunkFrames;
    long cursor;
    bool loop = true;

    public StreamVoice(in VoiceMix mix)
    {
        clip = mix.clip;
        chunkFrames = Math.Max(minimumChunkFrames, clip.frequency / 4);
        chunk = new float[chunkFrames * clip.channels];
        cursor = (long)(mix.time * clip.frequency) % clip.samples;
        Raylib.SetAudioStreamBufferSizeDefault(chunkFrames);
        stream = Raylib.LoadAudioStream((uint)clip.frequency, 32, (uint)clip.channels);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        Begin(mix);
    }

    public override bool ringsOut => false;
    public override bool sounding => Raylib.IsAudioStreamPlaying(stream);

    protected override void SetVolume(float value) => Raylib.SetAudioStreamVolume(stream, value);
    protected override void SetPan(float value) => Raylib.SetAudioStreamPan(stream, value);
    protected override void SetPitch(float value) => Raylib.SetAudioStreamPitch(stream, value);
    protected override void Play() => Raylib.PlayAudioStream(stream);
    protected override void Pause() => Raylib.PauseAudioStream(stream);
    protected override void Resume() => Raylib.ResumeAudioStream(stream);

    protected override void Keep(in VoiceMix mix)
    {
        loop = mix.loop;
        // Both halves are free at the start; otherwise at most one empties between frames.
        for (int refills = 0; refills < 2 && Raylib.IsAudioStreamProcessed(stream); refills++) Refill();
    }

    void Refill()
    {
        var samples = clip.Data;
        int channels = clip.channels;
        long total = clip.samples;
        int written = 0;
        while (written < chunkFrames)
        {
            if (cursor >= total)
            {
                if (!loop) break;
                cursor = 0;
            }
            int frames = (int)Math.Min(chunkFrames - written, total - cursor);
            samples.Slice((int)(cursor * channels), frames * channels).CopyTo(chunk.AsSpan(written * channels));
            written += frames;
            cursor += frames;
        }
        chunk.AsSpan(written * channels).Clear();
        fixed (float* data = chunk) Raylib.UpdateAudioStream(stream, data, chunkFrames);
    }

    public override void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
