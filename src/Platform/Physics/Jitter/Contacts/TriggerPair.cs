namespace Platform;

/// <summary>
/// A trigger and a collider whose boxes overlap. The exact overlap is kept with the motion stamps of both bodies,
/// so a pair where neither moved (a sleeping body in a static volume) is not tested again.
/// </summary>
internal sealed class TriggerPair
{
    public Collider a = null!, b = null!;
    public long key;
    public int slot = -1;
    /// <summary>Enter was sent and Exit not yet.</summary>
    public bool live;
    /// <summary>This step's answer.</summary>
    public bool overlapping;
    /// <summary>This step's answer must come from exact tests (the cached one is stale).</summary>
    public bool fresh;
    public int testedStep = -1;
    public bool cached, cachedOverlap;
    public int stampA, stampB;

    public void Reset(Collider x, Collider y)
    {
        bool ordered = x.instanceId < y.instanceId;
        a = ordered ? x : y;
        b = ordered ? y : x;
        key = ContactPair.KeyOf(x, y);
        slot = -1;
        live = overlapping = fresh = cached = cachedOverlap = false;
        testedStep = -1;
    }

    public bool CacheHolds => cached && a.body is { } x && b.body is { } y && x.motionStamp == stampA && y.motionStamp == stampB;

    public void Remember()
    {
        cached = true;
        cachedOverlap = overlapping;
        stampA = a.body?.motionStamp ?? -1;
        stampB = b.body?.motionStamp ?? -1;
    }
}
