namespace Platform.RaylibHost;

/// <summary>
/// The <see cref="MaterialState"/> of every material drawn lately. Per-renderer material copies come and go
/// with the objects that made them, so states unused for a while are dropped.
/// </summary>
internal sealed class MaterialStates
{
    const int idleFramesBeforeDrop = 600;

    readonly Dictionary<Material, MaterialState> byMaterial = new(ReferenceEqualityComparer.Instance);
    readonly List<Material> dropList = new();
    int nextId, frame;

    public MaterialState Get(Material material)
    {
        if (!byMaterial.TryGetValue(material, out var state)) byMaterial[material] = state = new MaterialState(material, nextId++);
        state.lastUsedFrame = frame;
        return state.Refresh();
    }

    public void BeginFrame(int frameNumber)
    {
        frame = frameNumber;
        if (frame % idleFramesBeforeDrop != 0) return;
        foreach (var (material, state) in byMaterial)
            if (!Object.IsAlive(material) || frame - state.lastUsedFrame > idleFramesBeforeDrop) dropList.Add(material);
        foreach (var material in dropList) byMaterial.Remove(material);
        dropList.Clear();
    }
}
