/*
 * Sets off a shock trap near a neighbour and checks its reach, its visible effect and whether the
 * level clears afterwards. A nested scene class builds the floor, the neighbour and the trap,
 * bakes the navigation mesh and switches the level on; each test then fires the trap and steps
 * frames. Times are counted in frames from that call at 60 a second, so any frame added between
 * firing and checking shifts the limits.
 */
using Game.Tests.Story;

namespace Game.Tests.Tools;

/// <summary>The shock trap on a bare lawn with the real neighbour figure: who it reaches, what it swaps and when it clears.</summary>
public class ShockTrapTests
{
    sealed class Lawn
    {
        public readonly gameplayControllerStoryMode flow;
        public readonly neighbourAI her;
        public readonly shockProducer trap;
        public readonly CharacterParts parts;

        /// <summary>
        /// The trap stays at the origin and she stands on the x axis, so the distance argument is
        /// the gap between them. The floor must exist before the mesh is baked, and the bake comes
        /// before the level is switched on.
        /// </summary>
        public Lawn(int level, float distance, bool shockLevel = true)
        {
            flow = StoryFixture.Flow(level, configure: s => s.shockObjective = shockLevel);
            using (Engine.Building())
            {
                Blocks.Box(Blocks.Group(null, "ground"), "floor", new Vector3(0f, -0.05f, 0f), new Vector3(30f, 0.1f, 30f), Palette.Grass, "floor");
                her = StoryNeighbourRig.Build(Blocks.Group(null, "world"), new NeighbourPlan(new Vector3(distance, 0f, 0f), []));
                trap = new GameObject("Shock trap").AddComponent<shockProducer>();
                trap.gameObject.AddComponent<AudioSource>();
            }
            parts = her.GetComponent<CharacterParts>()!;
            NavMesh.Bake();
            flow.levelControllers[level]!.SetActive(true);
            StoryFixture.Frames(2);
        }

        /// <summary>
        /// Both are needed: an enabled renderer on an inactive object draws nothing.
        /// </summary>
        public bool skeletonShown => parts.skeleton!.enabled && parts.skeleton.gameObject.activeInHierarchy;
    }

    /// <summary>
    /// The values on either side of the limit show that it is strict: 4.99 is shocked and exactly 5
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(4.99f, true)]
    [InlineData(5f, false)]
    [InlineData(5.5f, false)]
    public void The_trap_shocks_the_neighbour_only_closer_than_five_units(float distance, bool shocked)
    {
        using var _ = new StoryFixture();
        var lawn = new Lawn(3, distance);
        var rest = lawn.her.transform.position;

        lawn.trap.produceShock();
        bool sawSkeleton = false;
        float jitter = 0f;
        for (int i = 0; i < 60; i++)
        {
            StoryFixture.Frames(1);
            sawSkeleton |= lawn.skeletonShown;
            // Keeps the largest offset from her resting place, since a shake may happen to be back
            // near the start on the last frame.
            jitter = MathF.Max(jitter, (lawn.her.transform.position - rest).Length());
        }

        Assert.Equal(shocked, lawn.her.isUnconscious);
        Assert.Equal(shocked, sawSkeleton);
        Assert.Equal(shocked, jitter > 0.005f);
    }

    [Fact]
    public void The_flicker_swaps_clothes_and_skeleton_for_six_seconds_and_leaves_her_dressed()
    {
        using var _ = new StoryFixture();
        var lawn = new Lawn(3, 2f);
        lawn.trap.produceShock();
        StoryFixture.Frames(30);
        int swaps = 0;
        bool last = lawn.skeletonShown;
        // Sampling runs from frame 30 to frame 330, or 5.5 seconds, and so ends inside the six
        // seconds of flicker.
        for (int i = 0; i < 60 * 5; i++)
        {
            StoryFixture.Frames(1);
            // Never both at once: the clothes go exactly while the skeleton shows.
            Assert.NotEqual(lawn.skeletonShown, lawn.parts.clothes[0].enabled);
            if (lawn.skeletonShown != last) swaps++;
            last = lawn.skeletonShown;
        }
        // More than 20 swaps in 300 frames means one at least every 15 frames or so on average.
        Assert.True(swaps > 20, $"only {swaps} swaps in five seconds");

        // Brings the total to 450 frames, 7.5 seconds after the shock, when the flicker must be
        // over.
        StoryFixture.Frames(60 * 2);
        Assert.False(lawn.skeletonShown);
        Assert.All(lawn.parts.clothes, c => Assert.True(c.enabled));
    }

    [Theory]
    // level index, whether it is a shock level, cleared ten seconds after the shock
    [InlineData(9, true, true)]
    [InlineData(4, true, false)]
    [InlineData(9, false, false)]
    public void Only_the_last_level_with_the_shock_objective_clears_ten_seconds_after_the_shock(int level, bool shockLevel, bool cleared)
    {
        using var _ = new StoryFixture();
        // Three units is within the trap's reach, so she is shocked in every case and only the
        // level and its objective flag decide the outcome.
        var lawn = new Lawn(level, 3f, shockLevel);
        lawn.trap.produceShock();

        // 590 frames are about 9.8 seconds; the 20 below make it 610, about 10.2, so the two
        // checks stand on either side of the ten-second mark.
        StoryFixture.Frames(60 * 9 + 50);
        Assert.False(lawn.flow.isCleared);
        StoryFixture.Frames(20);
        Assert.Equal(cleared, lawn.flow.isCleared);
    }
}
