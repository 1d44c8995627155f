namespace Platform;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object (or the geometry of its <see cref="TextMesh"/>).</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? filter;
    TextMesh? text;

    internal override Mesh? ResolveMesh()
    {
        if (!IsAlive(filter) && !IsAlive(text))
        {
            filter = GetComponent<MeshFilter>();
            if (filter is null) text = GetComponent<TextMesh>();
        }
        if (IsAlive(filter)) return filter.sharedMesh;
        return IsAlive(text) ? text.builtMesh : null;
    }

    internal TextMesh? textMesh
    {
        get
        {
            ResolveMesh();
            return IsAlive(text) ? text : null;
        }
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        filter = null;
        text = null;
    }
}
