namespace Platform.RaylibHost;

/// <summary>
/// The <see cref="MaterialState"/> of every material drawn lately. Per-renderer material copies come and go
/// with the objects that made them, so states unused for a while are dropped.
/// </summary>
internal sealed class MaterialStates
{
    /// <summary>Ten seconds at 60 frames a second.</summary>
    const int idleFramesBeforeDrop = 600;

    readonly IdleCache<Material, MaterialState> cache;
    int nextId, frame;

    public MaterialStates() => cache = new IdleCache<Material, MaterialState>(material => new MaterialState(material, nextId++), idleFramesBeforeDrop);

    public MaterialState Get(Material material)
    {
        var state = cache.Get(material, frame);
        state.lastUsedFrame = frame;
        return state.Refresh();
    }

    public void BeginFrame(int frameNumber)
    {
        frame = frameNumber;
        if (frame % idleFramesBeforeDrop == 0) cache.Sweep(frame);
    }

    /// <summary>A new scene: every state goes.</summary>
    public void Clear() => cache.Sweep(frame, everything: true);
}
