using Platform.RaylibHost;
using Platform.Tests.Rendering;

namespace Platform.Tests.Host;

/// <summary>The host's visibility callbacks: once per change, whatever the number of cameras, and none to the destroyed.</summary>
public class VisibilityDispatchTests
{
    public VisibilityDispatchTests() => Engine.Reset();

    [Fact]
    public void Renderers_hear_of_each_change_once_and_only_while_alive()
    {
        var tracker = new RendererTracker(new StaticBatcher(new MaterialStates()), new TextMeshBuilder());
        var sight = new VisibilityDispatch();
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        var log = cube.AddComponent<SightLog>();
        var state = new RendererState(cube.GetComponent<MeshRenderer>()!, tracker);
        var gone = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        var goneLog = gone.AddComponent<SightLog>();
        var goneState = new RendererState(gone.GetComponent<MeshRenderer>()!, tracker);

        void Frame(params RendererState[] seenBy)
        {
            foreach (var s in seenBy) sight.See(s);
            sight.Dispatch();
        }

        // Two cameras see the cube in one frame; it keeps being seen; then no camera sees it.
        Frame(state, state, goneState);
        Frame(state);
        Assert.Equal(["visible"], log.heard);
        Frame();
        Frame();
        Assert.Equal(["visible", "invisible"], log.heard);
        Assert.False(state.renderer.isVisible);

        Assert.Equal(["visible", "invisible"], goneLog.heard);
        Frame(goneState);
        Object.DestroyImmediate(gone);
        Frame();
        Assert.Equal(["visible", "invisible", "visible"], goneLog.heard);
    }
}
