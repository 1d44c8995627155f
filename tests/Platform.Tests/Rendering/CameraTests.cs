/*
 * Checks a camera's conversions between screen and world, the choice of main camera, the aspect
 * ratio and frustum culling. The constructor runs before every test case, resetting the engine and
 * fixing a 1280 × 720 screen on which the expected values depend. Make then supplies a tagged
 * camera at (1, 2, 3), looking along +z unless given a yaw.
 */
namespace Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The tangent of half a 60 degree vertical field of view. Make sets no field of view, so the
    /// perspective cases rest on that being the camera's default.
    /// </summary>
    const float tan30 = 0.57735026f;
    const float aspect = 1280f / 720f;

    public CameraTests()
    {
        Engine.Reset();
        Screen.width = 1280;
        Screen.height = 720;
    }

    static Camera Make(bool orthographic, float yaw = 0f)
    {
        var go = new GameObject("eye") { tag = "MainCamera" };
        var c = go.AddComponent<Camera>();
        c.orthographic = orthographic;
        c.orthographicSize = 5f;
        c.nearClipPlane = 0.5f;
        go.transform.position = new Vector3(1f, 2f, 3f);
        go.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        return c;
    }

    /// <summary>
    /// Screen (0, 0) is the bottom left. In perspective the near plane at 0.5 has a half height of
    /// 0.5 × tan30 ≈ 0.289, and the half width is that times the aspect, ≈ 0.513. In orthographic
    /// the half height is the size, 5, so y runs from −3 to 7. A yaw of 90 looks along +x, which
    /// puts the left of the screen towards +z.
    /// </summary>
    public static TheoryData<bool, float, float, float, Vector3, Vector3> Rays => new()
    {
        // orthographic, yaw, screen x, screen y, expected origin, expected direction (before normalising)
        { false, 0f, 640f, 360f, new Vector3(1f, 2f, 3.5f), new Vector3(0f, 0f, 1f) },
        { false, 0f, 0f, 0f, new Vector3(1f - 0.5f * tan30 * aspect, 2f - 0.5f * tan30, 3.5f), new Vector3(-tan30 * aspect, -tan30, 1f) },
        { false, 0f, 1280f, 720f, new Vector3(1f + 0.5f * tan30 * aspect, 2f + 0.5f * tan30, 3.5f), new Vector3(tan30 * aspect, tan30, 1f) },
        { false, 90f, 640f, 360f, new Vector3(1.5f, 2f, 3f), new Vector3(1f, 0f, 0f) },
        { true, 0f, 640f, 360f, new Vector3(1f, 2f, 3.5f), new Vector3(0f, 0f, 1f) },
        { true, 0f, 0f, 0f, new Vector3(1f - 5f * aspect, -3f, 3.5f), new Vector3(0f, 0f, 1f) },
        { true, 0f, 1280f, 720f, new Vector3(1f + 5f * aspect, 7f, 3.5f), new Vector3(0f, 0f, 1f) },
        { true, 90f, 0f, 720f, new Vector3(1.5f, 7f, 3f + 5f * aspect), new Vector3(1f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Screen_point_rays_start_on_the_near_plane(bool orthographic, float yaw, float x, float y, Vector3 origin, Vector3 direction)
    {
        var ray = Make(orthographic, yaw).ScreenPointToRay(new Vector3(x, y, 0f));
        AssertNear(origin, ray.origin);
        AssertNear(Vector3.Normalize(direction), ray.direction);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void World_to_screen_and_back_meet(bool orthographic)
    {
        var camera = Make(orthographic, yaw: 30f);
        // In pixels this viewport spans x from 640 to 1280 and y from 180 to 540, the ranges
        // checked below.
        camera.rect = new Rect(0.5f, 0.25f, 0.5f, 0.5f);
        var point = new Vector3(2f, 2.5f, 9f);

        var screen = camera.WorldToScreenPoint(point);
        Assert.InRange(screen.X, 640f, 1280f);
        Assert.InRange(screen.Y, 180f, 540f);
        // The Z of the screen point carries the depth, without which the way back could not tell
        // points along one ray apart.
        AssertNear(point, camera.ScreenToWorldPoint(screen));
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main()
    {
        var untagged = new GameObject("side").AddComponent<Camera>();
        // Made before the enabled one, so the search has to pass over a tagged camera that comes
        // first but is off.
        var off = Make(false);
        off.enabled = false;
        var on = Make(false);
        Assert.Same(on, Camera.main);
        Assert.Equal([untagged, on], Camera.allCameras);
        on.gameObject.SetActive(false);
        // The untagged camera is still enabled, yet it must not stand in as main.
        Assert.Null(Camera.main);
    }

    [Fact]
    public void Aspect_follows_the_viewport_until_set()
    {
        var camera = Make(false);
        // Half of the 1280 width over the full height gives 640 / 720, which must return once the
        // set value is dropped.
        camera.rect = new Rect(0f, 0f, 0.5f, 1f);
        Assert.Equal(640f / 720f, camera.aspect, 4);
        camera.aspect = 2f;
        Assert.Equal(2f, camera.aspect);
        camera.ResetAspect();
        Assert.Equal(640f / 720f, camera.aspect, 4);
    }

    /// <summary>
    /// One box in view, then one each behind the camera, off to the side, beyond the far plane and
    /// before the near plane. At z = 10 the view is about 10.3 wide to either side, so x = 40 is
    /// well out; at z = 0.1 the box ends at 0.15, short of the near plane at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(0f, 0f, 2000f, false)]
    [InlineData(0f, 0f, 0.1f, false)]
    public void Frustum_keeps_boxes_in_view_and_drops_the_rest(float x, float y, float z, bool inside)
    {
        var camera = Make(false);
        camera.transform.position = Vector3.zero;
        var box = new Bounds(new Vector3(x, y, z), Vector3.one * 0.1f);
        Assert.Equal(inside, Frustum.Of(camera).Intersects(box));
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
