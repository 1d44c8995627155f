using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Mischief.Tests;

/// <summary>
/// Kills a process that is writing saved values (SIGKILL, at a random moment) again and again, and checks that
/// every write it reported as saved is in the file afterwards and that the file is whole.
/// </summary>
public sealed class SaveDurabilityTests : IDisposable
{
    const int kills = 60, atOnce = 6;
    readonly string folder = Directory.CreateTempSubdirectory("mischief-durability-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EveryAcknowledgedWriteSurvivesAKillAtARandomMoment()
    {
        var random = new System.Random(20261224);
        var delays = Enumerable.Range(0, kills).Select(_ => random.Next(0, 250)).ToArray();
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        long acknowledged = 0;

        // Lanes run side by side; within a lane the runs follow one another on one data folder, each going on
        // from the store the previous kill left, so a torn file would show.
        Parallel.For(0, atOnce, new ParallelOptions { MaxDegreeOfParallelism = atOnce }, lane =>
        {
            for (int run = lane; run < kills; run += atOnce) Run(run, Path.Combine(folder, "lane-" + lane));
        });

        Assert.Empty(failures);
        Assert.True(acknowledged > kills, $"only {acknowledged} writes were acknowledged over {kills} runs");

        void Run(int run, string data)
        {
            var last = new Dictionary<string, int>();
            using var writer = ChildProcess.Start("PrefsWriter", data);
            var lines = new List<string>();
            var firstAck = new ManualResetEventSlim();
            writer.OutputDataReceived += (_, e) =>
            {
                if (e.Data is null) return;
                lock (lines) lines.Add(e.Data);
                firstAck.Set();
            };
            writer.BeginOutputReadLine();
            _ = writer.StandardError.ReadToEndAsync();
            if (!firstAck.Wait(TimeSpan.FromSeconds(30))) { failures.Add($"run {run}: the writer never saved anything"); writer.Kill(); return; }
            Thread.Sleep(delays[run]);
            writer.Kill();
            writer.WaitForExit();

            lock (lines)
                foreach (var line in lines)
                {
                    var parts = line.Split(' ');
                    last[parts[0]] = int.Parse(parts[1]);
                }
            Interlocked.Add(ref acknowledged, lines.Count);
            foreach (var failure in Check(data, last)) failures.Add($"run {run}: {failure}");
        }
    }

    /// <summary>Each key holds at least the last value acknowledged for it (a later one may have landed before the kill).</summary>
    static IEnumerable<string> Check(string data, Dictionary<string, int> last)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(data, "prefs.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using (var check = db.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            if (check.ExecuteScalar() as string != "ok") yield return "the file is damaged";
        }
        var stored = new Dictionary<string, long>();
        using (var select = db.CreateCommand())
        {
            select.CommandText = "SELECT key, value FROM prefs";
            using var reader = select.ExecuteReader();
            while (reader.Read()) stored[reader.GetString(0)] = reader.GetInt64(1);
        }
        foreach (var (key, value) in last)
            if (!stored.TryGetValue(key, out long saved) || saved < value)
                yield return $"{key} was acknowledged at {value} but the file holds {(stored.ContainsKey(key) ? saved : "nothing")}";
    }
}
