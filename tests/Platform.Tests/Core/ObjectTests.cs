/*
 * Checks the life of objects: destruction, copying from templates, parenting, lookups and scene
 * loads. Destroy and LoadScene only make a request that a later Engine.Step carries out, so those
 * tests look at the state both before and after stepping. The engine and Recorder.log are static,
 * so the constructor resets both before each test. Recorder supplies the callback log and Linker
 * the references that Instantiate has to remap.
 */
namespace Platform.Tests.Core;

public class ObjectTests
{
    public ObjectTests()
    {
        Engine.Reset();
        Recorder.log.Clear();
    }

    [Fact]
    public void ADestroyedObjectReadsAsNullFromTheEndOfTheFrame()
    {
        var go = new GameObject("doomed");
        var r = go.AddComponent<Recorder>();
        Engine.Step(0.016f);

        Object.Destroy(go);
        Assert.True(go);                       // still answers in this frame
        Assert.NotNull(GameObject.Find("doomed"));
        Engine.Step(0.016f);
        // The C# reference is still set, so Assert.Null(go) would fail here. The bool conversion
        // and the == operator of the type report the destruction, and the component goes with its
        // object.
        Assert.False(go);
        Assert.True(go == null);
        Assert.True(r == null);
        Assert.Null(GameObject.Find("doomed"));
        Assert.Contains("doomed.OnDestroy", Recorder.log);
    }

    [Fact]
    public void DelayedDestroyWaitsForGameTime()
    {
        var go = new GameObject("later");
        Object.Destroy(go, 0.5f);
        // Four frames make 0.4 s and two more make 0.6 s. Neither check falls on 0.5 s itself,
        // where float rounding would decide the outcome.
        Engine.RunFrames(4, 0.1f);
        Assert.True(go);
        Engine.RunFrames(2, 0.1f);
        Assert.False(go);
    }

    [Fact]
    public void InstantiateCopiesTheTreeAndRemapsInsideReferences()
    {
        // Lies outside the template's tree, so copies must go on pointing at this same object.
        var outside = new GameObject("outside").transform;
        var template = new GameObject("template");
        var child = new GameObject("child");
        child.transform.SetParent(template.transform, false);
        child.transform.localPosition = new Vector3(0, 1, 0);
        var linker = template.AddComponent<Linker>();
        linker.child = child;
        linker.outside = outside;
        linker.self = linker;
        linker.list.Add(child);
        // Mixes an inside and an outside reference, so the elements have to be remapped one by
        // one.
        linker.array = [child, outside.gameObject];
        linker.payload.target = child;
        linker.number = 42;
        // From here on the template is hidden from GameObject.Find, though its copies come out
        // active.
        template.MakeTemplate();
        Assert.Null(GameObject.Find("template"));

        var copy = Object.Instantiate(template, new Vector3(5, 0, 0), Quaternion.identity);
        var copiedLinker = copy.GetComponent<Linker>()!;
        var copiedChild = copy.transform.GetChild(0).gameObject;

        Assert.True(copy.activeInHierarchy);
        Assert.NotSame(child, copiedChild);
        Assert.Same(copiedChild, copiedLinker.child);
        Assert.Same(outside, copiedLinker.outside);
        Assert.Same(copiedLinker, copiedLinker.self);
        Assert.Same(copiedChild, copiedLinker.list[0]);
        // The copy needs a list of its own, or adding to it would change the template as well.
        Assert.NotSame(linker.list, copiedLinker.list);
        Assert.Same(copiedChild, copiedLinker.array[0]);
        Assert.Same(outside.gameObject, copiedLinker.array[1]);
        Assert.Same(copiedChild, copiedLinker.payload.target);
        // Payload is a plain serializable class, not an engine object, so it is copied together
        // with the reference inside it.
        Assert.NotSame(linker.payload, copiedLinker.payload);
        Assert.Equal(42, copiedLinker.number);
        // The position passed in places the root at (5, 0, 0), and the child's local offset (0, 1,
        // 0) is added to it.
        Assert.Equal(new Vector3(5, 1, 0), copiedChild.transform.position);
        Assert.Same(child, linker.child); // the template is untouched
    }

    [Fact]
    public void InstantiateAwakesTheCopyAtOnce()
    {
        // The object becomes a template before the scope ends and the deferred Awake would run, so
        // it logs nothing, even after a whole frame.
        using (Engine.Building())
        {
            var t = new GameObject("t");
            t.AddComponent<Recorder>();
            t.MakeTemplate();
        }
        // GameObject.Find does not return templates, so this one is fetched from the roots of the
        // scene.
        var template = SceneManager.GetActiveScene().GetRootGameObjects().Single(g => g.name == "t");
        Engine.Step(0.016f);
        Assert.Empty(Recorder.log);

        Object.Instantiate(template);
        Assert.Equal(new[] { "t.Awake", "t.OnEnable" }, Recorder.log);
        Engine.Step(0.016f);
        Assert.Contains("t.Start", Recorder.log);
    }

    [Fact]
    public void SetParentKeepsOrDropsTheWorldPose()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);

        var kept = new GameObject("kept").transform;
        kept.position = new Vector3(1, 2, 3);
        // With true, the local pose is worked out anew against the moved, turned and scaled
        // parent, so the world position holds.
        kept.SetParent(parent, true);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), kept.position) < 1e-4f);

        var dropped = new GameObject("dropped").transform;
        dropped.localPosition = new Vector3(0, 0, 1);
        // With false, the local values stay as they are and are read in the parent's space, so the
        // world pose changes.
        dropped.SetParent(parent, false);
        // (0,0,1) scaled by 2 and yawed 90° right lands 2 units along +x from the parent.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), dropped.position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.right, dropped.forward) < 1e-4f);
    }

    [Fact]
    public void LookAtAndRotateTurnTheForwardAxis()
    {
        var t = new GameObject("t").transform;
        t.LookAt(new Vector3(0, 0, -5));
        Assert.True(Vector3.Distance(Vector3.back, t.forward) < 1e-4f);
        t.rotation = Quaternion.identity;
        t.Rotate(0, 90, 0);
        Assert.True(Vector3.Distance(Vector3.right, t.forward) < 1e-4f);
        // Turns about the object's own x axis. About the world's x axis, along which forward now
        // points, the pitch would stay 0.
        t.Rotate(new Vector3(30, 0, 0));
        Assert.Equal(30f, t.localEulerAngles.X, 2);
    }

    [Fact]
    public void LookupsSeeOnlyLiveActiveObjects()
    {
        var a = new GameObject("a") { tag = "Player" };
        var b = new GameObject("b") { tag = "Player" };
        b.SetActive(false);
        a.AddComponent<Recorder>();
        Assert.Same(a, GameObject.FindWithTag("Player"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        // The list starts with a stale entry to show that the call empties it before filling it
        // and returns the new count.
        var found = new List<GameObject> { b };
        Assert.Equal(1, GameObject.FindGameObjectsWithTag("Player", found));
        Assert.Same(a, Assert.Single(found));
        Assert.Null(GameObject.Find("b"));
        Assert.NotNull(Object.FindObjectOfType<Recorder>());
        a.SetActive(false);
        Assert.Null(Object.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void ASceneSwapReplacesObjectsButKeepsPersistentOnes()
    {
        // Build indices follow the order of registration, so first is 0 and second is 1.
        SceneManager.Register("first", _ => new GameObject("in first"));
        SceneManager.Register("second", _ => new GameObject("in second"));
        SceneManager.LoadScene(0);
        Engine.Step(0.016f);
        var kept = new GameObject("kept");
        Object.DontDestroyOnLoad(kept);
        // Fetched while the first scene is still loaded, so that its destruction can be seen
        // through this reference after the swap.
        var lost = GameObject.Find("in first")!;

        SceneManager.LoadScene("second");
        Assert.True(lost);        // the swap waits for the next frame
        Engine.Step(0.016f);

        Assert.False(lost);
        Assert.True(kept);
        Assert.NotNull(GameObject.Find("in second"));
        Assert.Equal("second", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void AsyncLoadsReportProgressThenSwap()
    {
        SceneManager.Register("menu", _ => { });
        SceneManager.Register("story", _ => new GameObject("story root"));
        var op = SceneManager.LoadSceneAsync(1);
        var seen = new List<float>();
        while (!op.isDone)
        {
            Engine.Step(0.016f);
            seen.Add(op.progress);
        }
        Assert.True(seen.Count >= 3);
        // Equal to its own sorted copy means that progress never went backwards.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(1f, seen[^1]);
        Assert.NotNull(GameObject.Find("story root"));
    }

    [Fact]
    public void AsyncLoadHoldsWhileActivationIsNotAllowed()
    {
        SceneManager.Register("menu", _ => { });
        var op = SceneManager.LoadSceneAsync(0);
        // Set before the first step, so the load cannot activate. It stays at 0.9 however many
        // frames pass, and one step finishes it once activation is allowed.
        op.allowSceneActivation = false;
        Engine.RunFrames(20);
        Assert.False(op.isDone);
        Assert.Equal(0.9f, op.progress, 3);
        op.allowSceneActivation = true;
        Engine.Step(0.016f);
        Assert.True(op.isDone);
    }
}
