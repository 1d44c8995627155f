/*
 * Checks that renderers report changes of visibility to the behaviours beside them, and that
 * copies keep their own state. SetVisible plays the part of the host, and SightLog records the
 * callbacks in order.
 */
namespace Platform.Tests.Rendering;

/// <summary>Writes down the visibility callbacks it gets.</summary>
public sealed class SightLog : Behaviour
{
    public readonly List<string> heard = new();
    public override void OnBecameVisible() => heard.Add("visible");
    public override void OnBecameInvisible() => heard.Add("invisible");
}

public class VisibilityTests
{
    public VisibilityTests() => Engine.Reset();

    [Fact]
    public void Listening_behaviours_hear_each_change_once()
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        var log = go.AddComponent<SightLog>();
        // Sits on the same object as the first log but is disabled, so its list must stay empty.
        var quiet = go.AddComponent<SightLog>();
        quiet.enabled = false;
        var r = go.GetComponent<MeshRenderer>()!;

        // Three calls but two changes: the repeated true must not be reported again.
        r.SetVisible(true);
        r.SetVisible(true);
        r.SetVisible(false);

        Assert.False(r.isVisible);
        Assert.Equal(["visible", "invisible"], log.heard);
        Assert.Empty(quiet.heard);
    }

    [Fact]
    public void A_copy_starts_unseen_and_registered_on_its_own()
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        var r = go.GetComponent<MeshRenderer>()!;
        r.SetVisible(true);
        // Copied while the original is visible, to show that the flag is not carried over.
        var copy = Object.Instantiate(go).GetComponent<MeshRenderer>()!;
        Assert.False(copy.isVisible);
        Assert.Contains(copy, RenderRegistry.renderers);
        Assert.Contains(r, RenderRegistry.renderers);

        // Takes effect at once, so the registry can be checked without running a frame.
        Object.DestroyImmediate(go);
        Assert.DoesNotContain(r, RenderRegistry.renderers);
        Assert.Contains(copy, RenderRegistry.renderers);
    }
}
