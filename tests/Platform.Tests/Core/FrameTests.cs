/*
 * Pins down the order of callbacks within a frame, when Awake and Start run, and how game time is
 * scaled and capped. Tests build objects, advance the engine by hand with Engine.Step and compare
 * the shared Recorder.log with an exact list. The engine, Time and that log are static, so the
 * constructor resets the engine and empties the log before each test.
 */
namespace Platform.Tests.Core;

public class FrameTests
{
    public FrameTests()
    {
        Engine.Reset();
        Recorder.log.Clear();
    }

    static Recorder Make(string label, GameObject? parent = null)
    {
        var go = new GameObject(label);
        // Parenting comes before AddComponent because Awake and OnEnable run inside that call on
        // an active object.
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        var r = go.AddComponent<Recorder>();
        return r;
    }

    [Fact]
    public void OneFrameRunsItsStepsInOrder()
    {
        Engine.Step(0.02f); // a first frame so the object below is created during play
        var r = Make("a");
        var routines = r.gameObject.AddComponent<RoutineHost>();
        routines.label = "a";
        routines.StartCoroutine(routines.WaitsOn(null!, "next"));
        routines.StartCoroutine(routines.WaitsOn(new WaitForEndOfFrame(), "eof"));
        routines.StartCoroutine(routines.WaitsOn(new WaitForFixedUpdate(), "fixed"));
        // Drops a.Awake, a.OnEnable and the three begin lines, which StartCoroutine logs at once,
        // so the list below holds a single frame.
        Recorder.log.Clear();

        Engine.Step(0.02f);

        Assert.Equal(new[]
        {
            "a.Start", "a.FixedUpdate", "a.fixed:end", "a.Update", "a.next:end", "a.LateUpdate", "a.eof:end",
        }, Recorder.log);
    }

    [Fact]
    public void AnObjectCreatedDuringAFrameAwakesAtOnceAndStartsNextFrame()
    {
        Engine.Step(0.005f); // short frames: no fixed step falls in this test
        Make("late");
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, Recorder.log);
        Recorder.log.Clear();
        Engine.Step(0.005f);
        Assert.Equal(new[] { "late.Start", "late.Update", "late.LateUpdate" }, Recorder.log);
    }

    [Fact]
    public void BuildingDefersAwakeUntilFieldsAreSet()
    {
        Recorder r;
        // Awake waits for the end of the using block and so logs the label set inside it. Without
        // the scope, AddComponent would log built.Awake straight away.
        using (Engine.Building())
        {
            r = Make("built");
            r.label = "configured";
            Assert.Empty(Recorder.log);
        }
        Assert.Equal(new[] { "configured.Awake", "configured.OnEnable" }, Recorder.log);
    }

    [Fact]
    public void AnObjectThatStartsSwitchedOffAwakesWhenFirstSwitchedOn()
    {
        var go = new GameObject("off");
        go.SetActive(false);
        go.AddComponent<Recorder>();
        Engine.Step(0.016f);
        Assert.Empty(Recorder.log);

        go.SetActive(true);
        Assert.Equal(new[] { "off.Awake", "off.OnEnable" }, Recorder.log);
        go.SetActive(false);
        Assert.Equal("off.OnDisable", Recorder.log[^1]);
    }

    [Fact]
    public void SwitchingAParentOffDisablesTheWholeTree()
    {
        var parent = Make("p");
        var child = Make("c", parent.gameObject);
        Engine.Step(0.016f);
        Recorder.log.Clear();

        parent.gameObject.SetActive(false);
        Assert.False(child.gameObject.activeInHierarchy);
        Assert.True(child.gameObject.activeSelf);
        // The child's own switch stays on, yet it gets OnDisable because its parent is off; the
        // parent is told first.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, Recorder.log);

        Recorder.log.Clear();
        Engine.Step(0.016f);
        Assert.Empty(Recorder.log);
    }

    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0.1f, 0.02f, 5)]
    [InlineData(0f, 0.02f, 0)]
    [InlineData(1f, 0.5f, 33)] // frames longer than the 1/3 s cap lose game time: two frames make 2/3 s
    public void FixedStepsFollowScaledGameTime(float scale, float frame, int expectedSteps)
    {
        var r = Make("f");
        Time.timeScale = scale;
        // A frame of zero length gets Start over with and adds no game time to the count.
        Engine.Step(0f);
        Recorder.log.Clear();
        // Rounded because 1 / 0.02 in floats may fall just short of 50. At scale 0.1 those 50
        // frames give 0.1 s of game time, which is 5 fixed steps of 0.02 s.
        int frames = (int)MathF.Round(1f / frame);
        for (int i = 0; i < frames; i++) Engine.Step(frame);
        int steps = Recorder.log.Count(l => l == "f.FixedUpdate");
        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void DeltaTimeIsScaledAndCapped()
    {
        Time.timeScale = 0.5f;
        Engine.Step(0.1f);
        Assert.Equal(0.05f, Time.deltaTime, 5);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 5);
        Engine.Step(2f);
        Assert.Equal(1f / 6f, Time.deltaTime, 5); // the 1/3 s cap, scaled
    }
}
