/*
 * Runs the cat, the plane and the bus through the same waypoint tests, then checks the cat's walk
 * animation. Follower hides their separate types behind a transform and a function that reads
 * Count_Length. That number counts down from the path's length as waypoints are reached and
 * returns to the full length after the last, so the tests work out the current target from it.
 */
namespace Game.Tests.Ambient;

public class PathFollowerTests
{
    /// <summary>One of the three path followers on a path, at the given speed; returns a reader of its waypoint count.</summary>
    static (Transform actor, Func<int> count) Follower(string kind, Transform?[] path, float speed, Vector3 at = default)
    {
        var go = new GameObject(kind);
        go.transform.position = at;
        switch (kind)
        {
            case "cat":
                var cat = go.AddComponent<Cat>();
                (cat.Dino_Path, cat.Speed) = (path, speed);
                return (go.transform, () => cat.Count_Length);
            case "plane":
                var plane = go.AddComponent<Plane_movement>();
                (plane.Dino_Path, plane.Speed) = (path, speed);
                return (go.transform, () => plane.Count_Length);
            default:
                var bus = go.AddComponent<Dino_MovethroughBridge>();
                (bus.Dino_Path, bus.Speed) = (path, speed);
                return (go.transform, () => bus.Count_Length);
        }
    }

    public static TheoryData<string> Kinds => new() { "cat", "plane", "bus" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_path_of_one_waypoint_is_walked_to_and_stayed_on_facing_it(string kind)
    {
        using var fixture = new AmbientFixture();
        var waypoint = AmbientFixture.Point("only", new Vector3(6f, 0f, 0f));
        var (actor, count) = Follower(kind, [waypoint], 3f);

        // Six metres at speed 3 take about 2 s, so most of these 10 s test that the actor stays
        // put.
        AmbientFixture.Frames(600);

        Assert.Equal(waypoint.position, actor.position);
        // The count reads 1 rather than 0, so the only waypoint is still the target after arrival.
        Assert.Equal(1, count());
        // It set off facing +z; by the time it got there it had turned most of the way towards +x.
        Assert.True(actor.forward.X > 0.8f, $"{kind} faces {actor.forward}");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void After_the_last_waypoint_the_actor_heads_for_waypoint_0_again(string kind)
    {
        using var fixture = new AmbientFixture();
        Transform?[] path = [AmbientFixture.Point("0", new Vector3(0f, 0f, 20f)), AmbientFixture.Point("1", new Vector3(20f, 0f, 20f)), AmbientFixture.Point("2", new Vector3(20f, 0f, 0f))];
        var (actor, count) = Follower(kind, path, 10f);
        var visited = new List<int>();
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            AmbientFixture.Frames(1);
            // With three waypoints, counts of 3, 2 and 1 give headings 0, 1 and 2. A count left at
            // 0 between rounds would show up as a heading of 3 and break the expected list.
            int heading = path.Length - count();
            if (visited.Count == 0 || visited[^1] != heading) visited.Add(heading);
        }

        Assert.Equal([0, 1, 2, 0, 1, 2], visited.Take(6));
    }

    [Theory]
    // Standing 2 m from its only waypoint at speed 0: inside the plane's and the bus's 3 m, outside the cat's 1 m.
    [InlineData("cat", 2f, 0)]
    [InlineData("cat", 0.9f, 1)]
    [InlineData("plane", 2f, 1)]
    [InlineData("plane", 3.1f, 0)]
    [InlineData("bus", 2f, 1)]
    [InlineData("bus", 3.1f, 0)]
    public void Arrival_counts_within_the_components_distance(string kind, float distance, int arrivals)
    {
        using var fixture = new AmbientFixture();
        // The second waypoint is out of reach, so one arrival at most can happen. It also keeps
        // the count from refilling: with a single waypoint, an arrival would leave the count
        // looking unchanged.
        Transform?[] path = [AmbientFixture.Point("0", new Vector3(0f, 0f, distance)), AmbientFixture.Point("1", new Vector3(50f, 0f, 0f))];
        // Speed 0 holds the actor at the origin, so the distance tested is exactly the one given.
        var (_, count) = Follower(kind, path, 0f);

        AmbientFixture.Frames(1);

        Assert.Equal(2 - arrivals, count());
    }

    [Fact]
    public void The_cat_walks_its_cycle_five_times_as_fast_and_keeps_it_running()
    {
        using var fixture = new AmbientFixture();
        var walk = new AnimationClip("walk", 1f, WrapMode.Loop);
        walk.Add(AnimationTrack.Position("", t => new Vector3(0f, t, 0f)));
        var go = new GameObject("cat");
        var animation = go.AddComponent<Animation>();
        animation.AddClip(walk, "walk");
        // The cat stands on its only waypoint, and the test never assigns Enimation, so the cat
        // has to find the Animation on its own object.
        var cat = go.AddComponent<Cat>();
        (cat.Walk, cat.IsCat, cat.Dino_Path) = (walk, true, [AmbientFixture.Point("0", Vector3.Zero)]);

        AmbientFixture.Frames(6);

        Assert.Same(animation, cat.Enimation);
        Assert.Equal(5f, animation["walk"]!.speed);
        // Asked to play every frame, yet not rewound: 5 frames at five times speed.
        Assert.Equal(5f * 5f / 60f, animation["walk"]!.time, 0.02f);
    }
}
