namespace Platform.RaylibHost;

/// <summary>
/// Tells renderers whether a camera saw them this frame (visibility callbacks), looking only at those seen this
/// frame and those told they were seen before: the level's thousand-odd renderers out of sight cost nothing.
/// </summary>
internal sealed class VisibilityDispatch
{
    List<RendererState> seen = new(256), shown = new(256);

    /// <summary>A camera sees the renderer this frame (once is enough, whichever camera).</summary>
    public void See(RendererState s)
    {
        if (s.visibleThisFrame) return;
        s.visibleThisFrame = true;
        seen.Add(s);
    }

    /// <summary>
    /// After every camera's culling: those shown before and not seen now become invisible, those seen become
    /// visible (each renderer hears only a change). Renderers destroyed since are not told.
    /// </summary>
    public void Dispatch()
    {
        foreach (var s in shown)
            if (!s.visibleThisFrame && s.renderer) s.renderer.SetVisible(false);
        foreach (var s in seen) s.renderer.SetVisible(true);
        (shown, seen) = (seen, shown);
        seen.Clear();
    }

    /// <summary>Forgets everything (a new scene: its renderers start unseen).</summary>
    public void Clear()
    {
        seen.Clear();
        shown.Clear();
    }
}
