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

    static Bounds Box(float x) => new(new Vector3(x, 0.5f, 0f), Vector3.one);

    static FrameLighting Gathered(Vector3 camera)
    {
        var lighting = new FrameLighting(new BakedLights());
        lighting.Gather(camera);
        return lighting;
    }

    static Light[] Lights(in LightChoice choice)
    {
        var lights = new Light[choice.count];
        for (int i = 0; i < lights.Length; i++) lights[i] = choice[i];
        return lights;
    }

    [Fact]
    public void A_moving_prop_is_lit_by_the_lamps_that_reach_it_not_by_those_nearest_the_camera()
    {
        // Four lamps round the camera fill the camera's nearest four; the prop stands by a fifth far off,
        // which lights it the same once it settles into a static batch.
        for (int i = 0; i < 4; i++) Lamp(new Vector3(i, 2f, 0f), 5f);
        var far = Lamp(new Vector3(40f, 2f, 0f), 4f);
        var lighting = Gathered(new Vector3(0f, 2f, -3f));

        Assert.Equal([far], Lights(lighting.Choose(Box(40f))));
        Assert.Equal(0, lighting.Choose(Box(20f)).count);
    }

    [Fact]
    public void Of_more_than_four_lamps_a_moving_prop_keeps_the_four_that_give_it_most()
    {
        // A batch bakes all five: the one left out must be the one that adds least. By reach in metres the
        // wide faint lamps would win over the strong one beside the prop.
        var wide = new Light[4];
        for (int i = 0; i < 4; i++)
        {
            wide[i] = Lamp(new Vector3(8f + i, 2f, 0f), 12f);
            wide[i].intensity = 0.3f;
        }
        var beside = Lamp(new Vector3(0f, 1.5f, 0f), 2f);
        var faintest = Lamp(new Vector3(0f, 1.5f, 3f), 5f);
        faintest.intensity = 0.05f;
        var chosen = Lights(Gathered(Vector3.zero).Choose(Box(0f)));
        Assert.Equal(4, chosen.Length);
        Assert.Contains(beside, chosen);
        Assert.DoesNotContain(faintest, chosen);
        Assert.DoesNotContain(wide[3], chosen);
    }

    [Fact]
    public void Merged_moving_props_are_lit_each_by_its_own_lamps_not_by_those_of_their_joint_box()
    {
        // Two props of one material, each by its own small lamp, with four wider lamps between them that reach
        // neither. Merged for their joint box, the wider lamps would take all four places and both props would
        // go dark while they move, then brighten when they settle into a batch with their own lamp baked in.
        for (int i = 0; i < 4; i++) Lamp(new Vector3(-3f + 2f * i, 0.5f, 0f), 6f);
        var left = Lamp(new Vector3(-10f, 1.5f, 0f), 3f);
        var right = Lamp(new Vector3(10f, 1.5f, 0f), 3f);
        var lighting = Gathered(new Vector3(0f, 2f, -6f));
        var joint = Box(-10f);
        joint.Encapsulate(Box(10f));
        Assert.DoesNotContain(left, Lights(lighting.Choose(joint)));

        var material = new MaterialStates().Get(new Material(Shader.Find("Standard")));
        var tracker = new RendererTracker(new StaticBatcher(new MaterialStates()), new TextMeshBuilder());
        var groups = new MergeGroups();
        RendererState Prop(float x)
        {
            var s = new RendererState(GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!, tracker) { worldBounds = Box(x) };
            groups.Add(s, material, lighting.Choose(s.worldBounds));
            return s;
        }
        var a = Prop(-10f);
        var b = Prop(10f);
        var nextToA = Prop(-9.5f);

        Assert.Equal(2, groups.active.Length);
        foreach (var group in groups.active)
        {
            Assert.Equal(group.members[0] == b ? [right] : [left], Lights(group.lights));
            Assert.All(group.members, s => Assert.Equal(lighting.Choose(s.worldBounds), group.lights));
        }
        Assert.Equal([a, nextToA], groups.active[0].members);
        groups.Empty();
        Assert.Equal(0, groups.active.Length);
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
        var lighting = Gathered(Vector3.zero);
        var face = new Bounds(new Vector3(0f, 0f, 6f), new Vector3(size, size, 0.2f));
        Assert.Equal(perPixel, FrameLighting.NeedsPixelLights(face, lighting.Use(lighting.Choose(face))));
        if (!perPixel || type != LightType.Spot) return;
        // Why: per vertex, the face's corners lie outside the cone and its pool would vanish.
        var spot = new BakedLight { position = new Vector3(0f, 0f, 2f), range = 8f, spot = true, axis = Vector3.UnitZ, color = Vector3.One, spotCos = MathF.Cos(15f * MathF.PI / 180f) };
        Assert.Equal(Vector3.Zero, spot.At(new Vector3(size / 2f, size / 2f, 6f), -Vector3.UnitZ));
        Assert.True(spot.At(new Vector3(0f, 0f, 6f), -Vector3.UnitZ).X > 0f);
    }
}
