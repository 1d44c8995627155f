namespace Game;

/// <summary>
/// The wait of a loop whose pace seldom changes (footsteps): the same wait is handed out until the pace does, so
/// each round of the loop allocates nothing.
/// </summary>
public sealed class PacedWait
{
    WaitForSeconds? wait;

    public WaitForSeconds For(float seconds)
    {
        if (wait is null || wait.seconds != seconds) wait = new WaitForSeconds(seconds);
        return wait;
    }
}
