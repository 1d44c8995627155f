/*
 * Sprays paint at two panels and checks where splats land, how they are grouped, how they count
 * towards an objective and how they become one mesh. A nested scene class holds the can and the
 * panels; its stroke method presses the trigger, moves the can a little each frame and releases.
 * Splats hang as children under a named group on the surface they hit, and after more than a
 * second of frames the combiner has replaced them with a single mesh. Tests that look at separate
 * splats must therefore read them before that time has passed. The last test runs the combiner
 * alone, without any paint.
 */
using Game.Tests.Story;

namespace Game.Tests.Tools;

/// <summary>The spray can's decals, groups and counting, and the mesh combiner that turns a stroke into one mesh.</summary>
public class SprayPaintTests
{
    const float step = 0.02f;

    /// <summary>A camera looking along +z with the can at its eye, and two panels side by side one unit ahead.</summary>
    sealed class Wall
    {
        public readonly sprayPaintCan can;
        public readonly GameObject left, right;

        /// <summary>
        /// Without an argument the panels get plain mesh colliders, which take paint; a test passes
        /// its own function to try other kinds of solid.
        /// </summary>
        public Wall(Func<GameObject, Collider>? solid = null)
        {
            using (Engine.Building())
            {
                var eye = new GameObject("eye") { tag = Camera.mainCameraTag };
                eye.AddComponent<Camera>();
                can = eye.AddComponent<sprayPaintCan>();
                can.paintPrefab = SprayPaintLooks.Decal(eye.transform);
                left = Panel("left", -0.5f, solid);
                right = Panel("right", 0.5f, solid);
            }
            StoryFixture.Frames(1);
        }

        /// <summary>
        /// Each panel is one unit wide and centred at x = -0.5 or 0.5, so they meet at x = 0. With
        /// a depth of 0.1 at z = 1, the face towards the can lies at z = 0.95.
        /// </summary>
        static GameObject Panel(string name, float x, Func<GameObject, Collider>? solid)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(x, 0f, 1f);
            go.transform.localScale = new Vector3(1f, 1f, 0.1f);
            go.AddComponent<MeshFilter>().sharedMesh = Primitives.MeshOf(PrimitiveType.Cube);
            go.AddComponent<MeshRenderer>();
            if (solid is null) go.AddComponent<MeshCollider>().sharedMesh = Primitives.MeshOf(PrimitiveType.Cube);
            else solid(go);
            return go;
        }

        /// <summary>Sprays while sweeping the can sideways from <paramref name="fromX"/> to <paramref name="toX"/>, one physics step per frame.</summary>
        public void Stroke(float fromX, float toX, int steps) => Stroke(t => new Vector3(fromX + (toX - fromX) * t, 0f, 0f), steps);

        /// <summary>Sprays while moving the can along <paramref name="path"/> (of 0 to 1), one physics step per frame.</summary>
        public void Stroke(Func<float, Vector3> path, int steps)
        {
            can.shootPress();
            for (int i = 0; i < steps; i++)
            {
                // Dividing by steps - 1 makes the last frame land exactly on the end of the path:
                // with 20 steps, i runs to 19 and 19 / 19 is 1. At least two steps are needed, as
                // one would give 0 / 0.
                can.transform.position = path(i / (steps - 1f));
                StoryFixture.Frames(1, step);
            }
            can.shootRelease();
        }

        /// <summary>
        /// Searches the whole scene by name, inactive objects included, so groups from earlier
        /// strokes are returned as well.
        /// </summary>
        public static List<Transform> Groups() =>
            [.. Object.FindObjectsOfType<Transform>(true).Where(t => t.name == sprayPaintCan.groupName)];
    }

    [Fact]
    public void A_stroke_across_two_surfaces_makes_two_groups_each_merged_into_one_renderer_on_its_surface()
    {
        using var _ = new StoryFixture();
        var wall = new Wall();
        // Nineteen gaps over 1.6 units put the splats about 0.084 apart, enough for every frame to
        // lay one, which is why the total below is 20.
        wall.Stroke(-0.8f, 0.8f, 20);

        var groups = Wall.Groups();
        Assert.Equal(2, groups.Count);
        foreach (var group in groups)
        {
            var decals = Enumerable.Range(0, group.childCount).Select(group.GetChild).ToList();
            // Splats are named by their place in the group, starting again from 1 in each.
            Assert.Equal(Enumerable.Range(1, decals.Count).Select(i => i.ToString()), decals.Select(d => d.name));
        }
        // Counted now because merging removes the children, and the size of the merged mesh is
        // checked against these numbers.
        var decalsOf = groups.ToDictionary(g => g, g => g.childCount);
        Assert.Equal(20, decalsOf.Values.Sum());

        // 70 frames of 0.02 make 1.4 seconds, long enough for the merge to finish.
        StoryFixture.Frames(70, step);

        foreach (var group in groups)
        {
            var merged = group.GetComponent<MeshFilter>()!.sharedMesh!;
            Assert.Equal(decalsOf[group] * SprayPaintLooks.Splat().triangles.Length, merged.triangles.Length);
            // The splats are nothing but their mesh: once merged they are gone.
            Assert.Equal(0, group.childCount);
            Assert.Null(group.GetComponent<meshCombiner>());
            // The merged paint lies on its own panel's face, just off it (a later stroke a hair further off).
            var first = group.TransformPoint(merged.vertices[0]);
            // The panel's face is at 0.95, so the paint must float roughly 0.01 to 0.02 in front
            // of it.
            Assert.InRange(first.Z, 0.93f, 0.9401f);
            // The left panel has a negative x and the right a positive one, so equal signs put the
            // paint on its own panel.
            Assert.Equal(MathF.Sign(group.parent!.position.X), MathF.Sign(first.X));
        }
        Assert.Equal([wall.left.transform, wall.right.transform], groups.Select(g => g.parent!).OrderBy(p => p.position.X));
    }

    [Fact]
    public void Paint_on_an_objective_counts_it_once_however_long_the_stroke()
    {
        using var _ = new StoryFixture();
        var flow = StoryFixture.Flow(5, totalObjectives: 2);
        flow.levelControllers[5]!.SetActive(true);
        var wall = new Wall();
        wall.left.AddComponent<paintObjective>();
        var level = flow.levelControllers[5]!.GetComponent<levelController>()!;

        wall.Stroke(-0.8f, -0.2f, 15);
        // The same stroke again on the same panel: an objective already painted must not count
        // twice.
        wall.Stroke(-0.8f, -0.2f, 15);
        Assert.Equal(1, level.currentObjective);

        // The right panel carries no objective, so paint there leaves the count alone, although
        // the level still has one to go.
        wall.Stroke(0.2f, 0.8f, 10);
        Assert.Equal(1, level.currentObjective);
    }

    /// <summary>
    /// Each case changes one thing about the surface. The tagged panel keeps a non-convex mesh
    /// collider, a kind that does take paint elsewhere, so there it is the tag alone that stops it.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("convex")]
    [InlineData("tagged paint")]
    public void No_paint_lands_on_a_box_a_convex_solid_or_paint(string kind)
    {
        using var _ = new StoryFixture();
        var wall = new Wall(go =>
        {
            if (kind == "box") return go.AddComponent<BoxCollider>();
            var solid = go.AddComponent<MeshCollider>();
            solid.sharedMesh = Primitives.MeshOf(PrimitiveType.Cube);
            solid.convex = kind == "convex";
            if (kind == "tagged paint") go.tag = sprayPaintCan.paintTag;
            return solid;
        });
        wall.Stroke(-0.8f, 0.8f, 10);
        Assert.Empty(Wall.Groups());
    }

    [Fact]
    public void A_stroke_held_long_on_one_surface_is_handed_over_in_groups_of_the_limit_and_a_still_can_lays_one_splat()
    {
        using var _ = new StoryFixture();
        var wall = new Wall();
        // Round and round on the left panel, every step further than the spacing from the last.
        wall.Stroke(t => new Vector3(-0.5f + 0.35f * MathF.Cos(t * 4f * MathF.PI), 0.35f * MathF.Sin(t * 4f * MathF.PI), 0f), sprayPaintCan.groupLimit + 10);
        var sizes = Wall.Groups().Select(g => g.childCount).OrderByDescending(n => n).ToList();
        // Ten splats more than the limit: the first group fills up and the remaining ten go into a
        // second one.
        Assert.Equal([sprayPaintCan.groupLimit, 10], sizes);

        // Start and end are the same, so the can stands still for 30 frames in front of the right
        // panel. Only the first splat is laid, since the others would fall within the spacing, and
        // it forms the third group.
        wall.Stroke(0.5f, 0.5f, 30);
        Assert.Equal(3, Wall.Groups().Count);
        Assert.Contains(Wall.Groups(), g => g.childCount == 1 && g.GetChild(0).position.X > 0f);
    }

    [Fact]
    public void The_combiner_merges_every_child_where_it_was_drawn_even_on_an_object_away_from_the_origin()
    {
        using var _ = new StoryFixture();
        GameObject cluster, home, lone;
        using (Engine.Building())
        {
            home = new GameObject("home");
            cluster = new GameObject("cluster");
            cluster.transform.position = new Vector3(3f, 1f, 0f);
            // Moved and turned on purpose: at the origin, a merge that mixed up local and world
            // space would give the same result as a correct one.
            cluster.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
            cluster.AddComponent<MeshFilter>();
            cluster.AddComponent<MeshRenderer>();
            var combiner = cluster.AddComponent<meshCombiner>();
            combiner.parent = home.transform;
            for (int i = 0; i < 2; i++)
            {
                var part = GameObject.CreatePrimitive(PrimitiveType.Cube);
                part.transform.SetParent(cluster.transform, false);
                // Set in world space after parenting, so the unit cubes sit at x = 5 and 6
                // whatever the cluster's own transform, and together span 4.5 to 6.5.
                part.transform.position = new Vector3(5f + i, 2f, 1f);
            }
            lone = new GameObject("lone");
            lone.AddComponent<MeshFilter>();
            lone.AddComponent<meshCombiner>();
        }
        StoryFixture.Frames(70, step);

        var merged = cluster.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal(2 * Primitives.MeshOf(PrimitiveType.Cube).triangles.Length, merged.triangles.Length);
        // Vertices are stored in the cluster's local space; taking them through its transform
        // gives the place where they are drawn.
        var world = merged.vertices.Select(cluster.transform.TransformPoint).ToList();
        Assert.Equal(4.5f, world.Min(v => v.X), 3);
        Assert.Equal(6.5f, world.Max(v => v.X), 3);
        // After the merge the cluster hangs under the parent given to its combiner.
        Assert.Same(home.transform, cluster.transform.parent);
        // A scene's own parts stay, switched off.
        Assert.Equal(2, cluster.transform.childCount);
        Assert.All(Enumerable.Range(0, 2).Select(cluster.transform.GetChild), c => Assert.False(c.gameObject.activeSelf));
        // Without a renderer there is nothing to draw the merge with: it stops and stays.
        Assert.NotNull(lone.GetComponent<meshCombiner>());
    }
}
