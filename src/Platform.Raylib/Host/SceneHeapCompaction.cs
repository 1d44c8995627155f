using System.Runtime;

namespace Platform.RaylibHost;

/// <summary>
/// A scene's build leaves tens of megabytes of garbage among the large objects (the navigation bake's grids
/// above all), which the collector frees but does not compact, so it stays resident for the whole scene. Once
/// the first frame of a new scene has been handed to the driver (a load frame is a long one anyway, and the
/// collection overlaps its rasterising), one aggressive collection compacts them and gives the memory back.
/// </summary>
internal sealed class SceneHeapCompaction : IDisposable
{
    /// <summary>A build that allocated less (the menu's, at start-up) leaves too little to be worth a full collection.</summary>
    const long worthCompacting = 32L << 20;

    long allocatedAtUnload = long.MaxValue;

    public SceneHeapCompaction() => Engine.SceneUnloaded += OnSceneUnloaded;

    void OnSceneUnloaded() => allocatedAtUnload = GC.GetTotalAllocatedBytes();

    /// <summary>After a frame is submitted: compacts once after a scene load that allocated enough to matter.</summary>
    public void AfterFrame()
    {
        if (allocatedAtUnload == long.MaxValue) return;
        bool worth = GC.GetTotalAllocatedBytes() - allocatedAtUnload >= worthCompacting;
        allocatedAtUnload = long.MaxValue;
        if (!worth) return;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public void Dispose() => Engine.SceneUnloaded -= OnSceneUnloaded;
}
