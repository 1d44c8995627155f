namespace Platform;

/// <summary>
/// Every voice that sounds, and what each should sound like from the active listener. Sources start and
/// stop voices here; the host reads <see cref="Mix"/> once per frame. Voices end on their own by the audio
/// clock, so playing state is right without a device.
/// </summary>
internal static class AudioMixer
{
    /// <summary>One-shots sounding at once; the next one takes the oldest one's place.</summary>
    public const int maxOneShots = 32;

    static readonly List<Voice> voices = new(64);
    static readonly List<int> stoppedSinceMix = new(16);
    // Stops are only worth keeping for a host that reads them.
    static bool hostListening;
    static bool warnedNoListener;

    static AudioMixer() => Engine.WorldReset += Reset;

    public static Voice Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        double now = AudioClock.now;
        RemoveFinished(now, null);
        if (oneShot && CountOneShots() >= maxOneShots) Stop(voices.Find(static v => v.oneShot)!);
        var voice = new Voice(source, clip, volumeScale, oneShot, now);
        voices.Add(voice);
        if (clip.caption is not null) Captions.shown?.Invoke(clip);
        return voice;
    }

    public static void Stop(Voice voice)
    {
        if (!voices.Remove(voice)) return;
        if (hostListening) stoppedSinceMix.Add(voice.id);
    }

    public static void StopAll(AudioSource source)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(voices[i].source, source)) Stop(voices[i]);
    }

    public static void SetPaused(AudioSource source, bool paused)
    {
        double now = AudioClock.now;
        foreach (var v in voices)
            if (ReferenceEquals(v.source, source)) v.SetPaused(paused, now);
    }

    /// <summary>Before a source's pitch or looping changes: its voices keep their place.</summary>
    public static void Rebase(AudioSource source)
    {
        double now = AudioClock.now;
        foreach (var v in voices)
            if (ReferenceEquals(v.source, source)) v.Rebase(now);
    }

    public static bool IsSounding(AudioSource source)
    {
        double now = AudioClock.now;
        foreach (var v in voices)
            if (ReferenceEquals(v.source, source) && !v.paused && !v.Finished(now)) return true;
        return false;
    }

    public static bool IsSounding(Voice voice) => voices.Contains(voice) && !voice.Finished(AudioClock.now);

    public static double Position(Voice voice) => voice.Position(AudioClock.now);

    /// <summary>
    /// The host's frame: <paramref name="mix"/> gets every voice still sounding, <paramref name="stopped"/> the ids
    /// of voices cut short since the last call (stopped, replaced, stolen, clip destroyed). Voices that came to
    /// their end are simply absent, so the host can let the device play out their last samples.
    /// </summary>
    public static void Mix(List<VoiceMix> mix, List<int> stopped)
    {
        mix.Clear();
        stopped.Clear();
        stopped.AddRange(stoppedSinceMix);
        stoppedSinceMix.Clear();
        double now = AudioClock.now;
        RemoveFinished(now, stopped);

        var listener = AudioListener.active;
        bool paused = AudioListener.pause;
        float masterVolume = AudioListener.volume;
        foreach (var v in voices)
        {
            var s = v.source;
            float blend = s.spatialBlend, falloff = 1f, pan = 0f;
            if (blend > 0f)
            {
                if (listener)
                {
                    Vector3 at = s.transform.position, ear = listener.transform.position;
                    falloff = Spatializer.Falloff(Vector3.Distance(at, ear), s.minDistance, s.maxDistance, s.rolloffMode);
                    pan = Spatializer.Pan(ear, listener.transform.right, at);
                }
                else WarnNoListener();
            }
            float gain = s.mute ? 0f : masterVolume * s.volume * v.volumeScale * Mathf.LerpUnclamped(1f, falloff, blend);
            mix.Add(new VoiceMix(v.id, v.clip, gain, pan * blend, s.pitch, v.loops, paused || v.paused, v.Position(now)));
            v.mixed = true;
        }
        hostListening = true;
    }

    static void WarnNoListener()
    {
        if (warnedNoListener) return;
        warnedNoListener = true;
        Debug.PlatformWarning("no active AudioListener: 3D sounds play at full volume, unpanned");
    }

    /// <summary>
    /// Drops voices that ended; those whose clip or source was destroyed count as cut short. A listening host
    /// hears every voice at least once, even one that started after its last look and is already over
    /// (a click played from OnDestroy, a long frame).
    /// </summary>
    static void RemoveFinished(double now, List<int>? cutShort)
    {
        int kept = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            bool unheard = hostListening && !v.mixed && !v.orphaned;
            if (unheard || !v.Finished(now)) { voices[kept++] = v; continue; }
            if (v.orphaned && hostListening) (cutShort ?? stoppedSinceMix).Add(v.id);
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }

    static int CountOneShots()
    {
        int n = 0;
        foreach (var v in voices) if (v.oneShot) n++;
        return n;
    }

    static void Reset()
    {
        voices.Clear();
        stoppedSinceMix.Clear();
        hostListening = false;
        warnedNoListener = false;
    }
}
