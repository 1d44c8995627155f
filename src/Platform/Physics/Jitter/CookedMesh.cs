using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>
/// A mesh turned into collision data for one placement: a triangle mesh in body space, or the corner points of its
/// hull in the collider's unscaled space. Triangles keep the mesh's order minus the degenerate ones.
/// </summary>
internal sealed class CookedMesh
{
    public required Mesh source;
    public required int version;
    public required Matrix4x4 placement;
    public required bool hull;
    /// <summary>The placement mirrors, so each cooked triangle has its second and third corners swapped to keep facing out.</summary>
    public bool mirrored;

    public TriangleMesh? triangles;
    /// <summary>Per cooked triangle, three vertex indices of the source mesh (winding as cooked).</summary>
    public int[] corners = [];
    /// <summary>Per cooked triangle, its index among the source mesh's triangles.</summary>
    public int[] sourceTriangle = [];
    public Jitter2.LinearMath.JVector[] hullPoints = [];
}
