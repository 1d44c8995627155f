namespace Platform;

/// <summary>The live renderers, cameras and lights the host walks each frame; emptied when the world resets.</summary>
internal static class RenderRegistry
{
    static readonly List<Renderer> rendererList = new(2048);
    public static readonly List<Camera> cameras = new(4);
    public static readonly List<Light> lights = new(8);

    static RenderRegistry() => Engine.WorldReset += Clear;

    public static IReadOnlyList<Renderer> renderers => rendererList;

    // Swap-remove keeps a scene teardown of thousands of renderers linear.
    public static void Add(Renderer r)
    {
        if (r.registrySlot >= 0) return;
        r.registrySlot = rendererList.Count;
        rendererList.Add(r);
    }

    public static void Remove(Renderer r)
    {
        int slot = r.registrySlot;
        if (slot < 0 || slot >= rendererList.Count || rendererList[slot] != (object)r) return;
        int last = rendererList.Count - 1;
        var moved = rendererList[last];
        rendererList[slot] = moved;
        moved.registrySlot = slot;
        rendererList.RemoveAt(last);
        r.registrySlot = -1;
    }

    static void Clear()
    {
        foreach (var r in rendererList) r.registrySlot = -1;
        rendererList.Clear();
        cameras.Clear();
        lights.Clear();
    }
}
