/*
 * Exercises PlayerPrefs against a real SQLite file, through restarts, damage, locks and refused
 * writes. Each test makes its own TempDataFolder, which points the static data folder at a fresh
 * directory and collects the warnings. PlayerPrefs.Close ends the store and the next call opens it
 * again, so a read after Close shows what reached the file. Connect and Exec play the part of
 * another program working on that file. The second class checks transactions by comparing what
 * PlayerPrefs answers with what a separate connection finds on disk.
 */
using Microsoft.Data.Sqlite;

namespace Platform.Tests.Storage;

public class PlayerPrefsTests
{
    [Fact]
    public void WritesSurviveReopeningAndKeysAreCaseSensitive()
    {
        using var folder = new TempDataFolder();
        PlayerPrefs.SetInt("coins", 400);
        PlayerPrefs.SetInt("Coins", 7);
        PlayerPrefs.SetFloat("music", 0.3f);
        PlayerPrefs.SetInt("coins", 350);
        PlayerPrefs.SetInt("gone", 1);
        PlayerPrefs.DeleteKey("gone");

        PlayerPrefs.Close();

        Assert.Equal(350, PlayerPrefs.GetInt("coins"));
        Assert.Equal(7, PlayerPrefs.GetInt("Coins"));
        // A store that ignored case would answer 350 or 7 here instead of the default.
        Assert.Equal(0, PlayerPrefs.GetInt("COINS"));
        Assert.Equal(0.3f, PlayerPrefs.GetFloat("music"));
        Assert.False(PlayerPrefs.HasKey("gone"));
        Assert.Equal(0, PlayerPrefs.GetInt("never"));
        Assert.Equal(0f, PlayerPrefs.GetFloat("never"));
        Assert.Equal(9, PlayerPrefs.GetInt("never", 9));
        Assert.True(File.Exists(folder.File("prefs.db")));

        // Closing straight after the wipe shows that the deletion reaches the file and not just
        // the values in memory.
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Close();
        Assert.False(PlayerPrefs.HasKey("coins"));
        Assert.Empty(folder.warnings);
    }

    /// <summary>
    /// The edges of the float range: a signed zero, the smallest subnormal, the largest finite
    /// value, an infinity and NaN, which SQLite would turn into NULL if it were bound as a plain
    /// REAL.
    /// </summary>
    public static TheoryData<float> Floats => new() { 0.3f, -0f, float.Epsilon, float.MaxValue, float.NegativeInfinity, float.NaN };

    [Theory, MemberData(nameof(Floats))]
    public void FloatsRoundTripExactlyThroughTheFile(float value)
    {
        using var folder = new TempDataFolder();
        PlayerPrefs.SetFloat("f", value);
        PlayerPrefs.Close();
        // Bits are compared because value equality takes -0f for 0f and would hide a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(PlayerPrefs.GetFloat("f")));
    }

    /// <summary>
    /// Conversion drops the fraction towards zero, so -2.9 gives -2 where rounding down would give
    /// -3. Values beyond the int range stop at its nearest end, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    [InlineData(1e20f, int.MaxValue)]
    [InlineData(-1e20f, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void FloatKeyReadAsIntTruncates(float stored, int expected)
    {
        using var folder = new TempDataFolder();
        PlayerPrefs.SetFloat("k", stored);
        PlayerPrefs.Close();
        Assert.Equal(expected, PlayerPrefs.GetInt("k"));
    }

    [Fact]
    public void WritingTheOtherKindReplacesTheValue()
    {
        using var folder = new TempDataFolder();
        PlayerPrefs.SetFloat("k", 2.5f);
        // 16777217 is 2^24 + 1, the first whole number a float cannot hold. Reading it back
        // exactly proves it is stored as an integer, while GetFloat rounds it to 16777216.
        PlayerPrefs.SetInt("k", 16777217);
        PlayerPrefs.Close();
        Assert.Equal(16777217, PlayerPrefs.GetInt("k"));
        Assert.Equal(16777216f, PlayerPrefs.GetFloat("k"));
    }

    /// <summary>
    /// Pairs a name with an action that spoils the file at the given path before the store opens
    /// it. The test also uses the name to pick out the case with a -wal file.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "garbage bytes", file =>
            {
                // The pattern is the same on every run and starts with a zero byte, so the file
                // lacks the header SQLite looks for.
                File.WriteAllBytes(file, Enumerable.Range(0, 8192).Select(i => (byte)(i * 37 % 251)).ToArray());
                File.WriteAllBytes(file + "-wal", [1, 2, 3]);
            } },
        { "a corrupted page", file =>
            {
                // 300 keys make the file larger than one page, and SeedStore closes the store so
                // the file can be edited. With SQLite's default page size of 4096 the write starts
                // 8 bytes into the second page, leaving the header on the first page intact.
                SeedStore(300);
                using var stream = new FileStream(file, FileMode.Open);
                stream.Position = 4096 + 8;
                stream.Write(Enumerable.Repeat((byte)0xA5, 2048).ToArray());
            } },
        { "a foreign schema", file =>
            {
                using var db = Connect(file);
                // The table name matches but the columns do not, so checking for the name alone
                // would accept this file.
                Exec(db, "CREATE TABLE prefs (name TEXT, data BLOB)");
            } },
        { "another program's tables", file =>
            {
                using var db = Connect(file);
                // A sound database that belongs to something else has to be set aside too, not
                // have a prefs table added to it.
                Exec(db, "CREATE TABLE highscores (player TEXT, score INTEGER)");
            } },
    };

    [Theory, MemberData(nameof(Damage))]
    public void DamagedDatabaseIsSetAsideAndPlayGoesOnWithAFreshStore(string damage, Action<string> spoil)
    {
        using var folder = new TempDataFolder();
        string file = folder.File("prefs.db");
        spoil(file);
        // The copy is taken before the first PlayerPrefs call below, because that call opens the
        // store and moves the file away.
        byte[] original = File.ReadAllBytes(file);

        Assert.Equal(0, PlayerPrefs.GetInt("coins"));

        string warning = Assert.Single(folder.warnings);
        // The -wal and -shm companions match the same search pattern, so they are filtered out to
        // leave the main file.
        string aside = Assert.Single(Directory.GetFiles(folder.path, "prefs.db.damaged-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Matches(@"prefs\.db\.damaged-\d{8}T\d{6}Z$", aside);
        Assert.Contains(aside, warning);
        Assert.Equal(original, File.ReadAllBytes(aside));
        if (damage == "garbage bytes") Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(aside + "-wal"));

        PlayerPrefs.SetInt("coins", 450);
        PlayerPrefs.Close();
        Assert.Equal(450, PlayerPrefs.GetInt("coins"));
        // The count is still one after a write and a reopening, so the fresh store is accepted
        // without a new warning.
        Assert.Single(folder.warnings);
    }

    [Fact]
    public void AFolderWhereTheSaveShouldBeIsSetAsideAsDamage()
    {
        using var folder = new TempDataFolder();
        // A directory under the save's name cannot be opened as a database, so it must be moved
        // away before a file can be made there.
        Directory.CreateDirectory(folder.File("prefs.db"));

        PlayerPrefs.SetInt("coins", 450);
        PlayerPrefs.Close();

        Assert.Equal(450, PlayerPrefs.GetInt("coins"));
        Assert.True(File.Exists(folder.File("prefs.db")));
        Assert.Single(Directory.GetDirectories(folder.path, "prefs.db.damaged-*"));
        Assert.Contains("folder stands where", Assert.Single(folder.warnings));
    }

    [Fact]
    public void WritesWhileAnotherProgramHoldsTheFileAreKeptAndSavedOnceItLetsGo()
    {
        using var folder = new TempDataFolder();
        PlayerPrefs.SetInt("coins", 1);
        PlayerPrefs.SetInt("wiped", 1);
        // The store opens again while the other program holds the lock, as at a launch.
        PlayerPrefs.Close();
        using var other = Connect(folder.File("prefs.db"));
        // BEGIN IMMEDIATE takes SQLite's write lock at once, so no other connection can write
        // until this transaction ends.
        Exec(other, "BEGIN IMMEDIATE");
        Exec(other, "INSERT INTO prefs VALUES ('theirs', 0, 5)");

        PlayerPrefs.SetInt("coins", 2);
        // The wipe sits between writes, so the held changes must take effect in order: "wiped"
        // goes, and "coins" ends at 4 because its last writes come after the wipe.
        PlayerPrefs.DeleteAll();
        PlayerPrefs.SetInt("coins", 3);
        PlayerPrefs.SetFloat("music", 0.5f);
        PlayerPrefs.SetInt("coins", 4);

        Assert.Equal(4, PlayerPrefs.GetInt("coins"));
        Assert.False(PlayerPrefs.HasKey("wiped"));
        Assert.True(PlayerPrefs.unsavedChanges > 0);
        // Flush waits up to the given time and returns false if changes are still unsaved.
        Assert.False(PlayerPrefs.Flush(TimeSpan.FromMilliseconds(200)));
        Assert.Contains("held up", Assert.Single(folder.warnings));

        Exec(other, "ROLLBACK");
        Assert.True(PlayerPrefs.Flush(TimeSpan.FromSeconds(10)));
        Assert.Contains("works again", folder.warnings[^1]);

        // Saving goes on normally after the outage: a later write is committed too.
        PlayerPrefs.SetInt("gems", 7);
        PlayerPrefs.Close();
        Assert.Equal(4, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("music"));
        Assert.Equal(7, PlayerPrefs.GetInt("gems"));
        Assert.False(PlayerPrefs.HasKey("wiped"));
        // One warning for the hold-up and one for the recovery, however many writes were waiting.
        Assert.Equal(2, folder.warnings.Count);
    }

    [Fact]
    public void AnUnreadableEntryIsSkippedAndTheRestKept()
    {
        using var folder = new TempDataFolder();
        PlayerPrefs.SetInt("coins", 400);
        PlayerPrefs.SetInt("levelSelected", 3);
        PlayerPrefs.Close();
        // SQLite keeps text that is not a number as text even in a numeric column, so one row
        // becomes unreadable while the file stays sound. The block closes this connection before
        // the store opens again.
        using (var db = Connect(folder.File("prefs.db")))
            Exec(db, "UPDATE prefs SET value = 'lots' WHERE key = 'coins'");

        Assert.Equal(0, PlayerPrefs.GetInt("coins"));
        Assert.Equal(3, PlayerPrefs.GetInt("levelSelected"));
        Assert.Contains("1 unreadable", Assert.Single(folder.warnings));
    }

    [Fact]
    public void UnwritableDataFolderKeepsWorkingInMemory()
    {
        // The data folder would be blocker/data, but "blocker" is then created as a file, so the
        // directory cannot be made.
        using var folder = new TempDataFolder("blocker/data");
        File.WriteAllText(folder.File("blocker"), "a file where the folder should be");

        PlayerPrefs.SetInt("coins", 400);
        PlayerPrefs.SetFloat("music", 0.3f);

        Assert.False(DataFolder.writable);
        Assert.Equal(400, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0.3f, PlayerPrefs.GetFloat("music"));
        Assert.Contains("in memory", Assert.Single(folder.warnings));
    }

    [Fact]
    public void TheDataFolderCanBeClaimedByOneRunningCopyOnly()
    {
        using var folder = new TempDataFolder();
        // Another copy's claim: an open of the lock file that shares nothing, as the game's own claim does.
        using (new FileStream(folder.File(DataFolder.lockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
            Assert.False(DataFolder.Claim());

        Assert.True(DataFolder.Claim());
        // A second claim by the copy that already holds the folder succeeds and does not collide
        // with its own lock.
        Assert.True(DataFolder.Claim());
        Assert.Throws<IOException>(() => new FileStream(folder.File(DataFolder.lockFileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None));
    }

    /// <summary>
    /// Closes the store after writing so that the keys are in the file and the caller can open it.
    /// </summary>
    static void SeedStore(int keys)
    {
        for (int i = 0; i < keys; i++) PlayerPrefs.SetInt($"key number {i}", i);
        PlayerPrefs.Close();
    }

    /// <summary>
    /// Pooling is off so that disposing the connection really closes the file; a pooled one would
    /// stay open and could get in the way of moving or deleting it. The caller disposes the result.
    /// </summary>
    static SqliteConnection Connect(string file)
    {
        var db = new SqliteConnection($"Data Source={file};Pooling=False");
        db.Open();
        return db;
    }

    static void Exec(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

/// <summary>
/// Checks that writes grouped in a transaction reach the file together or not at all. The static
/// PrefsDatabase.refuseWriteOf makes the write of a chosen key fail; it outlives a test, so each
/// use clears it in a finally block.
/// </summary>
public class PlayerPrefsTransactionTests
{
    /// <summary>
    /// Reads through its own read-only connection, so it sees what is committed to the file and not
    /// what PlayerPrefs still holds in memory.
    /// </summary>
    static (int coins, int item) OnDisk(string file)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        int Read(string key)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM prefs WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            // SQLite integers arrive as long. A missing row gives null, which fails the pattern
            // and counts as 0.
            return command.ExecuteScalar() is long value ? (int)value : 0;
        }
        return (Read("coins"), Read("slingshot"));
    }

    [Fact]
    public void A_refused_second_write_leaves_neither_value_in_the_file_until_both_can_be_written()
    {
        using var folder = new TempDataFolder();
        PlayerPrefs.SetInt("coins", 400);
        // The old balance is in the file before the purchase begins (writes reach it from a background writer).
        Assert.True(PlayerPrefs.Flush(TimeSpan.FromSeconds(5)));
        PrefsDatabase.refuseWriteOf = key => key == "slingshot";
        try
        {
            PlayerPrefs.Transaction(() =>
            {
                PlayerPrefs.SetInt("coins", PlayerPrefs.GetInt("coins") - 150);
                PlayerPrefs.SetInt("slingshot", 1);
            });
            // Play goes on with the purchase; the file holds the old balance and no slingshot, never one without the other.
            Assert.Equal((250, 1), (PlayerPrefs.GetInt("coins"), PlayerPrefs.GetInt("slingshot")));
            Assert.Equal((400, 0), OnDisk(folder.File("prefs.db")));
        }
        finally { PrefsDatabase.refuseWriteOf = null; }
        // With the refusal lifted, the held transaction can be written whole: 400 - 150 = 250
        // coins together with the slingshot.
        Assert.True(PlayerPrefs.Flush(TimeSpan.FromSeconds(5)));
        Assert.Equal((250, 1), OnDisk(folder.File("prefs.db")));
    }

    [Fact]
    public void Separate_writes_would_keep_the_first_when_the_second_is_refused()
    {
        // The fault the transaction guards against, shown on the same store.
        using var folder = new TempDataFolder();
        PrefsDatabase.refuseWriteOf = key => key == "slingshot";
        try
        {
            PlayerPrefs.SetInt("coins", 250);
            // The first write lands on its own; the refused second then cannot take it back.
            Assert.True(PlayerPrefs.Flush(TimeSpan.FromSeconds(5)));
            PlayerPrefs.SetInt("slingshot", 1);
            // Without a transaction the file shows the coins spent and no item.
            Assert.Equal((250, 0), OnDisk(folder.File("prefs.db")));
        }
        finally { PrefsDatabase.refuseWriteOf = null; }
    }

    [Fact]
    public void A_transaction_that_throws_changes_nothing_and_its_reads_saw_its_own_writes()
    {
        using var folder = new TempDataFolder();
        PlayerPrefs.SetInt("coins", 400);
        int seen = 0;
        Assert.Throws<InvalidOperationException>(() => PlayerPrefs.Transaction(() =>
        {
            PlayerPrefs.SetInt("coins", 250);
            // The inner transaction joins the outer one: it reads the 250 not yet committed, and
            // its normal end commits nothing, since the later throw still brings back 400.
            PlayerPrefs.Transaction(() => seen = PlayerPrefs.GetInt("coins"));
            throw new InvalidOperationException("the item could not be delivered");
        }));
        Assert.Equal(250, seen);
        // Checked first on the running store and again after reopening, so the undo holds both in
        // memory and in the file.
        Assert.Equal(400, PlayerPrefs.GetInt("coins"));
        PlayerPrefs.Close();
        Assert.Equal(400, PlayerPrefs.GetInt("coins"));
        Assert.Empty(folder.warnings);
    }
}
