/*
 * Runs the road without a runner: Road() builds and wires a ring, then a test turns moveGround on
 * and steps frames while it watches numberOfTilesReset or distanceScore. Segments are ordered by
 * index, with index 0 the current one and each higher index lying further toward -z. Nothing else
 * drives the ring, so recycling, speed and score come from the road's own update.
 */
namespace Game.Tests.Runner;

/// <summary>The road ring on its own: recycling, road blocks, the speed's growth, distance and praise.</summary>
public class RoadTests
{
    /// <summary>A ring of real street segments with one road block template and the praise text.</summary>
    static roadSpawnController Road(int segments = 5, float speedMax = 1f)
    {
        var road = new GameObject("Road").AddComponent<roadSpawnController>();
        road.pool = new GameObject("Pool").AddComponent<SpawnPool>();
        var street = Game.Blocks.Group(null, "Street");
        road.instances = Enumerable.Range(0, segments).Select(i => RunnerStreet.Segment(street, i, intro: false)).ToArray();
        var holder = Game.Blocks.Group(null, "templates");
        // Everything under an inactive parent is inactive in the scene, so the template itself
        // never shows or acts; only copies placed elsewhere do.
        holder.gameObject.SetActive(false);
        road.roadBlock = Game.Blocks.Group(holder, "Road block").gameObject;
        road.regenPosZ = RunnerStreet.recycleZ;
        road.scrollSpeedMax = road.scrollSpeed = speedMax;
        road.distanceText = Ui.Label(Ui.Canvas("c"), "");
        road.appreciationText = Ui.Label(Ui.Canvas("p"), "");
        road.appreciationText.gameObject.SetActive(false);
        // A single string makes the praise predictable, whichever way one is picked.
        road.appreciationStrings = ["Nice!"];
        road.speedUpBoy = new GameObject("speed up");
        road.speedUpBoy.SetActive(false);
        // The components get one frame before a test reads them; the distance label is checked
        // right after this returns.
        RunnerFixture.Frames(1);
        return road;
    }

    static int RoadBlocks(roadSpawnController road) => road.instances.Sum(s => s.roadBlockSpawnPoint!.childCount);

    [Fact]
    public void Recycling_keeps_the_ring_in_order_end_to_end_and_road_blocks_come_from_the_fifth_recycle()
    {
        using var fixture = new RunnerFixture();
        // Fixes the random sequence so that the road blocks fall the same way on each run.
        Random.InitState(3);
        var road = Road();
        road.moveGround = true;
        int blocksSeen = 0;
        // The loop has no step of its own: the body skips frames until the recycle count changes,
        // then checks the ring once for that count.
        for (int recycled = road.numberOfTilesReset; road.numberOfTilesReset < 24;)
        {
            RunnerFixture.Frames(1);
            if (road.numberOfTilesReset == recycled) continue;
            recycled = road.numberOfTilesReset;
            var ring = road.instances.OrderBy(s => s.index).ToArray();
            Assert.Equal(Enumerable.Range(0, ring.Length), ring.Select(s => s.index));
            // Neighbours must be exactly one segment length apart, so a recycled segment leaves
            // neither a gap nor an overlap at the join.
            for (int i = 1; i < ring.Length; i++)
                Assert.Equal(ring[i - 1].transform.position.Z - RunnerStreet.segmentLength, ring[i].transform.position.Z, 0.01f);
            Assert.Same(ring[0], road.currentRoad);
            if (recycled < 5) Assert.Equal(0, RoadBlocks(road));
            // Keeps the highest count seen, as a given recycle need not have a block on the ring.
            blocksSeen = Math.Max(blocksSeen, RoadBlocks(road));
        }
        Assert.True(blocksSeen > 0, "no road block in 20 recycles after the fifth");
        Assert.True(road.blockersEnabled);
    }

    [Fact]
    public void The_top_speed_grows_by_0_005_every_fifth_recycle_and_shows_the_notice_for_2_s()
    {
        using var fixture = new RunnerFixture();
        var road = Road(speedMax: 0.8f);
        road.moveGround = true;
        var maxima = new Dictionary<int, float>();
        while (road.numberOfTilesReset < 16)
        {
            RunnerFixture.Frames(1);
            // Overwritten each frame, so an entry ends up with the last maximum seen at that
            // recycle count.
            maxima[road.numberOfTilesReset] = road.scrollSpeedMax;
            if (road.numberOfTilesReset == 10 && maxima.Count(m => m.Key == 10) == 1 && road.speedUpBoy!.activeSelf)
            {
                // Frames stepped in this branch are not written to maxima, so a much longer wait
                // could skip counts that are looked up below.
                RunnerFixture.Seconds(1.9f);
                Assert.True(road.speedUpBoy.activeSelf);
                RunnerFixture.Seconds(0.2f);
                Assert.False(road.speedUpBoy.activeSelf);
            }
        }
        (int recycles, float max)[] expected = [(4, 0.8f), (5, 0.805f), (9, 0.805f), (10, 0.81f), (14, 0.81f), (15, 0.815f)];
        // The pairs bracket each step: 0.8 still at 4 and 0.805 at 5, unchanged at 9, then 0.81 at
        // 10.
        foreach (var (recycles, max) in expected) Assert.Equal(max, maxima[recycles], 0.0001f);
    }

    [Fact]
    public void Distance_reads_in_four_digits_and_every_50_m_is_praised_once_for_2_s_while_the_ground_moves()
    {
        using var fixture = new RunnerFixture();
        var road = Road(segments: 2, speedMax: 0.3f);
        Assert.Equal("0000 m", road.distanceText!.text);
        var praise = road.appreciationText!.gameObject;
        road.moveGround = true;
        while (road.distanceScore < 49) RunnerFixture.Frames(1);
        Assert.False(praise.activeSelf);
        while (road.distanceScore < 50) RunnerFixture.Frames(1);
        Assert.True(praise.activeSelf);
        Assert.Equal("Nice!", road.appreciationText.text);
        Assert.Equal("0050 m", road.distanceText.text);
        // Just past the 2 s the praise stays up.
        RunnerFixture.Seconds(2.05f);
        Assert.False(praise.activeSelf);

        road.moveGround = false;
        // With the ground stopped, a full second must add nothing to the score.
        int stopped = road.distanceScore;
        RunnerFixture.Seconds(1f);
        Assert.Equal(stopped, road.distanceScore);
        road.moveGround = true;
        while (road.distanceScore < 123) RunnerFixture.Frames(1);
        Assert.Equal("0123 m", road.distanceText.text);
    }
}
