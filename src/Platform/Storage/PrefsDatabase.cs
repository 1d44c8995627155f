using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Platform;

/// <summary>
/// The SQLite file behind <see cref="PlayerPrefs"/>: one table, WAL journal, each batch of changes one
/// transaction. synchronous=FULL makes each commit wait for the WAL to reach the disk, so a committed write
/// survives a crash of the game and of the machine alike; it costs one fsync per save, well inside the budget
/// for a save. A write waits for another process's lock only as long as its caller allows.
/// </summary>
internal sealed class PrefsDatabase : IDisposable
{
    public const string fileName = "prefs.db";
    // Stored in the kind column; SQLite hands integers back as long.
    const long kindInt = 0, kindFloat = 1;

    // Primary result codes that mean the file itself is bad, not that it is busy or out of reach.
    const int SQLITE_CORRUPT = 11, SQLITE_FORMAT = 24, SQLITE_NOTADB = 26;

    public string file { get; }
    readonly SqliteConnection connection;
    SqliteCommand? upsert, delete, deleteAll;
    SqliteParameter? upsertKey, upsertKind, upsertValue, deleteKey;

    static PrefsDatabase()
    {
        // Microsoft.Data.Sqlite finds the bundled native library by reflection, which trimming can break;
        // naming the bundle's initialiser here keeps it. Setting the provider twice is harmless.
        SQLitePCL.Batteries_V2.Init();
    }

    PrefsDatabase(string file, SqliteOpenMode mode)
    {
        this.file = file;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = mode,
            // Without pooling, closing really closes the file, so it can be moved aside or reopened.
            Pooling = false,
            // Writes take the lock themselves with a short wait (TryWrite); this bounds the opening reads.
            DefaultTimeout = 1,
        }.ToString());
    }

    /// <summary>
    /// Opens (or creates) the store in <paramref name="folder"/> and loads its entries into <paramref name="into"/>.
    /// A damaged file is moved aside with one warning and a fresh store is made; null (with one warning)
    /// when no store can be had, and the caller goes on in memory.
    /// </summary>
    public static PrefsDatabase? Open(string folder, Dictionary<string, PrefValue> into)
    {
        string file = Path.Combine(folder, fileName);
        try
        {
            try { return OpenAndLoad(file, into); }
            catch (Exception e) when (IsDamage(e))
            {
                into.Clear();
                string aside = SetAside(file);
                Debug.PlatformWarning(
                    $"the saved state {file} is damaged ({e.Message}); it was moved to {aside} " +
                    "and play goes on with a fresh store");
                return OpenAndLoad(file, into);
            }
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            into.Clear();
            Debug.PlatformWarning(
                $"the saved state {file} cannot be opened ({e.Message}); " +
                "this session's settings and progress are kept in memory and lost when the game closes");
            return null;
        }
    }

    static bool IsDamage(Exception e) =>
        e is DamagedStoreException
        || e is SqliteException { SqliteErrorCode: SQLITE_CORRUPT or SQLITE_NOTADB or SQLITE_FORMAT };

    static PrefsDatabase OpenAndLoad(string file, Dictionary<string, PrefValue> into)
    {
        // SQLite cannot open a folder and would report it as merely unopenable at every launch.
        if (Directory.Exists(file)) throw new DamagedStoreException("a folder stands where the save file should be");
        if (File.Exists(file)) Inspect(file);
        var db = new PrefsDatabase(file, SqliteOpenMode.ReadWriteCreate);
        try
        {
            db.connection.Open();
            db.Prepare();
            db.LoadInto(into);
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks an existing file through a read-only connection, which leaves it and its WAL as found
    /// (closing a read-write one would replay or drop the WAL), so a damaged store is set aside intact.
    /// </summary>
    static void Inspect(string file)
    {
        using var db = new PrefsDatabase(file, SqliteOpenMode.ReadOnly);
        db.connection.Open();
        string check = Convert.ToString(db.Scalar("PRAGMA quick_check"), CultureInfo.InvariantCulture) ?? "";
        if (check != "ok") throw new DamagedStoreException("integrity check: " + check);
        db.CheckSchema();
    }

    void Prepare()
    {
        Scalar("PRAGMA journal_mode=WAL");
        Scalar("PRAGMA synchronous=FULL");
        // The value column has no declared type on purpose: ints stay INTEGER and floats stay REAL.
        Scalar(
            "CREATE TABLE IF NOT EXISTS prefs (" +
            "key TEXT PRIMARY KEY NOT NULL, " +
            "kind INTEGER NOT NULL CHECK (kind IN (0, 1)), " +
            "value) WITHOUT ROWID");

        upsert = Command(
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        // No declared type: the value binds as INTEGER or REAL from what is assigned.
        upsertValue = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        upsert.Prepare();

        delete = Command("DELETE FROM prefs WHERE key = $key");
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        delete.Prepare();

        deleteAll = Command("DELETE FROM prefs");
        deleteAll.Prepare();
    }

    /// <summary>Throws unless the file is empty or holds the prefs table as this class makes it.</summary>
    void CheckSchema()
    {
        var columns = new List<(string name, long pk)>();
        using (var info = Command("SELECT name, pk FROM pragma_table_info('prefs')"))
        using (var reader = info.ExecuteReader())
            while (reader.Read()) columns.Add((reader.GetString(0), reader.GetInt64(1)));

        if (columns.Count == 0)
        {
            long objects = (long)Scalar("SELECT count(*) FROM sqlite_schema")!;
            if (objects != 0) throw new DamagedStoreException("it holds other tables and no prefs table");
            return;
        }

        bool expected = columns.Count == 3
            && columns[0] == ("key", 1) && columns[1] == ("kind", 0) && columns[2] == ("value", 0);
        if (!expected)
            throw new DamagedStoreException(
                "unexpected prefs columns: " + string.Join(", ", columns.Select(c => c.name)));
    }

    void LoadInto(Dictionary<string, PrefValue> into)
    {
        into.Clear();
        int unreadable = 0;
        using (var select = Command("SELECT key, kind, value FROM prefs"))
        using (var reader = select.ExecuteReader())
        {
            while (reader.Read())
            {
                if (reader.IsDBNull(0) || Decode(reader.GetValue(1), reader.GetValue(2)) is not { } value)
                {
                    unreadable++;
                    continue;
                }
                into[reader.GetString(0)] = value;
            }
        }
        if (unreadable > 0)
            Debug.PlatformWarning($"{unreadable} unreadable entries in the saved state {file} were skipped");
    }

    static PrefValue? Decode(object kind, object value) => (kind, value) switch
    {
        (kindInt, long i) when i is >= int.MinValue and <= int.MaxValue => PrefValue.Of((int)i),
        (kindFloat, double f) => PrefValue.Of((float)f),
        (kindFloat, long f) => PrefValue.Of((float)f),
        (kindFloat, DBNull) => PrefValue.Of(float.NaN),
        _ => null,
    };

    /// <summary>
    /// Writes <paramref name="batch"/> as one transaction, waiting at most about <paramref name="waitMilliseconds"/>
    /// for another connection's lock. Null when it is committed, else why not (nothing of it is then written).
    /// </summary>
    public string? TryWrite(SaveBatch batch, int waitMilliseconds)
    {
        // The provider retries a busy statement in its own loop for whole seconds; taking the write lock
        // here, through SQLite's own short busy wait, keeps the wait to what the caller allows.
        var handle = connection.Handle!;
        raw.sqlite3_busy_timeout(handle, waitMilliseconds);
        int begun = raw.sqlite3_exec(handle, "BEGIN IMMEDIATE");
        if (begun != raw.SQLITE_OK) return Reason(handle, begun);
        try
        {
            if (batch.deleteAll) deleteAll!.ExecuteNonQuery();
            foreach (var (key, value, _) in batch.changes)
            {
                if (value is { } v) Upsert(key, v);
                else Delete(key);
            }
            int committed = raw.sqlite3_exec(handle, "COMMIT");
            if (committed == raw.SQLITE_OK) return null;
            string reason = Reason(handle, committed);
            raw.sqlite3_exec(handle, "ROLLBACK");
            return reason;
        }
        catch (SqliteException e)
        {
            raw.sqlite3_exec(handle, "ROLLBACK");
            return e.Message;
        }
    }

    static string Reason(sqlite3 handle, int code) =>
        $"{raw.sqlite3_errstr(code).utf8_to_string()}: {raw.sqlite3_errmsg(handle).utf8_to_string()}";

    /// <summary>Tests make the disk refuse the write of a key with it, as a full or failing disk would.</summary>
    internal static Func<string, bool>? refuseWriteOf;

    void Upsert(string key, PrefValue value)
    {
        if (refuseWriteOf?.Invoke(key) == true) throw new SqliteException("disk I/O error (refused for a test)", 10);
        upsertKey!.Value = key;
        upsertKind!.Value = value.isFloat ? kindFloat : kindInt;
        upsertValue!.Value = !value.isFloat ? (long)value.bits
            // SQLite has no NaN (the provider refuses one): it is stored as NULL.
            : float.IsNaN(value.floatValue) ? DBNull.Value
            : (double)value.floatValue;
        upsert!.ExecuteNonQuery();
    }

    void Delete(string key)
    {
        deleteKey!.Value = key;
        delete!.ExecuteNonQuery();
    }

    SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    object? Scalar(string sql)
    {
        using var command = Command(sql);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Moves the file (or a folder in its place) and its -wal / -shm companions to
    /// <c>prefs.db.damaged-&lt;UTC time&gt;</c> (the companions keep their suffixes, so SQLite can still open
    /// the set-aside copy). Returns the new path.
    /// </summary>
    static string SetAside(string file)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{file}.damaged-{stamp}";
        for (int n = 2; Path.Exists(aside) || Path.Exists(aside + "-wal"); n++)
            aside = $"{file}.damaged-{stamp}-{n}";

        foreach (string suffix in (ReadOnlySpan<string>)["", "-wal", "-shm"])
        {
            if (Directory.Exists(file + suffix)) Directory.Move(file + suffix, aside + suffix);
            else if (File.Exists(file + suffix)) File.Move(file + suffix, aside + suffix);
        }
        return aside;
    }

    public void Dispose()
    {
        upsert?.Dispose();
        delete?.Dispose();
        deleteAll?.Dispose();
        connection.Dispose();
    }
}
