namespace Platform;

/// <summary>The six planes of a camera's view in world space, for testing boxes against it.</summary>
internal readonly struct Frustum
{
    // Each plane is (normal, d) with the inside where dot(normal, p) + d >= 0.
    readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>Planes of clip = p · <paramref name="viewProjection"/> (row vectors, depth 0..1).</summary>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = c4 + c1;
        right = c4 - c1;
        bottom = c4 + c2;
        top = c4 - c2;
        near = c3;
        far = c4 - c3;
    }

    public static Frustum Of(Camera camera) => new(camera.worldToCamera * camera.projection);

    /// <summary>False only when the box is wholly outside one plane (boxes near corners may pass).</summary>
    public bool Intersects(in Bounds box)
        => Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    static bool Inside(Vector4 plane, in Bounds box)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        float reach = Vector3.Dot(Vector3.Abs(n), box.extents);
        return Vector3.Dot(n, box.center) + plane.W + reach >= 0f;
    }
}
