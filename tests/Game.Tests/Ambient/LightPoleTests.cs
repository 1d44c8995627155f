/*
 * Rams a standing pole with moving props and checks when it falls. Pole sets up a floor and a pole
 * that starts without a Rigidbody, and Ram sends a box along +x into it. After two seconds of
 * frames the tests read the broken flag, the pole's tilt and its Rigidbody, whose presence shows
 * that the pole was knocked loose.
 */
namespace Game.Tests.Ambient;

public class LightPoleTests
{
    static lightPoleScript Pole()
    {
        var floor = new GameObject("floor").AddComponent<BoxCollider>();
        floor.size = new Vector3(40f, 1f, 40f);
        // Puts the floor's top at y 0, where the shaft's base also rests.
        floor.center = new Vector3(0f, -0.5f, 0f);
        var go = new GameObject("pole");
        var shaft = go.AddComponent<BoxCollider>();
        shaft.size = new Vector3(0.2f, 5f, 0.2f);
        shaft.center = new Vector3(0f, 2.5f, 0f);
        return go.AddComponent<lightPoleScript>();
    }

    /// <summary>A car-sized prop tagged as asked, driving into the pole at bumper height on a heavy body, as the street's cars do.</summary>
    static void Ram(string tag, float fromX = -4f)
    {
        var go = new GameObject("ram " + tag) { tag = tag };
        go.transform.position = new Vector3(fromX, 0.6f, 0f);
        go.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        go.AddComponent<BoxCollider>().size = new Vector3(1.6f, 1f, 1.6f);
        var prop = go.AddComponent<PropMovementScript>();
        (prop.targets, prop.speed, prop.isMoving, prop.isRotating) = ([AmbientFixture.Point("away", new Vector3(200f, 0.6f, 0f))], 8f, true, true);
        prop.rb = AmbientLife.CarBody(go);
    }

    [Theory]
    [InlineData("car", true)]
    [InlineData("Player", false)]
    [InlineData("Untagged", false)]
    public void Only_a_hit_by_its_tag_knocks_the_pole_over(string tag, bool falls)
    {
        using var fixture = new AmbientFixture();
        var pole = Pole();
        Ram(tag);

        AmbientFixture.Frames(120);

        Assert.Equal(falls, pole.broken);
        Assert.Equal(falls, (bool)pole.GetComponent<Rigidbody>());
        // A standing pole has no Rigidbody to read a mass from.
        if (!falls) return;
        Assert.Equal(50f, pole.GetComponent<Rigidbody>()!.mass);
        // An up component below 0.5 means a tilt of more than 60 degrees.
        Assert.True(Vector3.Dot(pole.transform.up, Vector3.up) < 0.5f, $"the pole still stands: up {pole.transform.up} at {pole.transform.position}");
    }

    [Fact]
    public void A_fallen_pole_is_not_knocked_again()
    {
        using var fixture = new AmbientFixture();
        var pole = Pole();
        Ram("car");
        AmbientFixture.Frames(120);
        Assert.True(pole.broken);

        // Measured from where the pole now lies, since the first hit may have moved it.
        Ram("car", fromX: pole.transform.position.X - 6f);
        AmbientFixture.Frames(120);

        Assert.True(pole.broken);
        Assert.Single(pole.GetComponents<Rigidbody>());
    }
}
