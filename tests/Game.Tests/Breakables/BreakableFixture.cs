namespace Game.Tests.Breakables;

using Game.Tests.Story;

/// <summary>Small physics scenes for the breakables: a floor, a prop, a ball thrown at it, a level script that counts.</summary>
public static class BreakableFixture
{
    public static GameObject Floor()
    {
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        return floor;
    }

    /// <summary>A 1 m box standing on the floor at the origin, with its breakable.</summary>
    public static breakableObject Prop(string name = "prop", int pieces = 0)
    {
        var prop = new GameObject(name);
        prop.transform.position = new Vector3(0f, 0.5f, 0f);
        prop.AddComponent<BoxCollider>();
        var breakable = prop.AddComponent<breakableObject>();
        var parts = new List<GameObject?>();
        for (int i = 0; i < pieces; i++)
        {
            var part = GameObject.CreatePrimitive(PrimitiveType.Cube);
            Object.Destroy(part.GetComponent<Collider>());
            part.name = "piece " + i;
            part.transform.SetParent(prop.transform, false);
            part.transform.localPosition = new Vector3(i % 2 - 0.5f, 0f, i / 2 - 0.5f) * 0.5f;
            part.transform.localScale = Vector3.One * 0.45f;
            parts.Add(part);
        }
        breakable.pieces = [.. parts];
        return breakable;
    }

    /// <summary>A ball without gravity flying at the origin along x from 2 m away.</summary>
    public static Rigidbody Ball(float mass, float speed, float height = 0.5f, float side = 0f)
    {
        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(-2f, height, side);
        ball.AddComponent<SphereCollider>().radius = 0.1f;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = mass;
        body.useGravity = false;
        body.velocity = new Vector3(speed, 0f, 0f);
        return body;
    }

    /// <summary>The active level script, counting out of <paramref name="total"/>.</summary>
    public static levelController Level(int total = 5)
    {
        var level = new GameObject("level").AddComponent<levelController>();
        level.totalObjectives = total;
        return level;
    }

    public static void Seconds(float seconds) => StoryFixture.Frames((int)MathF.Ceiling(seconds * 60f));
}
