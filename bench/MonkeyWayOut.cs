namespace Bench;

/// <summary>
/// What a player does when a screen seems frozen: press each button on it, then Esc, Enter, Space and E, and
/// watch whether anything changes. A screen where none of these does anything is stuck; one where something
/// works only looked stuck because the random input missed its button.
/// </summary>
internal static class MonkeyWayOut
{
    static readonly KeyCode[] keys = [KeyCode.Escape, KeyCode.Return, KeyCode.Space, KeyCode.E];
    const int settleFrames = 20, mostButtons = 24;

    /// <summary>True when some press changed what the player sees; <paramref name="step"/> runs one frame.</summary>
    public static bool Find(MonkeyInput input, MonkeyLook look, Action step)
    {
        input.held.Clear();
        input.pressed = false;
        step();
        look.Changed();
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        var buttons = Object.FindObjectsOfType<Selectable>()
            .Where(s => s.isActiveAndEnabled && s.IsInteractable())
            .Select(s => s.rectTransform.screenRect.center)
            .Where(screen.Contains)
            .Take(mostButtons)
            .ToArray();
        foreach (var centre in buttons)
        {
            input.pointer = centre;
            if (Works(() => input.pressed = true, () => input.pressed = false, look, step)) return true;
        }
        foreach (var key in keys)
            if (Works(() => input.held.Add(key), () => input.held.Remove(key), look, step)) return true;
        return false;
    }

    static bool Works(Action press, Action release, MonkeyLook look, Action step)
    {
        press();
        step();
        release();
        for (int i = 0; i < settleFrames; i++) step();
        return look.Changed();
    }
}
