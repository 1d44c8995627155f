using Platform.RaylibHost;

namespace Platform.Tests.Host;

public class FrameLightingTests
{
    public FrameLightingTests() => Engine.Reset();

    static Light Lamp(Vector3 at, float range)
    {
        var light = new GameObject("Lamp").AddComponent<Light>();
        light.type = LightType.Point;
        light.range = range;
        light.intensity = 1f;
        light.transform.position = at;
        return light;
    }

    [Fact]
    public void A_moving_prop_is_lit_by_the_lamps_that_reach_it_not_by_those_nearest_the_camera()
    {
        // Four lamps round the camera fill the camera's nearest four; the prop stands by a fifth far off,
        // which lights it the same once it settles into a static batch.
        for (int i = 0; i < 4; i++) Lamp(new Vector3(i, 2f, 0f), 5f);
        var far = Lamp(new Vector3(40f, 2f, 0f), 4f);
        var lighting = new FrameLighting(new BakedLights());
        lighting.Gather(new Vector3(0f, 2f, -3f));
        var prop = new Bounds(new Vector3(40f, 0.5f, 0f), Vector3.one);

        Assert.True(lighting.Reaches(prop));
        var set = lighting.NearestTo(prop);
        Assert.Equal(1, set.count);
        var p = set.Positions[0];
        Assert.Equal((Vector3)far.transform.position, new Vector3(p.X, p.Y, p.Z));
        Assert.False(lighting.Reaches(new Bounds(new Vector3(20f, 0.5f, 0f), Vector3.one)));
    }

    [Theory]
    [InlineData(8f, LightType.Spot, true)]
    [InlineData(1f, LightType.Spot, false)]
    [InlineData(8f, LightType.Point, false)]
    public void A_spot_on_a_face_too_big_for_its_vertices_is_lit_per_pixel(float size, LightType type, bool perPixel)
    {
        var lamp = Lamp(new Vector3(0f, 0f, 2f), 8f);
        lamp.type = type;
        lamp.spotAngle = 30f;
        lamp.transform.LookAt(new Vector3(0f, 0f, 6f));
        var lighting = new FrameLighting(new BakedLights());
        lighting.Gather(Vector3.zero);
        var face = new Bounds(new Vector3(0f, 0f, 6f), new Vector3(size, size, 0.2f));
        Assert.Equal(perPixel, FrameLighting.NeedsPixelLights(face, lighting.NearestTo(face)));
        if (!perPixel || type != LightType.Spot) return;
        // Why: per vertex, the face's corners lie outside the cone and its pool would vanish.
        var spot = new BakedLight { position = new Vector3(0f, 0f, 2f), range = 8f, spot = true, axis = Vector3.UnitZ, color = Vector3.One, spotCos = MathF.Cos(15f * MathF.PI / 180f) };
        Assert.Equal(Vector3.Zero, spot.At(new Vector3(size / 2f, size / 2f, 6f), -Vector3.UnitZ));
        Assert.True(spot.At(new Vector3(0f, 0f, 6f), -Vector3.UnitZ).X > 0f);
    }
}
