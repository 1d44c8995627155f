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

    static StaticBatch? BatchOf(Renderer r) => ((RendererState)r.hostData!).batch;

    [Fact]
    public void Members_leave_when_they_move_change_material_or_stop_drawing()
    {
        var stone = new Material(Shader.Find("Standard"));
        var a = Cube(0f, stone);
        var b = Cube(2f, stone);
        var c = Cube(4f, stone);
        var tracker = Tracker();
        for (int i = 0; i < 4; i++) tracker.Update();
        var batch = Assert.Single(batcher.batches);
        Assert.Equal(3, batch.members.Count);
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
    public void A_prop_that_moved_once_waits_longer_before_it_is_batched_again()
    {
        var prop = Cube(0f, new Material(Shader.Find("Standard")));
        var tracker = Tracker();
        for (int i = 0; i < 4; i++) tracker.Update();
        Assert.NotNull(BatchOf(prop));
        prop.transform.position += Vector3.forward;
        for (int i = 0; i < 10; i++) tracker.Update();
        Assert.Null(BatchOf(prop));
        for (int i = 0; i < 120; i++) tracker.Update();
        Assert.NotNull(BatchOf(prop));
    }
}
