namespace Platform;

/// <summary>One mesh entry to merge: its mesh, the sub-mesh to take and the matrix that places it.</summary>
public struct CombineInstance
{
    public Mesh? mesh;
    public Matrix4x4 transform;
    public int subMeshIndex;
}
