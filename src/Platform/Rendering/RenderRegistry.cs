namespace Platform;

/// <summary>
/// The live renderers, cameras and lights the host walks each frame; emptied when the world resets. Renderers the
/// host has set aside (merged into its static batches, which it keeps up from <see cref="RenderChanges"/>) are
/// parked: still registered, but not in the list it walks.
/// </summary>
internal static class RenderRegistry
{
    static readonly List<Renderer> rendererList = new(2048);
    static readonly List<Renderer> parkedList = new(2048);
    public static readonly List<Camera> cameras = new(4);
    public static readonly List<Light> lights = new(8);

    static RenderRegistry() => Engine.WorldReset += Clear;

    /// <summary>The renderers the host walks (all but the parked ones).</summary>
    public static IReadOnlyList<Renderer> renderers => rendererList;

    public static void Add(Renderer r)
    {
        if (r.registrySlot >= 0) return;
        Insert(rendererList, r);
    }

    public static void Remove(Renderer r)
    {
        if (r.registrySlot < 0) return;
        Take(r.registryParked ? parkedList : rendererList, r);
    }

    /// <summary>Takes a registered renderer out of the walked list (no-op when it is not there).</summary>
    public static void Park(Renderer r)
    {
        if (r.registrySlot < 0 || r.registryParked || !Take(rendererList, r)) return;
        Insert(parkedList, r);
        r.registryParked = true;
    }

    /// <summary>Puts a parked renderer back in the walked list.</summary>
    public static void Unpark(Renderer r)
    {
        if (r.registrySlot < 0 || !r.registryParked || !Take(parkedList, r)) return;
        Insert(rendererList, r);
    }

    static void Insert(List<Renderer> list, Renderer r)
    {
        r.registrySlot = list.Count;
        r.registryParked = false;
        list.Add(r);
    }

    // Swap-remove keeps a scene teardown of thousands of renderers linear.
    static bool Take(List<Renderer> list, Renderer r)
    {
        int slot = r.registrySlot;
        if (slot >= list.Count || list[slot] != (object)r) return false;
        int last = list.Count - 1;
        var moved = list[last];
        list[slot] = moved;
        moved.registrySlot = slot;
        list.RemoveAt(last);
        r.registrySlot = -1;
        r.registryParked = false;
        return true;
    }

    static void Clear()
    {
        foreach (var r in rendererList) r.registrySlot = -1;
        foreach (var r in parkedList)
        {
            r.registrySlot = -1;
            r.registryParked = false;
        }
        rendererList.Clear();
        parkedList.Clear();
        cameras.Clear();
        lights.Clear();
    }
}
