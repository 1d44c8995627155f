namespace Platform;

/// <summary>A loaded scene: its root objects (templates included) and its place in the build list.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new(64);

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; } = true;

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public int rootCount => roots.Count;

    /// <summary>Removes a root, searching from the end: the newest roots are the ones usually reparented.</summary>
    internal void RemoveRoot(GameObject go)
    {
        for (int i = roots.Count - 1; i >= 0; i--)
            if (ReferenceEquals(roots[i], go)) { roots.RemoveAt(i); return; }
    }
    public GameObject[] GetRootGameObjects() => roots.ToArray();
    public bool IsValid() => isLoaded;
    public override string ToString() => $"{name} (#{buildIndex})";
}

/// <summary>Progress of an asynchronous scene load: 0 → 0.9 while preparing, 1 once the new scene is live.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal readonly int buildIndex;
    internal int framesLeft;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>While false the load holds at 0.9 and the scene does not swap.</summary>
    public bool allowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? completed;

    internal AsyncOperation(int buildIndex, int frames)
    {
        this.buildIndex = buildIndex;
        framesLeft = frames;
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}

/// <summary>Scenes by build index and name; loads swap the active scene between frames.</summary>
public static class SceneManager
{
    sealed record Entry(string name, Action<Scene> build);

    static readonly List<Entry> registry = new();
    internal static int? pendingLoad;
    internal static AsyncOperation? pendingAsync;
    const int AsyncFrames = 4;

    public static int sceneCountInBuildSettings => registry.Count;

    /// <summary>Registers a scene builder; the build index is the registration order.</summary>
    public static int Register(string name, Action<Scene> build)
    {
        registry.Add(new Entry(name, build));
        return registry.Count - 1;
    }

    public static int IndexOf(string name) => registry.FindIndex(e => e.name == name);
    public static string NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < registry.Count ? registry[buildIndex].name : "";

    public static Scene GetActiveScene() => Engine.world.activeScene;

    /// <summary>Replaces the active scene between this frame and the next.</summary>
    public static void LoadScene(int buildIndex)
    {
        if (!Known(buildIndex)) return;
        pendingLoad = buildIndex;
    }

    public static void LoadScene(string name) => LoadScene(Resolve(name));

    public static AsyncOperation LoadSceneAsync(int buildIndex)
    {
        var op = new AsyncOperation(buildIndex, AsyncFrames);
        if (!Known(buildIndex)) { op.isDone = true; return op; }
        pendingAsync = op;
        return op;
    }

    public static AsyncOperation LoadSceneAsync(string name) => LoadSceneAsync(Resolve(name));

    static int Resolve(string name)
    {
        int index = IndexOf(name);
        if (index < 0) Debug.PlatformError($"no scene named '{name}' is registered");
        return index;
    }

    static bool Known(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < registry.Count) return true;
        Debug.PlatformError($"no scene with build index {buildIndex} is registered ({registry.Count} known)");
        return false;
    }

    /// <summary>Step 1 of the frame: advance an asynchronous load, or swap for an immediate one.</summary>
    internal static void ProcessPending(World world)
    {
        if (pendingLoad is int index)
        {
            pendingLoad = null;
            pendingAsync = null;
            world.SwapScene(index, registry[index].name, registry[index].build);
            return;
        }
        var op = pendingAsync;
        if (op is null) return;
        if (op.framesLeft > 0)
        {
            op.framesLeft--;
            op.progress = 0.9f * (AsyncFrames - op.framesLeft) / AsyncFrames;
            return;
        }
        if (!op.allowSceneActivation) return;
        pendingAsync = null;
        world.SwapScene(op.buildIndex, registry[op.buildIndex].name, registry[op.buildIndex].build);
        op.Complete();
    }

    internal static void Reset(bool keepRegistry)
    {
        if (!keepRegistry) registry.Clear();
        pendingLoad = null;
        pendingAsync = null;
    }
}
