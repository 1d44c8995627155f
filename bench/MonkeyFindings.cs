namespace Bench;

/// <summary>What a chaos run found, each with the seed and event number that lead there; the same kind and place is told once.</summary>
internal sealed class MonkeyFindings(int seed)
{
    readonly Dictionary<string, (int firstEvent, int count, string detail)> found = new();

    public void Exception(int eventNumber, string text) => Add("exception", eventNumber, text);
    public void NonFinite(int eventNumber, string what) => Add("non-finite position", eventNumber, what);
    public void Stuck(int eventNumber, string where) => Add("stuck (nothing the player sees changed for 10 s of input)", eventNumber, where);

    void Add(string kind, int eventNumber, string detail)
    {
        // The first line names the fault (an exception's type and message, an object's path); the rest can differ.
        string key = kind + ": " + detail.Split('\n')[0].Split(" at (")[0];
        found[key] = found.TryGetValue(key, out var old) ? old with { count = old.count + 1 } : (eventNumber, 1, detail);
    }

    /// <summary>Prints what was found; the exit code (0 when nothing was).</summary>
    public int Report()
    {
        foreach (var (key, (first, count, detail)) in found)
            Console.WriteLine($"FOUND {key}\n  seed {seed}, first at event {first}, {count} times\n  {detail.Replace("\n", "\n  ")}");
        Console.WriteLine(found.Count == 0 ? "monkey: nothing found" : $"monkey: {found.Count} findings");
        return found.Count == 0 ? 0 : 1;
    }
}
