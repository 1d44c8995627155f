/*
 * Holds the registries and schedulers of a run and replaces its active scene. Register appends to
 * the lists, NoteDestroyed only counts, and CompactRegistries later removes the flagged entries,
 * so readers must skip destroyed ones meanwhile, as LiveObjects does. SwapScene tears down the
 * active scene's roots and leaves persistentScene alone.
 */
namespace Platform;

/// <summary>Everything alive in one run: scenes, objects, and the schedulers of the frame.</summary>
internal sealed class World
{
    public readonly Lifecycle lifecycle;
    public readonly Routines routines = new();
    public readonly Invoker invoker = new();
    public readonly Destroyer destroyer;
    public readonly Scene persistentScene = new("DontDestroyOnLoad", -1);
    public Scene activeScene = new("Untitled", -1);

    public readonly List<GameObject> allObjects = new(1024);
    public readonly List<Component> allComponents = new(2048);
    int destroyedSinceCompact;

    public double fixedAccumulator;

    public World()
    {
        // Field initializers have already run, but destroyer is still null while this constructor
        // runs.
        lifecycle = new Lifecycle(this);
        destroyer = new Destroyer(this);
    }

    public void Register(GameObject go) => allObjects.Add(go);
    public void Register(Component c) => allComponents.Add(c);
    public void NoteDestroyed() => destroyedSinceCompact++;

    /// <summary>Live, active objects (templates and switched-off trees excluded), in creation order.</summary>
    public IEnumerable<GameObject> LiveObjects()
    {
        var list = allObjects;
        // Indexing tolerates objects registered during the walk and visits them too; a foreach
        // would throw.
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (!go.destroyed && go.activeInHierarchyField) yield return go;
        }
    }

    /// <summary>Drops destroyed entries from the registries once enough have piled up.</summary>
    public void CompactRegistries()
    {
        // At 63 the lists stay as they are; at 64 both are swept and counting restarts.
        if (destroyedSinceCompact < 64) return;
        destroyedSinceCompact = 0;
        allObjects.RemoveAll(static o => o.destroyed);
        allComponents.RemoveAll(static c => c.destroyed);
    }

    public void SwapScene(int buildIndex, string name, Action<Scene> build)
    {
        var old = activeScene;
        foreach (var root in old.roots.ToArray()) destroyer.DestroyNow(root);
        old.isLoaded = false;
        var scene = new Scene(name, buildIndex);
        // Set before build runs, so code there already sees the new scene as active.
        activeScene = scene;
        Engine.RaiseSceneUnloaded();
        lifecycle.Suspend();
        // A failed build is logged and its partial scene stays active; Resume runs either way.
        try { build(scene); }
        catch (Exception e)
        {
            Debug.PlatformError($"building scene '{name}' failed: {e}");
        }
        finally { lifecycle.Resume(); }
        CompactRegistries();
    }
}
