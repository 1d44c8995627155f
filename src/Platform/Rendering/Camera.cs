namespace Platform;

/// <summary>
/// A view of the scene: perspective (vertical <see cref="fieldOfView"/> in degrees) or orthographic
/// (<see cref="orthographicSize"/> is half the view height), drawn into <see cref="rect"/> (normalised,
/// from the bottom-left). Enabled cameras draw in <see cref="depth"/> order. Screen points are pixels from
/// the bottom-left corner, y up; viewport points run 0..1 over the camera's rectangle; z is the distance
/// along the camera's forward axis.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string mainCameraTag = "MainCamera";

    float? aspectOverride;
    Rect rectField = new(0f, 0f, 1f, 1f);

    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public bool orthographic { get; set; }
    public float orthographicSize { get; set; } = 5f;
    public float depth { get; set; }
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);
    /// <summary>Layers drawn: bit n set draws objects on layer n.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>The part of the screen drawn into, normalised; kept inside 0..1.</summary>
    public Rect rect
    {
        get => rectField;
        set
        {
            float x0 = Mathf.Clamp01(value.x), y0 = Mathf.Clamp01(value.y);
            float x1 = Mathf.Clamp01(value.xMax), y1 = Mathf.Clamp01(value.yMax);
            rectField = Rect.MinMax(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
        }
    }

    /// <summary>The viewport in screen pixels.</summary>
    public Rect pixelRect => new(rectField.x * Screen.width, rectField.y * Screen.height, rectField.width * Screen.width, rectField.height * Screen.height);

    public int pixelWidth => Math.Max(1, (int)MathF.Round(rectField.width * Screen.width));
    public int pixelHeight => Math.Max(1, (int)MathF.Round(rectField.height * Screen.height));

    /// <summary>Width over height: the viewport's unless set.</summary>
    public float aspect
    {
        get => aspectOverride ?? (float)pixelWidth / pixelHeight;
        set => aspectOverride = value > 0f ? value : null;
    }

    public void ResetAspect() => aspectOverride = null;

    /// <summary>The first enabled camera on an active object tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in RenderRegistry.cameras)
                if (c.isRendering && c.CompareTag(mainCameraTag)) return c;
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object.</summary>
    public static Camera[] allCameras => RenderRegistry.cameras.Where(static c => c.isRendering).ToArray();

    public static int allCamerasCount => RenderRegistry.cameras.Count(static c => c.isRendering);

    internal bool isRendering => isActiveAndEnabled && !destroyed;

    // Conversions -------------------------------------------------------------------------------

    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    /// <summary>The ray from the near plane through a viewport point (x, y in 0..1).</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        var origin = ViewportToWorldPoint(new Vector3(position.X, position.Y, nearClipPlane));
        var direction = orthographic ? transform.forward : (origin - transform.position).normalized;
        return new Ray(origin, direction);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3((position.X - r.x) / MathF.Max(r.width, 1f), (position.Y - r.y) / MathF.Max(r.height, 1f), position.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.x + position.X * r.width, r.y + position.Y * r.height, position.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(position.Z);
        var local = new Vector3((position.X * 2f - 1f) * halfWidth, (position.Y * 2f - 1f) * halfHeight, position.Z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>Viewport (x, y) and the distance in front of the camera (z; negative behind it).</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var local = Vector3.Transform(position - transform.position, Quaternion.Inverse(transform.rotation));
        var (halfWidth, halfHeight) = HalfExtentsAt(local.Z);
        return new Vector3(local.X / halfWidth * 0.5f + 0.5f, local.Y / halfHeight * 0.5f + 0.5f, local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>Half the width and height of the view at a distance along the forward axis.</summary>
    (float halfWidth, float halfHeight) HalfExtentsAt(float distance)
    {
        float halfHeight = orthographic ? orthographicSize : MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad) * distance;
        return (halfHeight * aspect, halfHeight);
    }

    // Matrices (left-handed, row vectors) -------------------------------------------------------

    /// <summary>World to camera space: x right, y up, z forward; scale ignored.</summary>
    internal Matrix4x4 worldToCamera
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(transform.rotation);
            pose.Translation = transform.position;
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space with depth 0 at the near plane and 1 at the far plane.</summary>
    internal Matrix4x4 projection
    {
        get
        {
            float near = nearClipPlane, far = MathF.Max(farClipPlane, near + 1e-3f);
            if (orthographic)
            {
                float h = MathF.Max(orthographicSize, 1e-4f);
                return new Matrix4x4(
                    1f / (h * aspect), 0f, 0f, 0f,
                    0f, 1f / h, 0f, 0f,
                    0f, 0f, 1f / (far - near), 0f,
                    0f, 0f, -near / (far - near), 1f);
            }
            float ys = 1f / MathF.Tan(Mathf.Clamp(fieldOfView, 1e-2f, 179f) * 0.5f * Mathf.Deg2Rad);
            return new Matrix4x4(
                ys / aspect, 0f, 0f, 0f,
                0f, ys, 0f, 0f,
                0f, 0f, far / (far - near), 1f,
                0f, 0f, -near * far / (far - near), 0f);
        }
    }

    internal override void OnAttached() => RenderRegistry.cameras.Add(this);

    internal override void OnDestroyEffect() => RenderRegistry.cameras.Remove(this);
}
