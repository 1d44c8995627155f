namespace Platform;

/// <summary>
/// Gathers the bake sources of the live scene: every enabled, non-trigger collider on an active object that
/// does not move by physics. Colliders without a rigid body and those on kinematic bodies count as static
/// (kinematic props stand still unless a script moves them; give a moving one a <see cref="NavMeshModifier"/>).
/// Dynamic bodies, triggers, objects under an ignoring modifier and navigation agents with everything below them
/// (a character's own capsule would cut its place out of the mesh) are left out.
/// </summary>
internal static class NavMeshSceneCollector
{
    public static List<NavMeshBuildSource> Collect()
    {
        var sources = new List<NavMeshBuildSource>();
        foreach (var component in Engine.world.allComponents)
        {
            if (component is not Collider collider || !IsStatic(collider)) continue;
            if (SourceOf(collider) is { } source) sources.Add(source);
        }
        return sources;
    }

    static bool IsStatic(Collider collider)
    {
        if (collider.destroyed || !collider.enabled || collider.isTrigger) return false;
        var go = collider.gameObject;
        if (!go.activeInHierarchy || go.isTemplateTree || LeftOut(go)) return false;
        var body = collider.attachedRigidbody;
        return body == null || body.isKinematic;
    }

    static bool LeftOut(GameObject go)
    {
        for (Transform? t = go.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<NavMeshAgent>()) return true;
            foreach (var modifier in t.gameObject.GetComponents<NavMeshModifier>())
                if (modifier.ignoreFromBuild) return true;
        }
        return false;
    }

    static NavMeshBuildSource? SourceOf(Collider collider)
    {
        var t = collider.transform;
        switch (collider)
        {
            case BoxCollider box:
                return NavMeshBuildSource.Box(Matrix4x4.CreateTranslation(box.center) * t.localToWorldMatrix, Vector3.Abs(box.size));
            case SphereCollider sphere:
            {
                float radius = sphere.WorldRadius(t.lossyScale);
                return NavMeshBuildSource.Capsule(Matrix4x4.CreateTranslation(t.TransformPoint(sphere.center)), radius, 2f * radius);
            }
            case CapsuleCollider capsule:
            {
                capsule.GetWorldSegment(out var a, out var b, out float radius);
                var placement = Matrix4x4.CreateFromQuaternion(Quaternion.FromToRotation(Vector3.UnitY, b - a)) * Matrix4x4.CreateTranslation((a + b) * 0.5f);
                return NavMeshBuildSource.Capsule(placement, radius, Vector3.Distance(a, b) + 2f * radius);
            }
            case MeshCollider meshCollider when meshCollider.sharedMesh is { } mesh && mesh:
                return NavMeshBuildSource.Mesh(mesh.Vertices, mesh.Triangles, t.localToWorldMatrix, meshCollider.convex);
            default:
                return null;
        }
    }
}
