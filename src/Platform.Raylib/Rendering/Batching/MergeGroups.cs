using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// A camera's small moving meshes sorted for merging: by material, and within one material by the lights each is
/// lit by on its own (<see cref="FrameLighting.Choose"/>), so a merged draw lights every member as its own draw
/// would, and as the static batch it may settle into does. Groups, with their merged meshes, are kept from
/// camera to camera and refilled.
/// </summary>
internal sealed class MergeGroups : IDisposable
{
    public sealed class Group(MaterialState material)
    {
        public readonly MaterialState material = material;
        public LightChoice lights;
        public readonly List<RendererState> members = new(16);
        /// <summary>Made the first time the group has more than one member.</summary>
        public MergedMesh? mesh;
    }

    readonly Dictionary<MaterialState, List<Group>> byMaterial = new(ReferenceEqualityComparer.Instance);
    readonly List<Group> filled = new();
    readonly List<MaterialState> freeList = new();

    /// <summary>The groups given members since <see cref="Empty"/>.</summary>
    public ReadOnlySpan<Group> active => CollectionsMarshal.AsSpan(filled);

    public void Add(RendererState s, MaterialState material, in LightChoice lights)
    {
        if (!byMaterial.TryGetValue(material, out var groups)) byMaterial[material] = groups = new List<Group>(1);
        Group? free = null;
        foreach (var group in groups)
        {
            if (group.members.Count == 0) free ??= group;
            else if (group.lights.Equals(lights))
            {
                group.members.Add(s);
                return;
            }
        }
        if (free is null) groups.Add(free = new Group(material));
        free.lights = lights;
        free.members.Add(s);
        filled.Add(free);
    }

    /// <summary>Empties every group for the next camera.</summary>
    public void Empty()
    {
        foreach (var group in filled) group.members.Clear();
        filled.Clear();
    }

    /// <summary>Forgets the materials <paramref name="idle"/> names (all of them when null), with their merged meshes.</summary>
    public void Sweep(Func<MaterialState, bool>? idle)
    {
        Empty();
        foreach (var material in byMaterial.Keys)
            if (idle is null || idle(material)) freeList.Add(material);
        foreach (var material in freeList)
            if (byMaterial.Remove(material, out var groups))
                foreach (var group in groups) group.mesh?.Dispose();
        freeList.Clear();
    }

    public void Dispose() => Sweep(idle: null);
}
