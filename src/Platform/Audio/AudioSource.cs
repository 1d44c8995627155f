namespace Platform;

/// <summary>
/// Plays clips from its object: its own <see cref="clip"/> (with <see cref="Play"/>, looping if asked) and any
/// number of one-shots on top. Sounds run on real time, so they carry on while the game's time scale is 0.
/// Switching the object or the source off stops everything it plays; with <see cref="playOnAwake"/> it starts
/// its clip again when switched back on.
/// </summary>
public sealed class AudioSource : Behaviour
{
    const float minimumPitch = 0.01f, maximumPitch = 3f, minimumDistance = 0.01f;

    AudioClip? clipField;
    float volumeField = 1f, pitchField = 1f, spatialBlendField, minDistanceField = 1f, maxDistanceField = 500f;
    bool loopField;
    Voice? mainVoice;
    bool warned;

    /// <summary>The source's own clip; giving it another one stops the one playing.</summary>
    public AudioClip? clip
    {
        get => clipField;
        set
        {
            if (ReferenceEquals(value, clipField)) return;
            StopMainVoice();
            clipField = value;
        }
    }

    public float volume { get => volumeField; set => volumeField = Unit(value); }

    /// <summary>Playback speed (and so pitch), 0.01..3.</summary>
    public float pitch
    {
        get => pitchField;
        set
        {
            float next = float.IsNaN(value) ? 1f : Mathf.Clamp(value, minimumPitch, maximumPitch);
            if (next == pitchField) return;
            AudioMixer.Rebase(this);
            pitchField = next;
        }
    }

    public bool loop
    {
        get => loopField;
        set
        {
            if (value == loopField) return;
            AudioMixer.Rebase(this);
            loopField = value;
        }
    }

    /// <summary>Silences the source while its sounds keep running.</summary>
    public bool mute { get; set; }

    public bool playOnAwake { get; set; } = true;

    /// <summary>0 plays flat in both ears (music, UI); 1 places the sound at the object (fall-off, panning).</summary>
    public float spatialBlend { get => spatialBlendField; set => spatialBlendField = Unit(value); }

    public AudioRolloffMode rolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Within this distance a 3D sound is at full volume.</summary>
    public float minDistance
    {
        get => minDistanceField;
        set => minDistanceField = float.IsNaN(value) ? minimumDistance : MathF.Max(value, minimumDistance);
    }

    /// <summary>Linear fall-off reaches silence here; logarithmic fall-off stops falling here.</summary>
    public float maxDistance
    {
        get => maxDistanceField;
        set => maxDistanceField = float.IsNaN(value) ? minimumDistance : MathF.Max(value, minimumDistance);
    }

    /// <summary>True while its clip or any of its one-shots sounds (not while paused).</summary>
    public bool isPlaying => AudioMixer.IsSounding(this);

    /// <summary>Seconds into the source's own clip; 0 when it is not playing.</summary>
    public float time => mainVoice is not null && AudioMixer.IsSounding(mainVoice) ? (float)AudioMixer.Position(mainVoice) : 0f;

    /// <summary>Starts the source's clip from the beginning (again, if it was playing).</summary>
    public void Play()
    {
        if (!CanPlay(clipField)) return;
        StopMainVoice();
        mainVoice = AudioMixer.Start(this, clipField!, 1f, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever the source already plays, at its volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanPlay(oneShot)) return;
        AudioMixer.Start(this, oneShot!, float.IsNaN(volumeScale) ? 0f : MathF.Max(volumeScale, 0f), oneShot: true);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        AudioMixer.StopAll(this);
        mainVoice = null;
    }

    public void Pause() => AudioMixer.SetPaused(this, true);
    public void UnPause() => AudioMixer.SetPaused(this, false);

    /// <summary>
    /// Plays a clip once at a point in the world, from a temporary 3D source that goes away when the clip is over.
    /// </summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (!clip)
        {
            Debug.PlatformWarning("PlayClipAtPoint was given no clip");
            return;
        }
        var holder = new GameObject("One shot audio");
        holder.transform.position = position;
        var source = holder.AddComponent<AudioSource>();
        source.clip = clip;
        source.spatialBlend = 1f;
        source.volume = volume;
        source.Play();
        // The sound runs on real time, the destroy on game time: scale the wait so the sound is never cut.
        Destroy(holder, clip.length * MathF.Max(Time.timeScale, 0.01f));
    }

    public override void OnEnable()
    {
        if (playOnAwake && clipField) Play();
    }

    public override void OnDisable() => Stop();

    internal override void ResetAfterClone()
    {
        mainVoice = null;
        warned = false;
    }

    void StopMainVoice()
    {
        if (mainVoice is null) return;
        AudioMixer.Stop(mainVoice);
        mainVoice = null;
    }

    bool CanPlay(AudioClip? wanted)
    {
        string? problem = !isActiveAndEnabled ? "it is switched off" : !wanted ? "it has no clip" : null;
        if (problem is null) return true;
        // Once per source: a game that retries every frame would drown the log.
        if (!warned) Debug.PlatformWarning($"AudioSource on '{gameObject.name}' cannot play: {problem}");
        warned = true;
        return false;
    }

    static float Unit(float value) => float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
}
