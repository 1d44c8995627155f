namespace Platform;

/// <summary>
/// Gives back the clicks a host's polled button state misses. A host that only samples whether a mouse button
/// is down once a frame never sees a button pressed and let go between two samples (a touchpad tap, an injected
/// click). Fed a second, event-based account of the same buttons, this tells the host what to report: the
/// polled state, or a press held for one frame where a whole click happened unseen (its release follows on
/// the next frame, when the poll reads up again).
/// </summary>
/// <remarks>
/// The two accounts race: an event may reach one before the other. A press the poll shows down (in this frame
/// or while the click was still open) is the poll's own, so nothing is added; only a press that was let go
/// again without the poll ever reading the button down counts as missed.
/// </remarks>
public sealed class ClickRecovery
{
    /// <summary>Left, right and middle, in <see cref="Input.GetMouseButton"/>'s numbering.</summary>
    public const int buttonCount = 3;

    // Pressed by the event source and not yet released, with the poll not having shown it down.
    readonly bool[] open = new bool[buttonCount];
    // A whole click the poll missed, waiting to be reported.
    readonly bool[] missed = new bool[buttonCount];
    // The last report for the button was a recovered press: it needs a frame up before the next one.
    readonly bool[] reportedMissed = new bool[buttonCount];

    public void Pressed(int button)
    {
        if ((uint)button < buttonCount) open[button] = true;
    }

    public void Released(int button)
    {
        if ((uint)button >= buttonCount || !open[button]) return;
        open[button] = false;
        missed[button] = true;
    }

    /// <summary>
    /// Call once a frame per button, after feeding this frame's events. <paramref name="polledDown"/> is the
    /// host's own state; <paramref name="accept"/> is false while clicks are not the game's (its window
    /// unfocused, the pointer outside it), which drops any missed click. Returns whether to report the button down.
    /// </summary>
    public bool Resolve(int button, bool polledDown, bool accept)
    {
        if (polledDown)
        {
            open[button] = missed[button] = reportedMissed[button] = false;
            return true;
        }
        if (!accept) open[button] = missed[button] = false;
        // Two missed clicks in a row are told apart by a frame up between them.
        bool report = missed[button] && !reportedMissed[button];
        if (report) missed[button] = false;
        reportedMissed[button] = report;
        return report;
    }
}
