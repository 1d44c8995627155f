using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Mixes the platform's audio sources through raylib's device. Created by the host after the window.
/// Each voice of the mixer becomes a device voice: a clip played once is an alias of the clip's one upload,
/// a looping clip is a stream fed from the clip's samples. Without a device every call is skipped.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    readonly List<VoiceMix> mix = new(64);
    readonly List<int> cutShort = new(16);
    readonly Dictionary<int, DeviceVoice> voices = new();
    readonly List<DeviceVoice> ringing = new();
    readonly List<int> released = new(16);
    readonly Dictionary<AudioClip, ClipUpload> uploads = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioClip> staleClips = new();
    bool ready;
    int frame;

    /// <summary>Opens the audio device; without one the game plays on silently.</summary>
    public void Open()
    {
        if (ready) return;
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) Debug.PlatformWarning("no audio device could be opened: the game plays on silently");
        else Engine.SceneUnloaded += OnSceneUnloaded;
    }

    /// <summary>A scene's clips go with it: the samples of every clip nothing is playing are freed (what plays on, such as a tail ringing out, keeps its own).</summary>
    void OnSceneUnloaded()
    {
        staleClips.Clear();
        foreach (var (clip, upload) in uploads)
            if (!Plays(upload)) staleClips.Add(clip);
        foreach (var clip in staleClips)
        {
            uploads.Remove(clip, out var upload);
            upload!.Dispose();
        }
    }

    bool Plays(ClipUpload upload)
    {
        foreach (var voice in voices.Values)
            if (voice is SoundVoice s && s.upload == upload) return true;
        foreach (var voice in ringing)
            if (voice is SoundVoice s && s.upload == upload) return true;
        return false;
    }

    /// <summary>Once per frame, after drawing: start, stop and refresh the voices of the live sources.</summary>
    public void Update()
    {
        if (!ready) return;
        frame++;
        AudioMixer.Mix(mix, cutShort);
        foreach (int id in cutShort)
            if (voices.Remove(id, out var voice)) voice.Dispose();
        DropStaleUploads();

        foreach (var m in mix)
        {
            if (voices.TryGetValue(m.id, out var voice)) voice.Apply(m);
            else voices[m.id] = voice = m.loop ? new StreamVoice(m) : new SoundVoice(Upload(m.clip), m);
            voice.mixedFrame = frame;
        }
        ReleaseEnded();
    }

    /// <summary>Voices the mixer no longer lists came to their end: let a clip's tail play out, then free it.</summary>
    void ReleaseEnded()
    {
        released.Clear();
        foreach (var (id, voice) in voices)
            if (voice.mixedFrame != frame) released.Add(id);
        foreach (int id in released)
        {
            voices.Remove(id, out var voice);
            if (voice!.ringsOut) ringing.Add(voice);
            else voice.Dispose();
        }
        for (int i = ringing.Count - 1; i >= 0; i--)
        {
            if (ringing[i].sounding) continue;
            ringing[i].Dispose();
            ringing.RemoveAt(i);
        }
    }

    ClipUpload Upload(AudioClip clip)
    {
        if (!uploads.TryGetValue(clip, out var upload)) uploads[clip] = upload = new ClipUpload(clip);
        return upload;
    }

    /// <summary>A destroyed or rewritten clip: stop what plays it and free its samples (a rewritten clip uploads again).</summary>
    void DropStaleUploads()
    {
        staleClips.Clear();
        foreach (var (clip, upload) in uploads)
            if (upload.stale) staleClips.Add(clip);
        foreach (var clip in staleClips)
        {
            uploads.Remove(clip, out var upload);
            StopWhere(voice => voice is SoundVoice s && s.upload == upload);
            upload!.Dispose();
        }
    }

    void StopWhere(Func<DeviceVoice, bool> playsIt)
    {
        released.Clear();
        foreach (var (id, voice) in voices)
            if (playsIt(voice)) released.Add(id);
        foreach (int id in released)
        {
            voices.Remove(id, out var voice);
            voice!.Dispose();
        }
        for (int i = ringing.Count - 1; i >= 0; i--)
        {
            if (!playsIt(ringing[i])) continue;
            ringing[i].Dispose();
            ringing.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        Engine.SceneUnloaded -= OnSceneUnloaded;
        StopWhere(static _ => true);
        foreach (var upload in uploads.Values) upload.Dispose();
        uploads.Clear();
        Raylib.CloseAudioDevice();
        ready = false;
    }
}
