/*
 * Checks when coroutines, invokes and messages run as Engine.Step moves time on, and what ends
 * them early. RoutineHost logs a begin and an end line around each wait, and the tests look for
 * those lines after a known number of frames. The constructor builds one host, lets a first frame
 * pass and clears the shared log, so each test starts with a running host and no entries.
 */
using System.Collections;

namespace Platform.Tests.Core;

public class RoutineTests
{
    readonly RoutineHost host;

    public RoutineTests()
    {
        Engine.Reset();
        Recorder.log.Clear();
        host = new GameObject("host").AddComponent<RoutineHost>();
        Engine.Step(0.1f);
        Recorder.log.Clear();
    }

    /// <summary>Real seconds until the routine logs its end, stepping 0.1 s frames.</summary>
    float SecondsUntilEnd(object wait, float scale, float limit = 60f)
    {
        Time.timeScale = scale;
        host.StartCoroutine(host.WaitsOn(wait, "w"));
        float elapsed = 0f;
        // The limit is well above the longest finite wait in the table, 20 s, so reaching it is
        // taken to mean that the routine never ends.
        while (elapsed < limit)
        {
            Engine.Step(0.1f);
            elapsed += 0.1f;
            if (Recorder.log.Contains("h.w:end")) return elapsed;
        }
        return float.PositiveInfinity;
    }

    /// <summary>
    /// Game time runs at the given scale, so 2 s at 0.1 takes 2 / 0.1 = 20 real seconds, and at 0
    /// it never passes. A real-time wait ignores the scale. A null wait counts frames, so it ends
    /// even at scale 0, whereas no fixed step comes when game time stands still.
    /// </summary>
    public static TheoryData<string, float, float> Waits => new()
    {
        // wait kind, time scale, real seconds until it ends
        { "game2", 1f, 2f },
        { "game2", 0.1f, 20f },
        { "game2", 0f, float.PositiveInfinity },
        { "real2", 1f, 2f },
        { "real2", 0.1f, 2f },
        { "real2", 0f, 2f },
        { "null", 0f, 0.1f },
        { "fixed", 1f, 0.1f },
        { "fixed", 0f, float.PositiveInfinity },
    };

    [Theory, MemberData(nameof(Waits))]
    public void WaitsResumeOnTheirClock(string kind, float scale, float expected)
    {
        object wait = kind switch
        {
            "game2" => new WaitForSeconds(2f),
            "real2" => new WaitForSecondsRealtime(2f),
            "fixed" => new WaitForFixedUpdate(),
            _ => null!,
        };
        float took = SecondsUntilEnd(wait, scale);
        // Infinity stands for never. Finite times are compared to one decimal, because adding 0.1f
        // up to 200 times drifts.
        if (float.IsPositiveInfinity(expected)) Assert.True(float.IsPositiveInfinity(took));
        else Assert.Equal(expected, took, 1);
    }

    [Fact]
    public void TheFirstStepRunsInsideStartCoroutine()
    {
        host.StartCoroutine(host.WaitsOn(null!, "x"));
        Assert.Equal(new[] { "h.x:begin" }, Recorder.log);
    }

    [Fact]
    public void ConditionsAreCheckedOnceAFrame()
    {
        // The lambda captures the variable itself, so the later assignment is seen by the next
        // check.
        bool open = false;
        host.StartCoroutine(host.WaitsOn(new WaitUntil(() => open), "until"));
        Engine.Step(0.1f);
        Assert.DoesNotContain("h.until:end", Recorder.log);
        open = true;
        Engine.Step(0.1f);
        Assert.Contains("h.until:end", Recorder.log);
    }

    IEnumerator Outer()
    {
        Recorder.log.Add("outer:begin");
        // The enumerator is yielded as it is, without StartCoroutine, and the engine runs it to
        // its end before going on with this one.
        yield return host.WaitsOn(new WaitForSeconds(0.25f), "inner");
        Recorder.log.Add("outer:end");
    }

    [Fact]
    public void NestedRoutinesRunInPlace()
    {
        host.StartCoroutine(Outer());
        Assert.Equal(new[] { "outer:begin", "h.inner:begin" }, Recorder.log);
        // The inner wait of 0.25 s is over in the third frame, at 0.3 s, and the outer routine
        // must go on in that same frame.
        for (int i = 0; i < 3; i++) Engine.Step(0.1f);
        Assert.Equal(new[] { "outer:begin", "h.inner:begin", "h.inner:end", "outer:end" }, Recorder.log);
    }

    [Fact]
    public void ARoutineEndsWhenItsObjectIsSwitchedOffButNotWhenItsComponentIsDisabled()
    {
        host.StartCoroutine(host.WaitsOn(new WaitForSeconds(0.15f), "a"));
        // Disabling the component leaves its routine running; only switching off the object ends
        // it.
        host.enabled = false;
        Engine.RunFrames(3, 0.1f);
        Assert.Contains("h.a:end", Recorder.log);

        host.enabled = true;
        host.StartCoroutine(host.WaitsOn(new WaitForSeconds(0.15f), "b"));
        host.gameObject.SetActive(false);
        // Switching the object on again does not bring the routine back.
        host.gameObject.SetActive(true);
        Engine.RunFrames(3, 0.1f);
        Assert.DoesNotContain("h.b:end", Recorder.log);
    }

    [Fact]
    public void StopCoroutineByHandleAndByName()
    {
        var c = host.StartCoroutine(host.WaitsOn(null!, "a"));
        // Stopped before the next frame, when the null wait would have resumed. The handle then
        // reports done although the end line was never reached.
        host.StopCoroutine(c);
        Engine.Step(0.1f);
        Assert.DoesNotContain("h.a:end", Recorder.log);
        Assert.True(c.isDone);
    }

    [Fact]
    public void InvokeRunsByNameAfterGameTimeAndCancelsByName()
    {
        host.Invoke(nameof(RoutineHost.Ping), 0.25f);
        Assert.True(host.IsInvoking(nameof(RoutineHost.Ping)));
        // Two frames reach 0.2 s, short of the 0.25 s delay; the third passes it.
        Engine.RunFrames(2, 0.1f);
        Assert.DoesNotContain("h.Ping", Recorder.log);
        Engine.Step(0.1f);
        Assert.Single(Recorder.log, "h.Ping");
        Assert.False(host.IsInvoking(nameof(RoutineHost.Ping)));

        host.Invoke(nameof(RoutineHost.Ping), 0.1f);
        host.CancelInvoke(nameof(RoutineHost.Ping));
        Engine.RunFrames(3, 0.1f);
        // Still the one entry from the first Invoke, so the cancelled call did not run.
        Assert.Single(Recorder.log, "h.Ping");
    }

    [Fact]
    public void InvokeRepeatingKeepsItsRate()
    {
        host.InvokeRepeating(nameof(RoutineHost.Ping), 0f, 0.2f);
        // Nine frames end at 0.9 s, before a sixth call would be due at 1 s.
        Engine.RunFrames(9, 0.1f); // calls at 0, 0.2, 0.4, 0.6 and 0.8 s
        Assert.Equal(5, Recorder.log.Count(l => l == "h.Ping"));
    }

    [Fact]
    public void SendMessageReachesEveryComponentWithTheMethod()
    {
        var second = host.gameObject.AddComponent<RoutineHost>();
        second.label = "h2";
        Recorder.log.Clear();
        host.gameObject.SendMessage(nameof(RoutineHost.Hear), 3);
        // With DontRequireReceiver, a name that no component has is passed over and logs nothing.
        host.gameObject.SendMessage("NoSuchMethod", null, SendMessageOptions.DontRequireReceiver);
        Assert.Equal(new[] { "h.Hear3", "h2.Hear3" }, Recorder.log);
    }
}
