namespace Platform;

/// <summary>
/// Keeps each behaviour's callbacks in step with its object's activation: Awake on first activation,
/// OnEnable/OnDisable as it goes live or not, Start at the next frame's start, then the update lists.
/// While activation is suspended (a scene or fixture being built) callbacks wait until the build ends.
/// </summary>
internal sealed class Lifecycle(World world)
{
    public readonly BehaviourList updates = new(0), lateUpdates = new(1), fixedUpdates = new(2);
    readonly List<Behaviour> startQueue = new(64);
    readonly List<GameObject> suspendedObjects = new(256);
    int suspendDepth;

    public bool suspended => suspendDepth > 0;

    /// <summary>Recomputes activeInHierarchy below <paramref name="go"/> and runs the callbacks that changes.</summary>
    public void RefreshActivation(GameObject go) => Refresh(go);

    void Refresh(GameObject go)
    {
        bool now = go.ComputeActive();
        bool was = go.activeInHierarchyField;
        go.activeInHierarchyField = now;
        if (now != was)
        {
            ReconcileComponents(go);
            RenderChanges.Note(go);
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Refresh(children[i].gameObject);
    }

    void ReconcileComponents(GameObject go)
    {
        if (suspendDepth > 0) { suspendedObjects.Add(go); return; }
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b) Reconcile(b);
    }

    public void Reconcile(Behaviour b)
    {
        if (b.destroyed || b.owner is null) return;
        var go = b.owner;
        if (suspendDepth > 0) { suspendedObjects.Add(go); return; }
        bool active = go.activeInHierarchyField;
        if (active && !b.awoken)
        {
            b.awoken = true;
            if (b.callbacks.Awake) Call(b, static x => x.Awake());
            if (b.destroyed) return;
            active = go.activeInHierarchyField;
        }
        bool want = active && b.enabled;
        if (want && !b.live)
        {
            b.live = true;
            if (b.callbacks.OnEnable) Call(b, static x => x.OnEnable());
            if (!b.live || b.destroyed) return;
            if (b.started) Schedule(b);
            else if (!b.startQueued) { b.startQueued = true; startQueue.Add(b); }
        }
        else if (!want && b.live)
        {
            b.live = false;
            Unschedule(b);
            if (b.callbacks.OnDisable) Call(b, static x => x.OnDisable());
        }
        if (!go.activeInHierarchyField) world.routines.StopAll(b);
    }

    /// <summary>Step 1 of the frame: Start for every behaviour that went live since; those started now may queue more.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            b.startQueued = false;
            if (!b.live || b.started || b.destroyed) continue;
            b.started = true;
            if (b.callbacks.Start) Call(b, static x => x.Start());
            if (b.live && !b.destroyed) Schedule(b);
        }
        startQueue.Clear();
    }

    void Schedule(Behaviour b)
    {
        var c = b.callbacks;
        if (c.Update) updates.Add(b);
        if (c.LateUpdate) lateUpdates.Add(b);
        if (c.FixedUpdate) fixedUpdates.Add(b);
    }

    public void Unschedule(Behaviour b)
    {
        updates.Remove(b);
        lateUpdates.Remove(b);
        fixedUpdates.Remove(b);
    }

    public void Call(Behaviour b, Action<Behaviour> callback)
    {
        try { callback(b); }
        catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>Defers activation callbacks until the matching <see cref="Resume"/>.</summary>
    public void Suspend() => suspendDepth++;

    public void Resume()
    {
        if (suspendDepth == 0 || --suspendDepth > 0) return;
        // Parents were created (and listed) before their children, so Awake runs top-down in creation order.
        for (int i = 0; i < suspendedObjects.Count; i++)
        {
            var go = suspendedObjects[i];
            if (go.destroyed) continue;
            var list = go.components;
            for (int k = 0; k < list.Count; k++)
                if (list[k] is Behaviour b) Reconcile(b);
        }
        suspendedObjects.Clear();
    }

    public void Clear()
    {
        updates.Clear();
        lateUpdates.Clear();
        fixedUpdates.Clear();
        startQueue.Clear();
        suspendedObjects.Clear();
        suspendDepth = 0;
    }
}

/// <summary>
/// An update list that tolerates changes while it is walked: removal leaves a hole, additions go at the end
/// (and are walked from the next frame on), holes are closed before the next walk.
/// </summary>
internal sealed class BehaviourList(int slotKind)
{
    Behaviour?[] items = new Behaviour?[64];
    int count, holes, walking;

    public int Count => count - holes;

    ref int Slot(Behaviour b)
    {
        if (slotKind == 0) return ref b.updateSlot;
        if (slotKind == 1) return ref b.lateSlot;
        return ref b.fixedSlot;
    }

    public void Add(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        slot = count;
        items[count++] = b;
    }

    public void Remove(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot < 0) return;
        items[slot] = null;
        slot = -1;
        holes++;
    }

    /// <summary>Calls each behaviour that was listed when the walk began and is still listed.</summary>
    public void Walk(Action<Behaviour> call)
    {
        if (walking == 0 && holes > 0) Compact();
        int n = count;
        walking++;
        for (int i = 0; i < n; i++)
        {
            var b = items[i];
            if (b is null) continue;
            try { call(b); }
            catch (Exception e) { Debug.LogException(e); }
        }
        walking--;
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var b = items[read];
            if (b is null) continue;
            items[write] = b;
            Slot(b) = write;
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++)
            if (items[i] is { } b) Slot(b) = -1;
        Array.Clear(items, 0, count);
        count = holes = 0;
    }
}
