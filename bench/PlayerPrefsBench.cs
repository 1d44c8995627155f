using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>A committed save (SQLite, WAL, synchronous=FULL) and a read from memory, in a data folder on disk.</summary>
[MemoryDiagnoser]
public class PlayerPrefsBench
{
    string folder = "";
    int next;

    [GlobalSetup]
    public void Setup()
    {
        // Under the working folder rather than /tmp, which may be a RAM disk where fsync costs nothing.
        folder = Directory.CreateDirectory(Path.Combine(Environment.CurrentDirectory, "prefs-bench-" + Environment.ProcessId)).FullName;
        DataFolder.Configure(folder);
        PlayerPrefs.SetInt("coins", 400);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        DataFolder.Configure(null);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A new value each call, so every call is a real committed write.</summary>
    [Benchmark]
    public void SetIntCommitted() => PlayerPrefs.SetInt("coins", ++next);

    [Benchmark]
    public int GetIntFromMemory() => PlayerPrefs.GetInt("coins");
}
