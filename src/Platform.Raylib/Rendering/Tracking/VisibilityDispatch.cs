namespace Platform.RaylibHost;

/// <summary>
/// Tells renderers whether a camera saw them this frame (visibility callbacks), looking only at those seen this
/// frame and those told they were seen before: the level's thousand-odd renderers out of sight cost nothing.
/// Seen is stamped with the frame's round, so nothing is reset renderer by renderer.
/// </summary>
internal sealed class VisibilityDispatch
{
    List<RendererState> seen = new(256), shown = new(256);
    // A new state's round is 0: unseen.
    int round = 1;

    /// <summary>A camera sees the renderer this frame (once is enough, whichever camera).</summary>
    public void See(RendererState s)
    {
        if (Saw(s)) return;
        s.seenRound = round;
        seen.Add(s);
    }

    /// <summary>Whether a camera saw the renderer this frame.</summary>
    public bool Saw(RendererState s) => s.seenRound == round;

    /// <summary>
    /// After every camera's culling: those shown before and not seen now become invisible, those seen become
    /// visible (each renderer hears only a change). Renderers destroyed since are not told.
    /// </summary>
    public void Dispatch()
    {
        foreach (var s in shown)
            if (!Saw(s) && s.renderer) s.renderer.SetVisible(false);
        foreach (var s in seen) s.renderer.SetVisible(true);
        (shown, seen) = (seen, shown);
        seen.Clear();
        round++;
    }

    /// <summary>Forgets everything (a new scene: its renderers start unseen).</summary>
    public void Clear()
    {
        seen.Clear();
        shown.Clear();
        round++;
    }
}
