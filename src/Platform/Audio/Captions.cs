namespace Platform;

/// <summary>
/// Where captions go: called with each clip that has a <see cref="AudioClip.caption"/> as it starts to play, by any
/// source and at any volume (a player with the sound off reads the lines all the same). The game shows them.
/// </summary>
public static class Captions
{
    public static Action<AudioClip>? shown;
}
