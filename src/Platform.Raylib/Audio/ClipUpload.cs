using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// A clip's samples on the device, once, and the aliases that play them: each alias is a voice with its own
/// volume, pan and pitch over the shared samples. Aliases are kept for reuse, as footsteps and clicks repeat.
/// </summary>
internal sealed unsafe class ClipUpload : IDisposable
{
    readonly AudioClip clip;
    readonly int version;
    readonly Sound sound;
    readonly Stack<Sound> spareAliases = new();

    public ClipUpload(AudioClip clip)
    {
        this.clip = clip;
        version = clip.version;
        fixed (float* samples = clip.Data)
        {
            // raylib converts (and copies) the samples to the device's format here.
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples, // frames, despite the name
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>The clip was destroyed or its samples changed since the upload.</summary>
    public bool stale => !clip || clip.version != version;

    public Sound RentAlias() => spareAliases.TryPop(out var alias) ? alias : Raylib.LoadSoundAlias(sound);

    public void ReturnAlias(Sound alias)
    {
        Raylib.StopSound(alias);
        spareAliases.Push(alias);
    }

    public void Dispose()
    {
        while (spareAliases.TryPop(out var alias)) Raylib.UnloadSoundAlias(alias);
        Raylib.UnloadSound(sound);
    }
}
