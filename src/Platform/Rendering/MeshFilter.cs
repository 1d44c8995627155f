namespace Platform;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    Mesh? meshField;
    bool ownsMesh;

    // A mesh collider added without a mesh takes the one of its object's filter.
    static MeshFilter() => MeshCollider.meshOnObject = static go =>
    {
        var filter = go.GetComponent<MeshFilter>();
        return filter is null ? null : filter.sharedMesh;
    };

    /// <summary>The mesh as assigned; edits reach every filter that shares it.</summary>
    public Mesh? sharedMesh
    {
        get => IsAlive(meshField) ? meshField : null;
        set
        {
            meshField = value;
            ownsMesh = false;
            Changed();
        }
    }

    /// <summary>This filter's own mesh: a copy of a shared one made on first use, or a new empty mesh.</summary>
    public Mesh mesh
    {
        get
        {
            if (ownsMesh && IsAlive(meshField)) return meshField;
            meshField = IsAlive(meshField) ? meshField.Copy() : new Mesh();
            ownsMesh = true;
            Changed();
            return meshField;
        }
        set
        {
            meshField = value;
            ownsMesh = true;
            Changed();
        }
    }

    /// <summary>The renderer on this object now draws another mesh (or none).</summary>
    void Changed()
    {
        if (owner is { } go) RenderChanges.Note(go);
    }

    internal override void ResetAfterClone() => ownsMesh = false;

    internal override void OnDestroyEffect() => Changed();
}
