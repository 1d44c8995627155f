using Microsoft.Data.Sqlite;

namespace Platform;

/// <summary>
/// The saved game state: case-sensitive keys, each holding one int or one float; a key never written reads 0.
/// Reads come from memory; every write is committed to <c>prefs.db</c> in the data folder before it returns.
/// Writing an int to a float key (or the reverse) replaces the value and its kind. Reading across kinds
/// converts: an int key read as float gives the int as a float; a float key read as int gives the float
/// truncated toward zero (saturating at the int range, NaN reading 0).
/// The store opens on first use and outlives scene loads and world resets.
/// </summary>
public static class PlayerPrefs
{
    static readonly Lock gate = new();
    static readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    static PrefsDatabase? database;
    static bool opened, exitHooked;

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
            if (values.Remove(key)) Commit(static (db, k) => db.Delete(k), key);
        }
    }

    public static void DeleteAll()
    {
        lock (gate)
        {
            EnsureOpen();
            values.Clear();
            Commit(static (db, _) => db.DeleteAll(), "");
        }
    }

    /// <summary>Nothing to do: every write is already committed.</summary>
    public static void Save() { }

    /// <summary>Closes the file (tests, a change of data folder, process exit); the next use reopens it.</summary>
    internal static void Close()
    {
        lock (gate)
        {
            database?.Dispose();
            database = null;
            values.Clear();
            opened = false;
        }
    }

    static bool TryRead(string key, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureOpen();
        return values.TryGetValue(key, out value);
    }

    static void Write(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureOpen();
            // The same value again is already committed; a slider or a per-frame write then costs nothing.
            if (values.TryGetValue(key, out var old) && old == value) return;
            values[key] = value;
            Commit(static (db, w) => db.Upsert(w.key, w.value), (key, value));
        }
    }

    static void EnsureOpen()
    {
        if (opened) return;
        opened = true;
        values.Clear();
        // An unwritable folder has already said so once; the store then lives in memory.
        if (!DataFolder.writable) return;
        database = PrefsDatabase.Open(DataFolder.path, values);
        if (database is not null && !exitHooked)
        {
            exitHooked = true;
            AppDomain.CurrentDomain.ProcessExit += static (_, _) => Close();
        }
    }

    /// <summary>Runs a write on the file; when it fails, one warning and the rest of the session stays in memory.</summary>
    static void Commit<T>(Action<PrefsDatabase, T> write, T state)
    {
        if (database is null) return;
        try { write(database, state); }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            Debug.PlatformWarning(
                $"saving to {database.file} failed ({e.Message}); " +
                "from now on this session's settings and progress are kept in memory only");
            database.Dispose();
            database = null;
        }
    }
}
