/*
 * Parses the kernel's list of mappings, adds up resident memory under a readable label and prints
 * the 18 largest, then the thread count. Read keeps the file's address order, which Print needs to
 * join adjoining unnamed mappings into runs. It depends on Linux's /proc.
 */
namespace Bench;

/// <summary>
/// The process's resident memory by mapping (from /proc/self/smaps), largest first. Runs of adjoining anonymous
/// mappings are told apart by their reserved size: the managed heap's reservation runs to many gigabytes, a
/// glibc thread arena is a 64 MB heap, the rest (the main malloc heap is "[heap]") are plain mmaps.
/// </summary>
internal static class Mappings
{
    /// <summary>
    /// Addresses are in bytes with the end exclusive, resident size is in kB, and an empty name
    /// marks an anonymous mapping.
    /// </summary>
    readonly record struct Vma(long start, long end, string name, long rssKb);

    public static void Print()
    {
        var vmas = Read();
        var byName = new Dictionary<string, long>();
        // The body advances i itself: by one for a named mapping, past the whole run for unnamed
        // ones.
        for (int i = 0; i < vmas.Count;)
        {
            if (vmas[i].name.Length > 0)
            {
                // Dropping the directory sums a library's several segments under one file name;
                // labels such as [heap] stay as they are.
                string name = vmas[i].name.StartsWith('/') ? Path.GetFileName(vmas[i].name) : vmas[i].name;
                byName[name] = byName.GetValueOrDefault(name) + vmas[i].rssKb;
                i++;
                continue;
            }
            // The j == i test lets the first mapping in without looking at a predecessor, so a run
            // has at least one member and i moves on.
            int j = i;
            long rss = 0;
            while (j < vmas.Count && vmas[j].name.Length == 0 && (j == i || vmas[j].start == vmas[j - 1].end)) rss += vmas[j++].rssKb;
            // A run has no gaps, so this is its full address span, resident or not: 132 kB in use
            // beside 65,404 kB untouched makes 64 MB.
            long reserved = vmas[j - 1].end - vmas[i].start;
            // The arena case matches a span of exactly 64 MB; other sizes up to 16 GB go by the
            // size bands.
            string kind = reserved switch
            {
                > 16L << 30 => "anonymous: managed heap reservation",
                64L << 20 => "anonymous: glibc thread arenas (64 MB heaps)",
                _ => $"anonymous: other mmaps ({(reserved <= 1 << 20 ? "<= 1 MB" : reserved <= 16 << 20 ? "1-16 MB" : "> 16 MB")})",
            };
            byName[kind] = byName.GetValueOrDefault(kind) + rss;
            i = j;
        }
        Console.WriteLine("resident by mapping (MB):");
        foreach (var (name, kb) in byName.OrderByDescending(p => p.Value).Take(18))
            Console.WriteLine($"  {kb / 1024.0,7:0.0}  {name}");
        Console.WriteLine($"threads: {Directory.GetDirectories("/proc/self/task").Length}");
    }

    /// <summary>
    /// A header line sets the range and name, and the Rss line that follows it completes the entry.
    /// </summary>
    static List<Vma> Read()
    {
        var result = new List<Vma>();
        long start = 0, end = 0;
        string name = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsHeader(line))
            {
                // The limit of six keeps a path with spaces whole in the last part; with only five
                // parts the mapping has no name.
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var range = parts[0].Split('-');
                start = Convert.ToInt64(range[0], 16);
                end = Convert.ToInt64(range[1], 16);
                name = parts.Length > 5 ? parts[5].Trim() : "";
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                result.Add(new Vma(start, end, name, long.Parse(line[4..^3].Trim())));
        }
        return result;
    }

    /// <summary>
    /// Headers start with a hexadecimal range such as 7f00-7f10 before the first space, unlike
    /// field lines such as "Rss: 4 kB".
    /// </summary>
    static bool IsHeader(string line)
    {
        int dash = line.IndexOf('-'), space = line.IndexOf(' ');
        return dash > 0 && space > dash && line[..dash].All(char.IsAsciiHexDigit);
    }
}
