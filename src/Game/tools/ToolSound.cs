namespace Game;

/// <summary>One-shot tool sounds at the saved "sound" volume, on the tool's own source.</summary>
public static class ToolSound
{
    public static void Play(AudioSource? source, AudioClip? clip)
    {
        if (source && clip) source.PlayOneShot(clip, PlayerPrefs.GetInt(SavedKeys.sound));
    }
}
