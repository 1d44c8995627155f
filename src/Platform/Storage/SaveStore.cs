namespace Platform;

/// <summary>
/// Puts <see cref="PlayerPrefs"/>' changes in the file without ever holding up a frame. A change is written at
/// once when the file is free (so it is on disk when the call returns); when another process holds the file's
/// lock, or the disk refuses, the change waits in <see cref="PendingSaves"/> and a thread of its own keeps
/// trying, in order and latest value first, until it is written. One warning says when saving is held up and
/// one when it works again; nothing is ever given up.
/// </summary>
internal sealed class SaveStore : IDisposable
{
    /// <summary>How long a write on the caller's thread may wait for another connection's lock.</summary>
    const int callerWaitMilliseconds = 1;
    /// <summary>How long the background thread waits for a lock per try, and the longest pause between tries.</summary>
    const int backgroundWaitMilliseconds = 50, longestPauseMilliseconds = 1000;

    readonly PrefsDatabase database;
    readonly PendingSaves pending = new();
    // queue guards pending and the warnings' state; file guards the database. Whoever holds queue only ever
    // tries for file, so the two can never wait on each other.
    readonly Lock queue = new(), file = new();
    readonly AutoResetEvent wake = new(false);
    readonly Thread writer;
    volatile bool stopping;
    bool heldUp;

    public SaveStore(PrefsDatabase database)
    {
        this.database = database;
        writer = new Thread(WriteInBackground) { IsBackground = true, Name = "save writer" };
        writer.Start();
    }

    /// <summary>Changes kept in memory that are not in the file yet.</summary>
    public int pendingCount
    {
        get { lock (queue) return pending.count; }
    }

    /// <summary>A new value for <paramref name="key"/>, or null to delete it.</summary>
    public void Change(string key, PrefValue? value)
    {
        lock (queue)
        {
            if (TryWriteNow(SaveBatch.One(key, value))) return;
            pending.Change(key, value);
        }
        wake.Set();
    }

    /// <summary>Several changes that are saved together or not at all.</summary>
    public void Change(IReadOnlyList<(string key, PrefValue? value)> changes)
    {
        lock (queue)
        {
            if (TryWriteNow(SaveBatch.Of(changes))) return;
            // Whatever is pending is written as one batch, so these stay together there too.
            foreach (var (key, value) in changes) pending.Change(key, value);
        }
        wake.Set();
    }

    public void DeleteAll()
    {
        lock (queue)
        {
            if (TryWriteNow(SaveBatch.Everything())) return;
            pending.DeleteAll();
        }
        wake.Set();
    }

    /// <summary>Written on the caller's thread: only when nothing older waits and the file is free within a moment.</summary>
    bool TryWriteNow(SaveBatch batch)
    {
        if (!pending.isEmpty || !file.TryEnter()) return false;
        try { return database.TryWrite(batch, callerWaitMilliseconds) is null; }
        finally { file.Exit(); }
    }

    /// <summary>Waits up to <paramref name="timeout"/> for every pending change to reach the file; false if some did not.</summary>
    public bool Flush(TimeSpan timeout)
    {
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        while (pendingCount > 0)
        {
            if (Environment.TickCount64 >= deadline) return false;
            wake.Set();
            Thread.Sleep(5);
        }
        return true;
    }

    void WriteInBackground()
    {
        int pause = backgroundWaitMilliseconds;
        while (!stopping)
        {
            if (WritePending())
            {
                pause = backgroundWaitMilliseconds;
                wake.WaitOne();
            }
            else
            {
                wake.WaitOne(pause);
                pause = Math.Min(pause * 2, longestPauseMilliseconds);
            }
        }
    }

    /// <summary>One try at everything pending; true when nothing is left.</summary>
    bool WritePending()
    {
        lock (file)
        {
            SaveBatch batch;
            lock (queue)
            {
                if (pending.isEmpty) return true;
                batch = pending.Take();
            }
            string? failure = database.TryWrite(batch, backgroundWaitMilliseconds);
            lock (queue)
            {
                if (failure is null)
                {
                    pending.Written(batch);
                    if (heldUp)
                    {
                        heldUp = false;
                        Debug.PlatformWarning($"saving to {database.file} works again: every change kept meanwhile is saved");
                    }
                    return pending.isEmpty;
                }
                if (!heldUp)
                {
                    heldUp = true;
                    Debug.PlatformWarning(
                        $"saving to {database.file} is held up ({failure}); play goes on with every change kept " +
                        "in memory, and they are written as soon as the file can be written");
                }
                return false;
            }
        }
    }

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        writer.Join();
        lock (queue)
        {
            if (!pending.isEmpty)
                Debug.PlatformWarning(
                    $"{pending.count} changes could not be saved to {database.file} before closing; they are lost");
            pending.Clear();
        }
        database.Dispose();
        wake.Dispose();
    }
}
