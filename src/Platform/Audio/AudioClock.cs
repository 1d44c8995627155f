namespace Platform;

/// <summary>
/// The time sounds play by: real time, so music and clicks go on while the game's time scale is 0,
/// stopped while <see cref="AudioListener.pause"/> holds.
/// </summary>
internal static class AudioClock
{
    static double pausedTotal;
    static double? pausedAt;

    public static double now => (pausedAt ?? Time.realTime) - pausedTotal;

    public static bool paused
    {
        get => pausedAt is not null;
        set
        {
            if (value == paused) return;
            if (value) pausedAt = Time.realTime;
            else
            {
                pausedTotal += Time.realTime - pausedAt!.Value;
                pausedAt = null;
            }
        }
    }

    public static void Reset()
    {
        pausedTotal = 0;
        pausedAt = null;
    }
}
