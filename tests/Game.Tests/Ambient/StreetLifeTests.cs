/*
 * Checks the ambient street as a whole: the cars and the bus circulate without leaving the road,
 * their presence does not alter walking routes in the yard, and night levels switch sky and lamps.
 * The first test builds only the street and samples it frame by frame, while the others load the
 * real scene. For those, the preferences, scene registration and story level must be set before
 * SceneManager.LoadScene. Trips runs the same routes in a freshly reset engine so that two runs
 * can be compared.
 */
namespace Game.Tests.Ambient;

public class StreetLifeTests
{
    [Fact]
    public void Cars_and_bus_lap_the_block_on_the_road_and_the_first_cars_through_knock_the_junction_poles_over()
    {
        using var fixture = new AmbientFixture();
        AmbientLife.Street(Blocks.Group(null, "Neighbourhood"), AmbientFixture.Point("player", new Vector3(0f, 0f, -5f)));
        var cars = Object.FindObjectsOfType<PropMovementScript>();
        var bus = Object.FindObjectOfType<Dino_MovethroughBridge>()!;
        var laps = new int[cars.Length];
        var lastIndex = cars.Select(c => c.index).ToArray();
        int busCorners = 0, lastBusCount = bus.Count_Length;
        var strayed = new List<string>();
        // 100 s of simulated time have to be enough for a lap by the slowest car and four corners
        // by the bus. Positions are sampled after each frame, so even a brief cut across the
        // pavement is recorded.
        for (int frame = 0; frame < 60 * 100; frame++)
        {
            AmbientFixture.Frames(1);
            for (int i = 0; i < cars.Length; i++)
            {
                // A lap is counted when the target index changes to 0. The comparison with the
                // last index keeps the many frames spent heading for target 0 from counting again.
                if (cars[i].index != lastIndex[i] && cars[i].index == 0) laps[i]++;
                lastIndex[i] = cars[i].index;
                // The road runs from z -52 to -18.15 with x within 50.5 and y within 0.3, so (0,
                // 0, -22) is on it and (0, 0, -18) is not.
                if (OffTheRoad(cars[i].transform.position)) strayed.Add($"{cars[i].name} at {cars[i].transform.position}");
            }
            if (bus.Count_Length != lastBusCount) busCorners++;
            lastBusCount = bus.Count_Length;
            if (OffTheRoad(bus.transform.position)) strayed.Add($"bus at {bus.transform.position}");
        }

        // Only the first five strays go into the failure message, since one bad route can add
        // thousands.
        Assert.Empty(strayed.Take(5));
        Assert.All(laps, lap => Assert.True(lap >= 1, $"laps {string.Join(", ", laps)}"));
        Assert.True(busCorners >= 4, $"the bus passed {busCorners} corners");
        // An up vector with Y below 0.5 leans more than 60° from vertical, so a pole marked broken
        // but still standing fails.
        Assert.All(Object.FindObjectsOfType<lightPoleScript>(), pole => Assert.True(pole.broken && pole.transform.up.Y < 0.5f, $"{pole.transform.position} stands"));
    }

    /// <summary>On the lot, the pavement in front of it or off the block's roads altogether.</summary>
    static bool OffTheRoad(Vector3 p) =>
        (MathF.Abs(p.X) < 40f && p.Z > -18.15f) || MathF.Abs(p.X) > 50.5f || p.Z < -52f || p.Z > -18.15f || MathF.Abs(p.Y) > 0.3f;

    [Fact]
    public void The_yard_navigation_is_the_same_with_and_without_the_ambient_actors()
    {
        using var fixture = new AmbientFixture();
        (Vector3 from, Vector3 to)[] trips =
        [
            (new(0f, 0f, -17f), new(0f, 0f, 16f)),     // from the pavement through the gate to the back garden
            (new(-15f, 0f, -10f), new(15f, 0f, 15f)),  // across the lot, round the house
            (new(-30f, 0f, -17f), new(30f, 0f, -17f)), // along the pavement, past the lamp posts
            (new(14.5f, 0f, -14f), new(-6f, 0f, 12.5f)), // from the driveway to the patio
            (new(-20f, 0f, -22f), new(20f, 0f, -22f)), // along the road the cars and the bus drive
        ];
        var with = Trips(included: true, trips);
        var without = Trips(included: false, trips);

        for (int i = 0; i < trips.Length; i++)
        {
            // The run without actors must find a complete path first; otherwise two equally failed
            // paths would pass as the same.
            Assert.Equal(NavMeshPathStatus.PathComplete, without[i].status);
            Assert.Equal(without[i].status, with[i].status);
            // Equal status is not enough, as a path around a new obstacle is also complete. The
            // length shows the detour.
            Assert.Equal(without[i].length, with[i].length, 0.01f);
        }
    }

    static (NavMeshPathStatus status, float length)[] Trips(bool included, (Vector3 from, Vector3 to)[] trips)
    {
        Engine.Reset();
        // Must be set before the scene loads, because loading creates the actors. The bus check
        // below confirms that the switch took effect.
        AmbientLife.included = included;
        PlayerPrefs.SetInt("TutorialDone", 1);
        GameScenes.RegisterAll();
        GameSettings.storyLevel = 2;
        SceneManager.LoadScene(1);
        AmbientFixture.Frames(2);
        Assert.Equal(included, (bool)Object.FindObjectOfType<Dino_MovethroughBridge>());
        return trips.Select(trip =>
        {
            var path = new NavMeshPath();
            NavMesh.CalculatePath(trip.from, trip.to, NavMesh.AllAreas, path);
            float length = 0f;
            // Adds up the straight stretches between corners; a path with fewer than two corners
            // gets length 0.
            for (int c = 1; c < path.corners.Length; c++) length += Vector3.Distance(path.corners[c - 1], path.corners[c]);
            return (path.status, length);
        }).ToArray();
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(2, false)]
    public void A_night_level_turns_the_street_to_night(int level, bool night)
    {
        using var fixture = new AmbientFixture();
        PlayerPrefs.SetInt("TutorialDone", 1);
        GameScenes.RegisterAll();
        GameSettings.storyLevel = level;
        SceneManager.LoadScene(1);
        AmbientFixture.Frames(3);
        gameplayControllerStoryMode.instance!.closeObjectives();
        AmbientFixture.Frames(3);

        // Passing true includes inactive objects. By day the lamps are off, and a plain search
        // would miss them; the Sun lookup needs the same at night.
        var lamps = Object.FindObjectsOfType<Light>(true).Where(l => l.type == LightType.Point && l.name is "lamp light" or "pole light").ToArray();
        Assert.Equal(5, lamps.Length);
        Assert.All(lamps, lamp => Assert.Equal(night, lamp.gameObject.activeInHierarchy));
        Assert.Equal(!night, Object.FindObjectsOfType<Light>(true).Single(l => l.name == "Sun").gameObject.activeSelf);
        Assert.Equal(night ? "Night Sky" : "Day Sky", RenderSettings.skybox!.name);
        Assert.Equal(night ? "Moon" : "Sun", RenderSettings.sun?.name);
    }
}
