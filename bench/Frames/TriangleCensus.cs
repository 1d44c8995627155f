/*
 * Loads a story level, lets it run, then walks the active renderers once, adding each mesh's
 * triangles to a grand total and to two tables through Add. Print then sorts each table and cuts
 * it to the row limit, so the listed rows can sum to less than the total. A mesh shared by three
 * renderers counts three times.
 */
namespace Bench;

/// <summary>
/// Where a story level's triangles are: every active renderer's mesh, summed by the object at the top of its
/// hierarchy and by mesh name, largest first. Runs without a window: [level] [rows].
/// </summary>
internal static class TriangleCensus
{
    public static int Run(string[] args)
    {
        // Missing, unparsable or out-of-range input falls back silently: level "12" runs level 1.
        int level = args.Length > 0 && int.TryParse(args[0], out int l) && l is >= 0 and <= 9 ? l : 1;
        int rows = args.Length > 1 && int.TryParse(args[1], out int r) && r > 0 ? r : 25;
        using var data = new BenchDataFolder("triangle-census");
        StoryFrameScene.LoadStory(level);
        // The census sees the scene as it stands after these steps, including anything spawned or
        // switched off meanwhile.
        for (int i = 0; i < 200; i++) Engine.Step(FrameHarness.frameSeconds);
        var byRoot = new Dictionary<string, (int count, long triangles)>();
        var byMesh = new Dictionary<string, (int count, long triangles)>();
        long total = 0;
        foreach (var renderer in Object.FindObjectsOfType<Renderer>())
        {
            if (!renderer.enabled || !renderer.gameObject.activeInHierarchy) continue;
            // A skinned renderer holds its own mesh; others need a MeshFilter on the same object,
            // or they are skipped.
            var mesh = renderer is SkinnedMeshRenderer skinned ? skinned.sharedMesh : renderer.GetComponent<MeshFilter>()?.sharedMesh;
            if (mesh is null) continue;
            int triangles = mesh.triangleCount;
            total += triangles;
            Add(byRoot, renderer.transform.root.gameObject.name, triangles);
            // The object's name is part of the key, so one mesh under two differently named
            // objects gets two rows.
            Add(byMesh, $"{mesh.name} ({renderer.gameObject.name})", triangles);
        }
        Console.WriteLine($"level index {level}: {total} triangles in active renderers");
        Print("by top object", byRoot, rows);
        Print("by mesh", byMesh, rows);
        return 0;
    }

    static void Add(Dictionary<string, (int count, long triangles)> table, string key, int triangles)
    {
        // A new key leaves row at (0, 0), so a first mesh of 500 triangles stores (1, 500).
        table.TryGetValue(key, out var row);
        table[key] = (row.count + 1, row.triangles + triangles);
    }

    static void Print(string title, Dictionary<string, (int count, long triangles)> table, int rows)
    {
        Console.WriteLine($"-- {title}");
        foreach (var (key, row) in table.OrderByDescending(kv => kv.Value.triangles).Take(rows))
            Console.WriteLine($"{row.triangles,8} {row.count,5}×  {key}");
    }
}
