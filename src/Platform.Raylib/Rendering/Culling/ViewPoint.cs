namespace Platform.RaylibHost;

/// <summary>Where a camera looks from, for culling faces on the CPU.</summary>
internal readonly record struct ViewPoint(Vector3 eye, Vector3 forward, bool orthographic)
{
    /// <summary>
    /// Past this cosine between a face's normal and the line of sight the face is turned away beyond doubt: a
    /// few thousand times float rounding, a twentieth of a degree short of edge-on.
    /// </summary>
    const float margin = 1e-3f;

    /// <summary>
    /// Whether the face a, b, c (wound clockwise as seen from its front) is turned away from the eye by more than
    /// rounding could make up: GL culls it for certain.
    /// </summary>
    public bool PlainlyBehind(Vector3 a, Vector3 b, Vector3 c)
    {
        // Front faces' normals point back at the eye.
        var normal = Vector3.Cross(b - a, c - a);
        var sight = orthographic ? forward : a - eye;
        float along = Vector3.Dot(normal, sight);
        return along > 0f && along * along > margin * margin * normal.LengthSquared() * sight.LengthSquared();
    }
}
