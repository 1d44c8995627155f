namespace Game;

/// <summary>How the tap-shooter's components play their clips on their object's own audio source.</summary>
public static class ShooterAudio
{
    /// <summary>Sets the clip and plays it, unless the source is already playing something.</summary>
    public static void PlayUnlessBusy(Component owner, AudioClip? clip)
    {
        var source = owner.GetComponent<AudioSource>();
        if (!source || !clip) return;
        source.clip = clip;
        if (!source.isPlaying) source.Play();
    }

    /// <summary>Plays the clip over whatever the source is playing.</summary>
    public static void PlayOnce(Component owner, AudioClip? clip)
    {
        var source = owner.GetComponent<AudioSource>();
        if (source && clip) source.PlayOneShot(clip);
    }
}
