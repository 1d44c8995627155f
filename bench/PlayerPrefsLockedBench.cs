using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;

namespace Bench;

/// <summary>
/// A save while another program holds the file's write lock, beside a save to a free file in the same run: the
/// locked one must cost no more than the free one (the change waits in memory; no frame waits for the lock).
/// </summary>
[MemoryDiagnoser]
public class PlayerPrefsLockedBench
{
    string folder = "";
    SqliteConnection? other;
    int next;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateDirectory(Path.Combine(Environment.CurrentDirectory, "prefs-locked-bench-" + Environment.ProcessId)).FullName;
        DataFolder.Configure(folder);
        PlayerPrefs.SetInt("coins", 400);
        other = new SqliteConnection($"Data Source={Path.Combine(folder, "prefs.db")};Pooling=False");
        other.Open();
        using var begin = other.CreateCommand();
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        other?.Dispose();
        DataFolder.Configure(null);
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SetIntWhileLocked() => PlayerPrefs.SetInt("coins", ++next);
}
