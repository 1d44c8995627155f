/*
 * Ends objects in two stages: Queue and DestroyLater only record requests, and Flush moves delayed
 * ones that are due into the queue and then destroys what it holds. DestroyNow picks the path by
 * type. An object tree is switched off as a whole before its OnDestroy callbacks run, while a
 * single component is disabled, ended and taken off its owner. Both paths meet in EndComponent.
 */
namespace Platform;

/// <summary>Destroys queued objects at the end of the frame, delayed ones when their game time comes.</summary>
internal sealed class Destroyer(World world)
{
    readonly List<Object> queued = new(32);
    readonly List<(Object target, double due)> delayed = new(16);

    public void Queue(Object obj)
    {
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        queued.Add(obj);
    }

    /// <summary>
    /// Due in game time, which the time scale stretches: at 0.5, a delay of 2 takes about four real
    /// seconds.
    /// </summary>
    public void DestroyLater(Object obj, float delay) => delayed.Add((obj, Time.gameTime + delay));

    /// <summary>Step 10 of the frame.</summary>
    public void Flush()
    {
        if (delayed.Count > 0)
        {
            // Runs backwards, so RemoveAt does not shift entries still to be visited.
            for (int i = delayed.Count - 1; i >= 0; i--)
            {
                var (target, due) = delayed[i];
                if (target.destroyed) { delayed.RemoveAt(i); continue; }
                if (Time.gameTime >= due - 1e-9) { delayed.RemoveAt(i); Queue(target); }
            }
        }
        // Destroying may queue more (OnDestroy can destroy others): drain until empty.
        for (int i = 0; i < queued.Count; i++) DestroyNow(queued[i]);
        queued.Clear();
    }

    public void DestroyNow(Object obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t:
                Debug.PlatformError($"a Transform cannot be destroyed on its own ('{t.name}'); destroy its object");
                // Cleared so that a later request is queued and reported again.
                obj.destroyQueued = false;
                break;
            case Component c: DestroyComponent(c); break;
            default: obj.destroyed = true; obj.OnDestroyEffect(); break;
        }
    }

    void DestroyObject(GameObject go)
    {
        // Switch the whole tree off first (OnDisable, routines end), then OnDestroy, children before parents.
        go.activeSelfField = false;
        world.lifecycle.RefreshActivation(go);
        DestroyTree(go);
        var t = go.transform;
        if (t.parentField is not null) t.parentField.children.Remove(t);
        else go.sceneField?.RemoveRoot(go);
        // Only the top of the tree is unlinked; the objects below keep their links to each other.
        t.parentField = null;
    }

    void DestroyTree(GameObject go)
    {
        // Walks a copy, since an OnDestroy callback may change the child list.
        foreach (var child in go.transform.children.ToArray()) DestroyTree(child.gameObject);
        for (int i = go.components.Count - 1; i >= 0; i--)
        {
            var c = go.components[i];
            if (c.destroyed) continue;
            EndComponent(c);
        }
        go.destroyed = true;
        go.OnDestroyEffect();
        world.NoteDestroyed();
    }

    void DestroyComponent(Component c)
    {
        if (c is Behaviour b && b.live)
        {
            b.live = false;
            world.lifecycle.Unschedule(b);
            if (b.callbacks.OnDisable) world.lifecycle.Call(b, static x => x.OnDisable());
        }
        EndComponent(c);
        // The stamp moves only if the component was still in the list, so cached component lists
        // are not invalidated for nothing.
        if (c.owner is { } owner && owner.components.Remove(c)) owner.componentStamp++;
    }

    void EndComponent(Component c)
    {
        if (c is Behaviour b)
        {
            world.routines.StopAll(b);
            world.invoker.Cancel(b, null);
            // A behaviour that was never awoken gets no OnDestroy.
            if (b.awoken && b.callbacks.OnDestroy) world.lifecycle.Call(b, static x => x.OnDestroy());
        }
        c.destroyed = true;
        c.OnDestroyEffect();
        world.NoteDestroyed();
    }

    public void Clear()
    {
        queued.Clear();
        delayed.Clear();
    }
}
