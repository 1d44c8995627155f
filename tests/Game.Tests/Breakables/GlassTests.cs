/*
 * Checks breakableGlass, which shatters when hit fast enough, and glassCollider, which slows a
 * player walking over shards. Pane builds a thin objective window with an inactive shard template,
 * and the tests either throw a ball at it or call braekObject directly. Objective counts are read
 * from the level script created in the same scene, and the slowdown is tested by moving a
 * kinematic player in and out of a trigger.
 */
namespace Game.Tests.Breakables;

using Game.Tests.Story;
using static BreakableFixture;

public class GlassTests
{
    static (breakableGlass pane, GameObject shards) Pane()
    {
        var pane = new GameObject("Kitchen window");
        pane.transform.position = new Vector3(0f, 1f, 0f);
        pane.AddComponent<BoxCollider>().size = new Vector3(0.02f, 1f, 1f);
        var glass = pane.AddComponent<breakableGlass>();
        var shards = new GameObject("shards");
        shards.SetActive(false);
        glass.glassShards = shards;
        glass.isObjective = true;
        return (glass, shards);
    }

    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(4f, true)]
    public void A_body_faster_than_1_shatters_the_pane_into_shards_for_3_seconds_and_counts(float speed, bool shatters)
    {
        using var _ = new StoryFixture();
        breakableGlass pane;
        levelController level;
        using (Engine.Building())
        {
            level = Level();
            pane = Pane().pane;
            // At mass 0.2 and speed 4 the momentum is only 0.8, so the pane breaks because of
            // speed alone, unlike a breakableObject.
            Ball(0.2f, speed, height: 1f);
        }
        // Gives the ball time for 4 m, twice its distance to the pane: about 6.9 s at 0.6 and 1.2
        // s at 4. In the fast case the shards are then under a second old, so they can still be
        // found.
        Seconds(4f / speed + 0.2f);
        Assert.Equal(shatters, !pane);
        Assert.Equal(shatters ? 1 : 0, level.currentObjective);
        // The search skips inactive objects, so the shard template is not counted, only what
        // shattering brought out.
        var copies = Object.FindObjectsOfType<Transform>().Where(t => t.name == "shards").ToList();
        Assert.Equal(shatters ? 1 : 0, copies.Count);
        if (!shatters) return;
        Seconds(3f);
        Assert.DoesNotContain(Object.FindObjectsOfType<Transform>(), t => t.name == "shards");
    }

    [Fact]
    public void A_pane_shattered_twice_in_one_frame_counts_once()
    {
        using var _ = new StoryFixture();
        breakableGlass pane;
        levelController level;
        using (Engine.Building())
        {
            level = Level();
            pane = Pane().pane;
        }
        StoryFixture.Frames(1);
        pane.braekObject(Vector3.zero);
        pane.braekObject(Vector3.zero);
        // Read without stepping a frame: the count rises inside the call, and the second call must
        // find the pane already spent.
        Assert.Equal(1, level.currentObjective);
    }

    [Fact]
    public void Glass_on_the_floor_slows_the_player_to_1_and_gives_back_the_speed_they_had()
    {
        using var _ = new StoryFixture();
        controller player;
        using (Engine.Building())
        {
            var patch = new GameObject("broken glass");
            var zone = patch.AddComponent<BoxCollider>();
            zone.isTrigger = true;
            zone.size = new Vector3(2f, 0.2f, 2f);
            patch.AddComponent<glassCollider>();
            var body = new GameObject("Player") { tag = "Player" };
            body.transform.position = new Vector3(5f, 0.5f, 0f);
            body.AddComponent<CapsuleCollider>();
            // Unity raises trigger callbacks only if one side has a Rigidbody. The patch has none,
            // so the player must bring it.
            var rb = body.AddComponent<Rigidbody>();
            rb.isKinematic = true;
            player = body.AddComponent<controller>();
            player.rb = rb;
        }
        StoryFixture.Frames(2);
        // A speed set after start-up shows that leaving restores what the player had on entering,
        // not a fixed walking speed.
        player.moveSpeed = 6f; // sprinting
        player.transform.position = new Vector3(0f, 0.5f, 0f);
        StoryFixture.Frames(3);
        Assert.Equal(1f, player.moveSpeed);
        player.transform.position = new Vector3(5f, 0.5f, 0f);
        StoryFixture.Frames(3);
        Assert.Equal(6f, player.moveSpeed);
    }
}
