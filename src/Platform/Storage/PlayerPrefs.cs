using Microsoft.Data.Sqlite;

namespace Platform;

/// <summary>
/// The saved game state: case-sensitive keys, each holding one int or one float; a key never written reads 0.
/// Reads come from memory, which always holds the latest value written. Each write is committed to
/// <c>prefs.db</c> in the data folder before it returns when the file is free; when another process holds the
/// file or the disk refuses, the write is kept in memory and saved in the background as soon as it can be
/// (<see cref="SaveStore"/>), so no frame waits on the file. Closing waits a bounded time for such writes.
/// Writing an int to a float key (or the reverse) replaces the value and its kind. Reading across kinds
/// converts: an int key read as float gives the int as a float; a float key read as int gives the float
/// truncated toward zero (saturating at the int range, NaN reading 0).
/// The store opens on first use and outlives scene loads and world resets.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>How long closing (quitting, a change of data folder) waits for writes still pending.</summary>
    static readonly TimeSpan closingWait = TimeSpan.FromSeconds(3);

    static readonly Lock gate = new();
    static readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    static SaveStore? store;
    static bool opened, exitHooked;
    // The writes of the transaction under way, latest per key (null: deleted); read before the saved values.
    static Dictionary<string, PrefValue?>? transaction;
    static int transactionThread;

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue)
    {
        lock (gate) return TryRead(key, out var v) ? v.intValue : defaultValue;
    }

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue)
    {
        lock (gate) return TryRead(key, out var v) ? v.floatValue : defaultValue;
    }

    public static void SetInt(string key, int value) => Write(key, PrefValue.Of(value));

    public static void SetFloat(string key, float value) => Write(key, PrefValue.Of(value));

    public static bool HasKey(string key)
    {
        lock (gate) return TryRead(key, out _);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureOpen();
            if (ownTransaction is { } open)
            {
                if (TryRead(key, out _)) open[key] = null;
            }
            else if (values.Remove(key)) store?.Change(key, null);
        }
    }

    public static void DeleteAll()
    {
        lock (gate)
        {
            if (ownTransaction is not null) throw new InvalidOperationException("DeleteAll cannot be part of a transaction");
            EnsureOpen();
            values.Clear();
            store?.DeleteAll();
        }
    }

    /// <summary>
    /// Runs <paramref name="writes"/> as one saved change: the values it sets are seen by its own reads at once,
    /// but reach the rest of the game and the file together when it returns, in one transaction of the file, so a
    /// crash or a refused write never keeps some of them without the others. When it throws, none of them is kept
    /// and the exception goes on. A transaction inside another joins it.
    /// </summary>
    public static void Transaction(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        if (ownTransaction is not null)
        {
            writes();
            return;
        }
        lock (gate)
        {
            EnsureOpen();
            transaction = new Dictionary<string, PrefValue?>(StringComparer.Ordinal);
            transactionThread = Environment.CurrentManagedThreadId;
        }
        Dictionary<string, PrefValue?> changes;
        try { writes(); }
        finally
        {
            lock (gate)
            {
                changes = transaction!;
                transaction = null;
            }
        }
        lock (gate)
        {
            var batch = new List<(string key, PrefValue? value)>(changes.Count);
            foreach (var (key, value) in changes)
            {
                bool same = value is { } v ? values.TryGetValue(key, out var old) && old == v : !values.ContainsKey(key);
                if (same) continue;
                if (value is { } set) values[key] = set;
                else values.Remove(key);
                batch.Add((key, value));
            }
            if (batch.Count > 0) store?.Change(batch);
        }
    }

    // Only the thread that began it writes into a transaction; another thread's writes are its own.
    static Dictionary<string, PrefValue?>? ownTransaction =>
        transaction is not null && transactionThread == Environment.CurrentManagedThreadId ? transaction : null;

    /// <summary>Nothing to wait for: every write is committed at once or already on its way to the file.</summary>
    public static void Save() { }

    /// <summary>Changes held in memory because the file could not take them yet (0 when everything is saved).</summary>
    public static int unsavedChanges
    {
        get { lock (gate) return store?.pendingCount ?? 0; }
    }

    /// <summary>Waits up to <paramref name="timeout"/> for held-up writes to reach the file; false if some are still waiting.</summary>
    public static bool Flush(TimeSpan timeout)
    {
        SaveStore? open;
        lock (gate) open = store;
        return open?.Flush(timeout) ?? true;
    }

    /// <summary>
    /// Closes the file (tests, a change of data folder, process exit) after a bounded wait for held-up writes;
    /// the next use reopens it.
    /// </summary>
    internal static void Close()
    {
        Flush(closingWait);
        lock (gate)
        {
            store?.Dispose();
            store = null;
            values.Clear();
            opened = false;
        }
    }

    static bool TryRead(string key, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureOpen();
        if (ownTransaction is { } open && open.TryGetValue(key, out var pending))
        {
            value = pending.GetValueOrDefault();
            return pending is not null;
        }
        return values.TryGetValue(key, out value);
    }

    static void Write(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureOpen();
            if (ownTransaction is { } open)
            {
                open[key] = value;
                return;
            }
            // The same value again is already saved (or on its way); a slider or a per-frame write then costs nothing.
            if (values.TryGetValue(key, out var old) && old == value) return;
            values[key] = value;
            store?.Change(key, value);
        }
    }

    static void EnsureOpen()
    {
        if (opened) return;
        opened = true;
        values.Clear();
        // An unwritable folder has already said so once; the store then lives in memory.
        if (!DataFolder.writable) return;
        if (PrefsDatabase.Open(DataFolder.path, values) is { } database) store = new SaveStore(database);
        if (store is not null && !exitHooked)
        {
            exitHooked = true;
            AppDomain.CurrentDomain.ProcessExit += static (_, _) => Close();
        }
    }
}
