using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// A triangle of a cooked mesh whose ray test is watertight. Jitter's own test counts only a triangle's strict
/// inside, so a ray through the edge two triangles share missed both (a wall's diagonal, a floor's seams).
/// Contacts and sweeps still go through Jitter's support map; back faces are culled as before.
/// </summary>
internal sealed class WatertightTriangleShape(TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    public static IEnumerable<WatertightTriangleShape> AllOf(TriangleMesh mesh)
    {
        for (int i = 0; i < mesh.Indices.Length; i++) yield return new WatertightTriangleShape(mesh, i);
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        ref readonly var triangle = ref Mesh.Indices[Index];
        var vertices = Mesh.Vertices;
        normal = triangle.Normal;
        if (RayTriangle.Intersect(origin, direction, vertices[triangle.IndexA], vertices[triangle.IndexB], vertices[triangle.IndexC], out lambda))
            return true;
        normal = JVector.Zero;
        return false;
    }
}
