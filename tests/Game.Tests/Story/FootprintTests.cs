/*
 * Tests the trail first on a bare floor and then in a real level. Field builds the small scene: a
 * 40 by 40 floor, a trail maker and one target, then bakes the navigation mesh and lays the
 * prints. Two tests read positions, names and survivors from the maker's footsteps list, and the
 * last one checks a loaded level's trail against the navigation mesh and the first objective.
 */
namespace Game.Tests.Story;

using static StoryInput;

/// <summary>The guide trail: laid along the walkable path, eaten up as the player walks it, gone with its target.</summary>
public class FootprintTests
{
    sealed class Field
    {
        public readonly footStepInstantiator maker;
        public readonly GameObject target;

        public Field(Vector3 targetAt, float stepSize = 1f)
        {
            using (Engine.Building())
            {
                // Centred at -0.05 with a thickness of 0.1, the floor has its top at height 0, the
                // height the targets are placed at.
                Blocks.Box(Blocks.Group(null, "ground"), "floor", new Vector3(0f, -0.05f, 0f), new Vector3(40f, 0.1f, 40f), Palette.Grass, "floor");
                var holder = new GameObject("player feet");
                maker = StoryFootprints.Build(holder.transform);
                maker.stepSize = stepSize;
                target = new GameObject("objective");
                target.transform.position = targetAt;
                target.AddComponent<footStepTarget>();
            }
            // The bake has to follow the floor and precede instantiate, because the trail is laid
            // along the baked mesh.
            NavMesh.Bake();
            Engine.Step(StoryInput.frame);
            maker.instantiate();
            StoryFixture.Frames(2);
        }

        /// <summary>
        /// A destroyed print keeps its place in the list and converts to false, so this counts
        /// survivors while the list's Count stays the same.
        /// </summary>
        public int Alive => maker.footsteps.Count(f => f);
    }

    [Fact]
    public void A_three_metre_stretch_at_one_metre_steps_gets_left_right_left_the_right_one_raised()
    {
        using var _ = new StoryFixture();
        var field = new Field(new Vector3(0f, 0f, 3f));
        var prints = field.maker.footsteps;
        Assert.Equal(3, prints.Count);
        // With the target 3 m away, prints fall at 0, 1 and 2 m and none at the target itself.
        Assert.Equal([0f, 1f, 2f], prints.Select(p => MathF.Round(p.transform.position.Z, 2)));
        Assert.Equal(["Footprint left", "Footprint right", "Footprint left"], prints.Select(p => p.name.Replace("(Clone)", "").Trim()));
        Assert.True(prints[1].transform.position.Y - prints[0].transform.position.Y > 0.04f);
    }

    [Fact]
    public void Stepping_on_one_footprint_removes_it_and_every_one_before_and_removing_the_target_removes_all()
    {
        using var _ = new StoryFixture();
        var field = new Field(new Vector3(0f, 0f, 9f));
        Assert.True(field.Alive >= 8);
        // Read now, since stepping on the print destroys it.
        var fifth = field.maker.footsteps[4].transform.position;

        var walker = new GameObject("walker") { tag = "Player" };
        var capsule = walker.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.9f, 0f);
        capsule.height = 1.8f;
        capsule.radius = 0.2f;
        var body = walker.AddComponent<Rigidbody>();
        body.isKinematic = true;
        // Height 0 puts the feet on the floor: the capsule is 1.8 high and centred at 0.9. Its 0.2
        // radius is narrow against the 1 m between prints.
        walker.transform.position = fifth with { Y = 0f };
        StoryFixture.Frames(3);

        // The walker stands on index 4, so indexes 0 to 4 must be gone and everything from 5 on
        // must remain.
        Assert.Equal(Enumerable.Range(0, field.maker.footsteps.Count).Select(i => i >= 5), field.maker.footsteps.Select(f => (bool)f));

        Object.Destroy(field.target);
        StoryFixture.Frames(2);
        Assert.Equal(0, field.Alive);
        Assert.False(field.maker.instantiated);
    }

    [Fact]
    public void In_a_level_the_trail_leads_along_the_ground_to_the_first_objective()
    {
        using var _ = new StoryFixture();
        LoadLevel(3);
        WithoutTheNeighbour();
        Press(KeyCode.Return);
        Wait(30);
        var maker = Object.FindObjectOfType<footStepInstantiator>()!;
        var script = gameplayControllerStoryMode.instance!.levelControllers[3]!.GetComponent<levelController>()!;
        var prints = maker.footsteps.Where(f => f).ToList();
        Assert.True(prints.Count > 3);
        foreach (var print in prints)
        {
            Assert.True(NavMesh.SamplePosition(print.transform.position, out var ground, 0.3f, NavMesh.AllAreas), $"a footprint off the walkable ground at {print.transform.position}");
            Assert.InRange(print.transform.position.Y - ground.position.Y, -0.05f, 0.1f);
        }
        var goal = script.objectives[0].transform.position;
        var last = prints[^1].transform.position;
        // Height is left out of the distance, as the objective's origin need not be at ground
        // level.
        Assert.True(new Vector2(goal.X - last.X, goal.Z - last.Z).Length() < 3f, $"the trail ends at {last}, far from {goal}");
    }
}
