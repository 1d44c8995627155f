/*
 * Tests how StaticBatcher merges still renderers of one material and takes them apart again. Each
 * test places cubes, makes a tracker over the instance's own batcher and calls Update once per
 * simulated frame; after a few still frames the cubes share a batch. It then changes something,
 * updates again and reads the outcome from the batch list, the combined mesh and each renderer's
 * state. xUnit builds a new instance per test, so each starts with a reset engine and a new
 * batcher.
 */
using Platform.RaylibHost;

namespace Platform.Tests.Host;

/// <summary>The static batches follow their members: a renderer that moves, changes material or stops drawing leaves, and the rest are merged again.</summary>
public class StaticBatcherTests
{
    public StaticBatcherTests() => Engine.Reset();

    readonly StaticBatcher batcher = new(new MaterialStates());

    RendererTracker Tracker() => new(batcher, new TextMeshBuilder());

    static MeshRenderer Cube(float x, Material material)
    {
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.transform.position = new Vector3(x, 0f, 0f);
        var renderer = cube.GetComponent<MeshRenderer>()!;
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Reads the state the host hangs on the renderer. Call it only after the tracker has updated:
    /// a null hostData throws here instead of reading as unbatched.
    /// </summary>
    static StaticBatch? BatchOf(Renderer r) => ((RendererState)r.hostData!).batch;

    /// <summary>Three stone cubes in a row, kept still until they are batched.</summary>
    (MeshRenderer a, MeshRenderer b, MeshRenderer c, RendererTracker tracker) SettledRow()
    {
        var stone = new Material(Shader.Find("Standard"));
        var row = (Cube(0f, stone), Cube(2f, stone), Cube(4f, stone), Tracker());
        // Four updates without movement are enough for a first batch. The tuple is filled from
        // left to right, so the cubes exist before the tracker (Item4) is made.
        for (int i = 0; i < 4; i++) row.Item4.Update();
        return row;
    }

    [Fact]
    public void Members_leave_when_they_move_change_material_or_stop_drawing()
    {
        var (a, b, c, tracker) = SettledRow();
        var batch = Assert.Single(batcher.batches);
        Assert.Equal(3, batch.members.Count);
        // A cube has 24 vertices, 4 for each of its 6 faces, so the combined mesh's vertex count
        // tells how many cubes are merged in it.
        Assert.Equal(3 * 24, batch.combined.vertexCount);
        Assert.Empty(tracker.dynamic);

        a.transform.position += Vector3.up;
        tracker.Update();
        Assert.Null(BatchOf(a));
        Assert.Contains(tracker.dynamic, s => s.renderer == a);
        Assert.Equal(2 * 24, batch.combined.vertexCount);

        // Still as it is, it moves on to a batch of its new material.
        b.sharedMaterial = new Material(Shader.Find("Standard"));
        tracker.Update();
        Assert.NotSame(batch, BatchOf(b));
        Assert.Same(batch, BatchOf(c));
        Assert.Equal(24, batch.combined.vertexCount);

        c.enabled = false;
        tracker.Update();
        Assert.Null(BatchOf(c));
        Assert.DoesNotContain(batch, batcher.batches);
    }

    [Fact]
    public void Batched_renderers_are_left_out_of_the_walk_until_they_leave()
    {
        var (a, b, c, tracker) = SettledRow();
        Assert.DoesNotContain(a, RenderRegistry.renderers);
        Assert.DoesNotContain(c, RenderRegistry.renderers);
        // A copy of one set aside is a renderer of its own, walked from the start.
        var copy = Object.Instantiate(c.gameObject).GetComponent<MeshRenderer>()!;
        Assert.Contains(copy, RenderRegistry.renderers);
        // Destroyed before the next tracker update, so the copy plays no part in the batch
        // followed below.
        Object.DestroyImmediate(copy.gameObject);

        // Destroyed while set aside, it leaves the registry; the others come back one by one as they leave.
        Object.DestroyImmediate(b.gameObject);
        a.transform.position += Vector3.up;
        tracker.Update();
        Assert.Contains(a, RenderRegistry.renderers);
        Assert.DoesNotContain(b, RenderRegistry.renderers);
        Assert.Equal(-1, b.registrySlot);
        // The last member leaves here and the batch goes with it. Though disabled, c returns to
        // the registry: being listed there does not mean being drawn.
        c.enabled = false;
        tracker.Update();
        Assert.Contains(c, RenderRegistry.renderers);
        Assert.Empty(batcher.batches);
    }

    [Fact]
    public void A_prop_that_moved_once_waits_longer_before_it_is_batched_again()
    {
        var prop = Cube(0f, new Material(Shader.Find("Standard")));
        var tracker = Tracker();
        for (int i = 0; i < 4; i++) tracker.Update();
        Assert.NotNull(BatchOf(prop));
        prop.transform.position += Vector3.forward;
        // Ten updates are more than twice what the first batching took, yet the moved prop is
        // still alone. The 120 after them are enough, so the wait after a move ends somewhere
        // between 10 and 130 updates.
        for (int i = 0; i < 10; i++) tracker.Update();
        Assert.Null(BatchOf(prop));
        for (int i = 0; i < 120; i++) tracker.Update();
        Assert.NotNull(BatchOf(prop));
    }

    [Fact]
    public void A_prop_that_comes_to_rest_again_joins_a_batch_of_props_and_the_scenery_is_not_merged_again()
    {
        var stone = new Material(Shader.Find("Standard"));
        var scenery = Enumerable.Range(0, 3).Select(i => Cube(2f * i, stone)).ToArray();
        var door = Cube(5.5f, stone);
        var drawer = Cube(7f, stone);
        var tracker = Tracker();
        for (int i = 0; i < 4; i++) tracker.Update();
        var shared = Assert.Single(batcher.batches);
        door.transform.position += Vector3.forward;
        drawer.transform.position += Vector3.forward;
        tracker.Update();
        // Read only after the update in which door and drawer leave, since their leaving merges
        // the scenery again. From here on the version must stand still, even when the two are
        // batched once more.
        int mergedAt = shared.combined.version;

        for (int i = 0; i < 121; i++) tracker.Update();
        var props = BatchOf(door);
        Assert.NotNull(props);
        Assert.NotSame(shared, props);
        Assert.Same(props, BatchOf(drawer));
        Assert.Equal(mergedAt, shared.combined.version);
        Assert.All(scenery, r => Assert.Same(shared, BatchOf(r)));
        // The props' batch draws them where they came to rest.
        var rested = door.bounds;
        rested.Encapsulate(drawer.bounds);
        Assert.Equal(48, props.combined.vertexCount);
        Assert.Equal(rested.min, props.combined.bounds.min);
        Assert.Equal(rested.max, props.combined.bounds.max);
    }

    [Fact]
    public void A_running_lamp_and_its_glowing_bulb_leave_the_batches_merged_as_they_were()
    {
        var stone = new Material(Shader.Find("Standard"));
        for (int i = 0; i < 3; i++) Cube(2f * i, stone);
        var glass = new Material(Shader.Find("Standard"));
        var bulb = Cube(1f, glass);
        bulb.transform.position += Vector3.up * 2f;
        var glow = bulb.gameObject.AddComponent<Light>();
        glow.range = 3f;
        glow.enabled = false;
        var porch = new GameObject("porch").AddComponent<Light>();
        porch.transform.position = new Vector3(4f, 1f, 0f);
        porch.range = 4f;
        var tracker = Tracker();
        for (int i = 0; i < 4; i++) tracker.Update();
        var batches = batcher.batches.ToArray();
        Assert.Equal(2, batches.Length);
        // ToArray takes the versions now. Left as a lazy query, it would be evaluated at the final
        // check and compare the later versions with themselves.
        var merged = batches.Select(b => b.combined.version).ToArray();
        var scenery = batches.Single(b => b.material == stone);
        var porchLight = scenery.bakedLight.ToArray();
        Assert.Contains(porchLight, v => v != Vector3.Zero);

        // On for 9 frames in every 50, the bulb glowing with it, for ten seconds.
        for (int f = 0; f < 600; f++)
        {
            // Frames 0 to 8 of each 50 are on and 9 to 49 off, so 600 frames make 12 blinks and
            // end with the lamp off.
            bool on = f % 50 < 9;
            glow.enabled = on;
            glass.SetColor("_EmissionColor", on ? Color.yellow : Color.black);
            tracker.Update();
        }
        Assert.Equal(batches, batcher.batches);
        Assert.Equal(merged, batches.Select(b => b.combined.version));
        Assert.Equal(porchLight, scenery.bakedLight);
        Assert.NotNull(BatchOf(bulb));
    }

    /// <summary>
    /// Where the middle panel stands one update after its change: in no batch, in the same batch as
    /// before, or in a different one.
    /// </summary>
    public enum After { Gone, Rejoined, Elsewhere }

    /// <summary>
    /// Three wall panels of one material, the middle one on a holder of its own with a mesh of its own; each change
    /// is made to the middle one (or its holder, mesh or material) after they have settled into one batch.
    /// </summary>
    public sealed class Panels
    {
        public readonly Material stone = new(Shader.Find("Standard"));
        public readonly MeshRenderer left, middle, right;
        public readonly GameObject holder = new("Holder");

        public Panels()
        {
            // Side by side within one cell of the ground plan.
            left = Panel(0f);
            middle = Panel(3f);
            right = Panel(6f);
            middle.transform.SetParent(holder.transform, true);
            middle.GetComponent<MeshFilter>()!.mesh.name = "Own panel";
        }

        /// <summary>
        /// Panels are 2.8 m wide and set 3 m apart, so they never touch: left ends at x = 1.4 and
        /// middle begins at 1.6.
        /// </summary>
        MeshRenderer Panel(float x)
        {
            var panel = Cube(x, stone);
            // Big enough to hide what lies behind it.
            panel.transform.localScale = new Vector3(2.8f, 3f, 0.2f);
            return panel;
        }

        /// <summary>
        /// Looked up on each read, so after a swap it gives the new mesh, which the Rejoined check
        /// relies on. With the filter destroyed it would throw.
        /// </summary>
        public Mesh middleMesh => middle.GetComponent<MeshFilter>()!.sharedMesh!;
    }

    /// <summary>
    /// Each row gives a name, the change, the middle panel's fate and how many members its first
    /// batch keeps: 2 when only the middle leaves, 3 when it rejoins, 0 when the shared stone
    /// material stops all three from batching. The changes are delegates because xUnit reads the
    /// rows before the constructor resets the engine, so the panels must be built inside the test.
    /// </summary>
    public static TheoryData<string, Action<Panels>, After, int> Changes => new()
    {
        { "moved", p => p.middle.transform.position += Vector3.up, After.Gone, 2 },
        { "its holder moved", p => p.holder.transform.position += Vector3.forward, After.Gone, 2 },
        { "re-parented in place", p => p.middle.transform.SetParent(new GameObject("Shelf").transform, true), After.Gone, 2 },
        { "mesh swapped", p => p.middle.GetComponent<MeshFilter>()!.sharedMesh = Primitives.MeshOf(PrimitiveType.Sphere), After.Rejoined, 3 },
        { "mesh edited", p => p.middleMesh.vertices = [.. p.middleMesh.vertices.Select(v => v * 2f)], After.Rejoined, 3 },
        { "mesh destroyed", p => Object.DestroyImmediate(p.middleMesh), After.Gone, 2 },
        { "filter destroyed", p => Object.DestroyImmediate(p.middle.GetComponent<MeshFilter>()!), After.Gone, 2 },
        { "material swapped", p => p.middle.sharedMaterial = new Material(Shader.Find("Standard")), After.Elsewhere, 2 },
        { "materials swapped as a set", p => p.middle.sharedMaterials = [new Material(Shader.Find("Standard"))], After.Elsewhere, 2 },
        { "material recoloured", p => p.stone.color = Color.red, After.Rejoined, 3 },
        { "material made see-through", p => p.stone.renderQueue = 3000, After.Gone, 0 },
        { "material destroyed", p => Object.DestroyImmediate(p.stone), After.Gone, 0 },
        { "layer changed", p => p.middle.gameObject.layer = 4, After.Elsewhere, 2 },
        { "renderer disabled", p => p.middle.enabled = false, After.Gone, 2 },
        { "object deactivated", p => p.middle.gameObject.SetActive(false), After.Gone, 2 },
        { "its holder deactivated", p => p.holder.SetActive(false), After.Gone, 2 },
        { "renderer destroyed", p => Object.DestroyImmediate(p.middle), After.Gone, 2 },
        { "object destroyed", p => Object.DestroyImmediate(p.middle.gameObject), After.Gone, 2 },
        { "its holder destroyed", p => Object.DestroyImmediate(p.holder), After.Gone, 2 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_batch_follows_every_kind_of_change_to_a_member(string change, Action<Panels> make, After after, int membersLeft)
    {
        var p = new Panels();
        var tracker = Tracker();
        for (int i = 0; i < 4; i++) tracker.Update();
        var batch = Assert.Single(batcher.batches);
        Assert.Equal(3, batch.members.Count);

        make(p);
        tracker.Update();

        // The C# object outlives DestroyImmediate, so the state can be read even in the rows that
        // destroy the renderer.
        var middle = (RendererState)p.middle.hostData!;
        switch (after)
        {
            case After.Gone:
                Assert.Null(middle.batch);
                // Both ends of the link must be cut: the state's batch reference and the entry in
                // a batch's member list.
                Assert.DoesNotContain(batcher.batches, b => b.members.Exists(m => m.member == middle));
                break;
            case After.Rejoined:
                Assert.Same(batch, middle.batch);
                Assert.Same(p.middleMesh, middle.batchedMesh);
                break;
            case After.Elsewhere:
                Assert.NotNull(middle.batch);
                Assert.NotSame(batch, middle.batch);
                break;
        }
        // An emptied batch must be dropped altogether, and it has no first member for the bounds
        // check below to start from.
        if (membersLeft == 0)
        {
            Assert.DoesNotContain(batch, batcher.batches);
            return;
        }
        Assert.Equal(membersLeft, batch.members.Count);
        // Merged again from what its members draw now, in their places now.
        Assert.Equal(batch.members.Sum(m => m.member.batchedMesh!.vertexCount), batch.combined.vertexCount);
        // Starts from a real member, because a default Bounds would pull the origin into the
        // union.
        var drawn = batch.members[0].member.worldBounds;
        foreach (var (m, _) in batch.members) drawn.Encapsulate(m.renderer.bounds);
        // With the middle moved up 1 m, left and right span x from -1.4 to 7.4 and y up to 1.5.
        // Had the middle stayed merged where it now is, the top would be at 2.5.
        Assert.Equal(drawn.min, batch.combined.bounds.min);
        Assert.Equal(drawn.max, batch.combined.bounds.max);
        Assert.True(batch.occluders.Count > 0, change);
    }

    [Fact]
    public void A_material_made_cut_out_keeps_its_batch_but_hides_nothing_any_more()
    {
        var p = new Panels();
        var tracker = Tracker();
        for (int i = 0; i < 4; i++) tracker.Update();
        var batch = Assert.Single(batcher.batches);
        Assert.NotEmpty(batch.occluders);

        // The keyword is set on the material all three share. Unlike a render queue of 3000, which
        // empties the batch, it leaves them merged and only takes away the occluders, since
        // cut-out faces can be seen through.
        p.stone.EnableKeyword("_ALPHATEST_ON");
        tracker.Update();
        Assert.Same(batch, Assert.Single(batcher.batches));
        Assert.Equal(3, batch.members.Count);
        Assert.Empty(batch.occluders);
    }
}
