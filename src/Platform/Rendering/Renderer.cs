namespace Platform;

/// <summary>
/// Base of everything the host draws. <see cref="sharedMaterial"/> is the material as assigned (edits reach
/// every renderer using it); <see cref="material"/> gives this renderer its own copy on first use, and from
/// then on that copy. Sub-mesh i draws with material i.
/// </summary>
public abstract class Renderer : Component
{
    Material?[] materialArray = [];
    // Which slots hold a copy made for this renderer by the material getters.
    bool[] ownedSlots = [];

    internal int registrySlot = -1;
    /// <summary>Set aside by the host (<see cref="RenderRegistry.Park"/>): <see cref="registrySlot"/> is in the parked list.</summary>
    internal bool registryParked;

    /// <summary>The host's per-renderer bookkeeping (batching, culling, visibility).</summary>
    internal object? hostData;

    /// <summary>Set while the host watches this renderer for changes (<see cref="RenderChanges"/>): the transform it counts on.</summary>
    internal Transform? watchedOn;
    internal bool changeNoted;

    bool enabledField = true;

    public bool enabled
    {
        get => enabledField;
        set
        {
            enabledField = value;
            RenderChanges.Note(this);
        }
    }

    /// <summary>Seen by a camera in the last frame drawn (bounds inside its view). Always false headless.</summary>
    public bool isVisible { get; internal set; }

    public Material? sharedMaterial
    {
        get => materialArray.Length > 0 ? materialArray[0] : null;
        set => SetSlot(0, value, owned: false);
    }

    /// <summary>This renderer's own copy of its first material, made on first use (a new lit one if it had none).</summary>
    public Material material
    {
        get => OwnSlot(0);
        set => SetSlot(0, value, owned: true);
    }

    public Material?[] sharedMaterials
    {
        get => (Material?[])materialArray.Clone();
        set => Assign(value, owned: false);
    }

    /// <summary>This renderer's own copies of all its materials, made on first use.</summary>
    public Material[] materials
    {
        get
        {
            var result = new Material[materialArray.Length];
            for (int i = 0; i < result.Length; i++) result[i] = OwnSlot(i);
            return result;
        }
        set => Assign(value, owned: true);
    }

    /// <summary>World-space box around what is drawn.</summary>
    public virtual Bounds bounds => localBounds.Transformed(transform.localToWorldMatrix);

    /// <summary>Box around what is drawn, in the object's own space.</summary>
    public virtual Bounds localBounds
    {
        get
        {
            var mesh = ResolveMesh();
            return IsAlive(mesh) ? mesh.bounds : default;
        }
    }

    /// <summary>Drawn at all this frame: enabled on an active, live object.</summary>
    internal bool isDrawable => enabled && !destroyed && owner is { activeInHierarchy: true };

    /// <summary>The geometry to draw this frame, or null.</summary>
    internal abstract Mesh? ResolveMesh();

    /// <summary>The material of sub-mesh <paramref name="index"/>, or null when there is none.</summary>
    internal Material? MaterialAt(int index)
    {
        if ((uint)index >= (uint)materialArray.Length) return null;
        var m = materialArray[index];
        return IsAlive(m) ? m : null;
    }

    internal int materialCount => materialArray.Length;

    Material OwnSlot(int index)
    {
        var current = index < materialArray.Length ? materialArray[index] : null;
        if (IsAlive(current) && ownedSlots[index]) return current;
        var copy = IsAlive(current)
            ? new Material(current) { name = current.name + " (Instance)" }
            : new Material(Shader.Find(Shader.standardName));
        SetSlot(index, copy, owned: true);
        return copy;
    }

    void Assign(Material?[]? value, bool owned)
    {
        RenderChanges.Note(this);
        materialArray = value is null ? [] : (Material?[])value.Clone();
        ownedSlots = new bool[materialArray.Length];
        Array.Fill(ownedSlots, owned);
    }

    void SetSlot(int index, Material? value, bool owned)
    {
        RenderChanges.Note(this);
        if (index >= materialArray.Length)
        {
            if (value is null) return;
            Array.Resize(ref materialArray, index + 1);
            Array.Resize(ref ownedSlots, index + 1);
        }
        materialArray[index] = value;
        ownedSlots[index] = owned;
    }

    static readonly Action<Behaviour> becameVisible = static b => b.OnBecameVisible();
    static readonly Action<Behaviour> becameInvisible = static b => b.OnBecameInvisible();

    /// <summary>The host's verdict for this frame; a change tells the object's listening behaviours.</summary>
    internal void SetVisible(bool visible)
    {
        if (isVisible == visible) return;
        isVisible = visible;
        var go = owner;
        if (go is null) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { isActiveAndEnabled: true, destroyed: false } b) continue;
            if (visible && b.callbacks.OnBecameVisible) Engine.world.lifecycle.Call(b, becameVisible);
            else if (!visible && b.callbacks.OnBecameInvisible) Engine.world.lifecycle.Call(b, becameInvisible);
        }
    }

    internal override void OnAttached() => RenderRegistry.Add(this);

    internal override void ResetAfterClone()
    {
        registrySlot = -1;
        registryParked = false;
        hostData = null;
        watchedOn = null;
        changeNoted = false;
        isVisible = false;
        // A copy shares its template's materials until it asks for its own.
        ownedSlots = new bool[materialArray.Length];
    }

    internal override void OnDestroyEffect()
    {
        RenderRegistry.Remove(this);
        RenderChanges.Note(this);
    }
}
