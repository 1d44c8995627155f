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
}
