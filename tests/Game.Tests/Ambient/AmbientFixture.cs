/*
 * Gives each test a clean engine and its own save folder, and builds the simple objects the tests
 * act on. The engine, input and story state reset here is static, so it is cleared on construction
 * and again on disposal, and a test holds the instance in a using declaration for its whole run.
 * Frames then advances the world that the other static helpers have populated.
 */
namespace Game.Tests.Ambient;

/// <summary>A fresh engine and save folder per test with the ambient rooms' statics back at their defaults, and small hand-built actors.</summary>
public sealed class AmbientFixture : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "ambient-tests-" + Guid.NewGuid().ToString("N"));

    public AmbientFixture()
    {
        ResetStatics();
        Directory.CreateDirectory(folder);
        DataFolder.Configure(folder);
    }

    public void Dispose()
    {
        ResetStatics();
        DataFolder.Configure(null);
        // An I/O failure here leaves the folder behind rather than failing the test.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    static void ResetStatics()
    {
        Engine.Reset();
        InputFeed.Reset();
        Time.timeScale = 1f;
        AmbientLife.included = true;
        gameplayControllerStoryMode.instance = null;
        gameplayControllerStoryMode.isRestarted = false;
    }

    public static void Frames(int count, float seconds = 1f / 60f) => Engine.RunFrames(count, seconds);

    public static Transform Point(string name, Vector3 at)
    {
        var t = new GameObject(name).transform;
        t.position = at;
        return t;
    }

    /// <summary>A kinematic capsule tagged as asked, standing at <paramref name="at"/>, as the player's body is.</summary>
    public static Rigidbody Walker(string tag, Vector3 at)
    {
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = at;
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var capsule = go.AddComponent<CapsuleCollider>();
        // Half the 1.8 height, so the capsule spans y 0 to 1.8 above the given point.
        capsule.center = new Vector3(0f, 0.9f, 0f);
        capsule.radius = 0.3f;
        capsule.height = 1.8f;
        return body;
    }

    public static BoxCollider Trigger(Transform parent, Vector3 center, Vector3 size)
    {
        var go = new GameObject("trigger");
        // Keeps the local pose, so the box lies in the parent's frame and turns with it.
        go.transform.SetParent(parent, false);
        var box = go.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        box.isTrigger = true;
        return box;
    }
}
