namespace Platform;

/// <summary>
/// A set of layers as bits (bit n = layer n). Layers 0 "Default", 1 "TransparentFX", 2 "Ignore Raycast", 4 "Water"
/// and 5 "UI" are named from the start; the game names the others with <see cref="SetLayerName"/>.
/// </summary>
public struct LayerMask
{
    public const int LayerCount = 32;

    static readonly string[] names = BuiltInNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The layer index of a name, or −1 when no layer has it.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        return Array.IndexOf(names, layerName);
    }

    /// <summary>The name of a layer, or "" for an unnamed or out-of-range one.</summary>
    public static string LayerToName(int layer) => (uint)layer < LayerCount ? names[layer] : "";

    /// <summary>The mask of the named layers; unknown names are reported and left out.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var layerName in layerNames)
        {
            int layer = NameToLayer(layerName);
            if (layer < 0) Debug.PlatformWarning($"LayerMask.GetMask: no layer is named '{layerName}'");
            else mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer (0..31); an empty name clears it. A name may belong to one layer only.</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        if ((uint)layer >= LayerCount)
        {
            Debug.PlatformWarning($"LayerMask.SetLayerName: layer {layer} is outside 0..{LayerCount - 1}");
            return;
        }
        layerName ??= "";
        int holder = NameToLayer(layerName);
        if (holder >= 0 && holder != layer)
        {
            Debug.PlatformWarning($"LayerMask.SetLayerName: '{layerName}' already names layer {holder}");
            return;
        }
        names[layer] = layerName;
    }

    static string[] BuiltInNames()
    {
        var list = new string[LayerCount];
        Array.Fill(list, "");
        list[0] = "Default";
        list[1] = "TransparentFX";
        list[2] = "Ignore Raycast";
        list[4] = "Water";
        list[5] = "UI";
        return list;
    }

    public override readonly string ToString() => value.ToString();
}
