using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>
/// A collider shaped by a mesh. Concave (the default): its triangles, one-sided (front faces, normal (b − a) × (c − a)),
/// for static and kinematic bodies; a simulated body has no concave shapes, so under a non-kinematic rigid body the
/// collider uses the mesh's convex hull instead, with one warning. Convex: always the hull.
/// Edits to the mesh take effect when the mesh is assigned again.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Where a collider added without a mesh looks for one (the renderer points this at the object's mesh filter).</summary>
    internal static Func<GameObject, Mesh?>? meshOnObject;

    Mesh? sharedMeshField;
    bool convexField;
    bool warnedHull, warnedEmpty;

    /// <summary>The cooked triangles of the last build (null for a hull), for hit coordinates.</summary>
    internal CookedMesh? cooked;

    public Mesh? sharedMesh
    {
        get => sharedMeshField;
        set { sharedMeshField = value; warnedEmpty = false; ShapeChanged(); }
    }

    public bool convex
    {
        get => convexField;
        set => SetShape(ref convexField, value);
    }

    internal override bool DependsOnMotion => !convexField;

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        cooked = null;
        warnedHull = warnedEmpty = false;
    }

    internal override void OnAttached()
    {
        if (sharedMeshField is null) sharedMeshField = meshOnObject?.Invoke(gameObject);
    }

    internal override void BuildShapes(in ShapeFrame frame, PhysicsWorld world, List<RigidBodyShape> into)
    {
        cooked = null;
        if (sharedMeshField is null) sharedMeshField = meshOnObject?.Invoke(gameObject);
        var mesh = sharedMeshField;
        if (!IsAlive(mesh) || mesh.vertexCount == 0 || mesh.triangleCount == 0)
        {
            WarnEmpty();
            return;
        }
        if (convexField || frame.dynamic)
        {
            if (!convexField && !warnedHull)
            {
                warnedHull = true;
                Debug.PlatformWarning($"MeshCollider on '{name}' is concave under a non-kinematic rigid body; it collides as its convex hull");
            }
            BuildHull(frame, world, mesh, into);
            return;
        }
        var triangles = world.cooker.Triangles(mesh, frame.Placement);
        if (triangles?.triangles is null)
        {
            WarnEmpty();
            return;
        }
        cooked = triangles;
        foreach (var triangle in WatertightTriangleShape.AllOf(triangles.triangles)) into.Add(triangle);
    }

    void BuildHull(in ShapeFrame frame, PhysicsWorld world, Mesh mesh, List<RigidBodyShape> into)
    {
        var hull = world.cooker.Hull(mesh, frame.scale);
        if (hull is not null)
        {
            try
            {
                into.Add(frame.Place(new PointCloudShape(hull.hullPoints), Vector3.Zero, Quaternion.Identity, scaled: false));
                return;
            }
            catch (ArgumentException) { }
            catch (InvalidOperationException) { }
        }
        // A flat or tiny mesh has no volume: stand in with a thin box around it.
        var box = mesh.bounds;
        var extent = ShapeFrame.AtLeast(Vector3.Abs(box.size * frame.scale));
        into.Add(frame.Place(new BoxShape(extent.ToJitter()), box.center, Quaternion.Identity));
    }

    void WarnEmpty()
    {
        if (warnedEmpty) return;
        warnedEmpty = true;
        Debug.PlatformWarning($"MeshCollider on '{name}' has no usable mesh; it collides with nothing");
    }

    /// <summary>The source triangle of a cooked one.</summary>
    internal int SourceTriangle(int cookedTriangle)
        => cooked is { } c && (uint)cookedTriangle < (uint)c.sourceTriangle.Length ? c.sourceTriangle[cookedTriangle] : -1;

    /// <summary>Corner weights of a cooked triangle in the order of the mesh's own triangle (a mirrored cook swapped two).</summary>
    internal Vector3 InSourceOrder(Vector3 cookedWeights)
        => cooked is { mirrored: true } ? new Vector3(cookedWeights.X, cookedWeights.Z, cookedWeights.Y) : cookedWeights;

    /// <summary>The UV at corner weights given in the mesh triangle's own order.</summary>
    internal Vector2 InterpolateUv(int cookedTriangle, Vector3 barycentric, bool second)
    {
        if (cooked is not { } c || (uint)cookedTriangle >= (uint)c.sourceTriangle.Length) return Vector2.Zero;
        var uvs = second && c.source.Uv2.Length > 0 ? c.source.Uv2 : c.source.Uv;
        int first = 3 * cookedTriangle;
        int a = c.corners[first], b = c.corners[first + (c.mirrored ? 2 : 1)], d = c.corners[first + (c.mirrored ? 1 : 2)];
        if (a >= uvs.Length || b >= uvs.Length || d >= uvs.Length) return Vector2.Zero;
        return uvs[a] * barycentric.X + uvs[b] * barycentric.Y + uvs[d] * barycentric.Z;
    }

    internal override Bounds ComputeBounds()
    {
        var mesh = sharedMeshField;
        if (!IsAlive(mesh)) return new Bounds(transform.position, Vector3.Zero);
        return mesh.bounds.Transformed(transform.localToWorldMatrix);
    }

    /// <summary>Exact over the mesh's triangles; a point inside a convex mesh is its own closest point.</summary>
    internal override Vector3 ClosestPointTo(Vector3 position)
    {
        var mesh = sharedMeshField;
        if (!IsAlive(mesh) || mesh.triangleCount == 0) return position;
        var matrix = transform.localToWorldMatrix;
        var vertices = mesh.Vertices;
        var indices = mesh.Triangles;
        var best = position;
        float bestDistance = float.PositiveInfinity;
        bool inside = convexField;
        bool mirrored = matrix.GetDeterminant() < 0f;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            var a = Vector3.Transform(vertices[indices[t]], matrix);
            var b = Vector3.Transform(vertices[indices[t + 1]], matrix);
            var c = Vector3.Transform(vertices[indices[t + 2]], matrix);
            var normal = Vector3.Cross(b - a, c - a);
            if (mirrored) normal = -normal;
            if (Vector3.Dot(position - a, normal) > 0f) inside = false;
            var p = ClosestPoints.OnTriangle(position, a, b, c);
            float d = Vector3.DistanceSquared(p, position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        return inside ? position : best;
    }
}
