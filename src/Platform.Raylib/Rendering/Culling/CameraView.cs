namespace Platform.RaylibHost;

/// <summary>
/// A camera's matrices for GL. The game's space is left-handed (z forward); GL's eye space looks down −z.
/// The view matrix ends with a mirror of z, which turns the one into the other; because a mirror also turns
/// clockwise into counter-clockwise, the renderer culls GL's front faces instead of its back faces. Nothing
/// outside this class knows about the mirror.
/// </summary>
internal readonly struct CameraView
{
    static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>rlgl's layout (column vectors): hand these straight to rlgl.</summary>
    public readonly Matrix4x4 view, projection;
    /// <summary>World to GL clip space in the game's row-vector layout: a draw's matrix is world × this.</summary>
    public readonly Matrix4x4 viewProjection;
    /// <summary>A perspective projection for the sky, also behind orthographic cameras (as if through a 60° lens).</summary>
    public readonly Matrix4x4 skyProjection;
    /// <summary>World to the game's own clip space (left-handed, depth 0..1), for culling on the CPU.</summary>
    public readonly Matrix4x4 worldToClip;
    public readonly Frustum frustum;
    public readonly Vector3 position, forward;
    public readonly bool orthographic;
    /// <summary>Pixels from the bottom-left of the framebuffer.</summary>
    public readonly int x, y, width, height;
    public readonly float aspect, near;

    public CameraView(Camera camera, int screenWidth, int screenHeight)
    {
        var r = camera.rect;
        x = (int)MathF.Round(r.x * screenWidth);
        y = (int)MathF.Round(r.y * screenHeight);
        width = Math.Max(1, (int)MathF.Round(r.xMax * screenWidth) - x);
        height = Math.Max(1, (int)MathF.Round(r.yMax * screenHeight) - y);
        aspect = camera.aspect;
        position = camera.transform.position;
        forward = camera.transform.forward;
        orthographic = camera.orthographic;
        var worldToCamera = camera.worldToCamera;
        worldToClip = worldToCamera * camera.projection;
        frustum = new Frustum(worldToClip);
        var glView = worldToCamera * mirrorZ;
        view = Matrix4x4.Transpose(glView);
        near = camera.nearClipPlane;
        float far = MathF.Max(camera.farClipPlane, near + 1e-3f);
        var glProjection = camera.orthographic
            ? GlOrthographic(camera.orthographicSize, aspect, near, far)
            : GlPerspective(camera.fieldOfView, aspect, near, far);
        projection = Matrix4x4.Transpose(glProjection);
        viewProjection = glView * glProjection;
        skyProjection = Matrix4x4.Transpose(GlPerspective(camera.orthographic ? 60f : camera.fieldOfView, aspect, near, far));
    }

    // GL's clip space (depth −1..1) from its right-handed eye space, for row vectors.

    static Matrix4x4 GlPerspective(float fieldOfView, float a, float n, float f)
    {
        float s = 1f / MathF.Tan(Math.Clamp(fieldOfView, 1e-2f, 179f) * 0.5f * Mathf.Deg2Rad);
        return new Matrix4x4(
            s / a, 0f, 0f, 0f,
            0f, s, 0f, 0f,
            0f, 0f, (f + n) / (n - f), -1f,
            0f, 0f, 2f * f * n / (n - f), 0f);
    }

    static Matrix4x4 GlOrthographic(float size, float a, float n, float f)
    {
        float h = MathF.Max(size, 1e-4f);
        return new Matrix4x4(
            1f / (h * a), 0f, 0f, 0f,
            0f, 1f / h, 0f, 0f,
            0f, 0f, -2f / (f - n), 0f,
            0f, 0f, -(f + n) / (f - n), 1f);
    }
}
