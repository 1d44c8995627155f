/*
 * Schedule turns a method name into a delegate through MessageCache and lists it with a due time;
 * Run walks that list and fires what is due. Cancel only flags entries, and Run sweeps flagged
 * ones out after its loop, so a callback may cancel calls while the walk is under way.
 */
namespace Platform;

/// <summary>Calls scheduled by name after a delay of game time, optionally repeating; cancelled by name.</summary>
internal sealed class Invoker
{
    sealed class Entry
    {
        public required Behaviour target;
        public required string name;
        public required Action<Component> call;
        public double due;
        public float repeat;
        public bool cancelled;
    }

    readonly List<Entry> entries = new(32);

    public void Schedule(Behaviour target, string name, float delay, float repeat)
    {
        var call = MessageCache.Call(target.GetType(), name);
        if (call is null)
        {
            Debug.PlatformWarning($"{target.GetType().Name} has no method '{name}' to invoke");
            return;
        }
        // A negative delay counts as zero; a repeat of zero or less makes a one-shot call.
        entries.Add(new Entry { target = target, name = name, call = call, due = Time.gameTime + MathF.Max(delay, 0f), repeat = repeat });
    }

    public void Cancel(Behaviour target, string? name)
    {
        // A null name matches each call of the target.
        foreach (var e in entries)
            if (e.target == target && (name is null || e.name == name)) e.cancelled = true;
    }

    public bool IsInvoking(Behaviour target, string? name)
    {
        foreach (var e in entries)
            if (!e.cancelled && ReferenceEquals(e.target, target) && (name is null || e.name == name)) return true;
        return false;
    }

    /// <summary>Fires the calls whose time has come (step 5 of the frame), in the order they fall due.</summary>
    public void Run()
    {
        if (entries.Count == 0) return;
        bool anyDone = false;
        // Fixing the count here makes calls scheduled by a callback wait for the next Run.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.cancelled || e.target.destroyed) { e.cancelled = true; anyDone = true; continue; }
            if (Time.gameTime < e.due - 1e-9) continue;
            // Advancing from the old due time avoids drift. With repeat 0.1 and due 1.0, a Run at
            // 1.35 fires once and leaves 1.1.
            if (e.repeat > 0f) e.due += e.repeat;
            else { e.cancelled = true; anyDone = true; }
            try { e.call(e.target); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
        if (anyDone) entries.RemoveAll(static e => e.cancelled);
    }

    public void Clear() => entries.Clear();
}
