namespace Platform.RaylibHost;

/// <summary>
/// What the renderer makes from platform objects (GPU copies, material states, particle buffers), made on first
/// use and kept while used. <see cref="Sweep"/> frees the ones whose object was destroyed or that have not been
/// used for <c>idleFrames</c> frames, or every one when the scene goes; values that hold native memory are disposed.
/// </summary>
internal sealed class IdleCache<TKey, TValue>(Func<TKey, TValue> make, int idleFrames) : IDisposable
    where TKey : Object where TValue : class
{
    sealed class Entry(TValue value)
    {
        public readonly TValue value = value;
        public int lastUsedFrame;
    }

    readonly Dictionary<TKey, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<TKey> freeList = new();

    public int count => entries.Count;

    /// <summary>The value for <paramref name="key"/>, made now if there is none, marked used in <paramref name="frame"/>.</summary>
    public TValue Get(TKey key, int frame)
    {
        if (!entries.TryGetValue(key, out var entry)) entries[key] = entry = new Entry(make(key));
        entry.lastUsedFrame = frame;
        return entry.value;
    }

    /// <summary>Frees the values of destroyed objects and of those idle since <paramref name="frame"/> less the idle time; with <paramref name="everything"/>, all.</summary>
    public void Sweep(int frame, bool everything = false)
    {
        foreach (var (key, entry) in entries)
            if (everything || !Object.IsAlive(key) || frame - entry.lastUsedFrame > idleFrames) freeList.Add(key);
        foreach (var key in freeList)
        {
            entries.Remove(key, out var entry);
            (entry!.value as IDisposable)?.Dispose();
        }
        freeList.Clear();
    }

    public void Dispose() => Sweep(0, everything: true);
}
