using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// A 40 m × 40 m house on a yard: ten rooms of 8 m × 20 m behind walls with 1 m doorways, four pieces of
/// furniture in each, trees outside; walked from one far corner to the other. Furnished: the furniture stands
/// square to the walls, one piece in four turned. Cluttered: every piece turned, the hard case for a grid,
/// whose slanted edges become staircases of cells.
/// </summary>
[MemoryDiagnoser]
public class NavigationBench
{
    static readonly NavMeshBuildSettings settings = new();
    readonly NavMeshPath path = new();
    List<NavMeshBuildSource> house = null!;

    [Params("furnished", "cluttered")]
    public string furniture { get; set; } = "furnished";

    [GlobalSetup]
    public void Setup()
    {
        Engine.Reset();
        house = BuildHouse(furniture == "cluttered");
        NavMesh.Bake(house, settings);
        if (!NavMesh.CalculatePath(new Vector3(-18f, 0f, -18f), new Vector3(18f, 0f, 18f), NavMesh.AllAreas, path) || path.status != NavMeshPathStatus.PathComplete)
            throw new InvalidOperationException($"the house has no way across: {path.status}");
    }

    [Benchmark]
    public void BakeHouse() => NavMesh.Bake(house, settings);

    [Benchmark]
    public bool PathAcrossHouse() => NavMesh.CalculatePath(new Vector3(-18f, 0f, -18f), new Vector3(18f, 0f, 18f), NavMesh.AllAreas, path);

    [Benchmark]
    public bool PathToUnreachablePoint() => NavMesh.CalculatePath(new Vector3(-18f, 0f, -18f), new Vector3(30f, 0f, 30f), NavMesh.AllAreas, path);

    [Benchmark]
    public bool SamplePosition() => NavMesh.SamplePosition(new Vector3(3.9f, 1f, 0.05f), out _, 2f, NavMesh.AllAreas);

    static List<NavMeshBuildSource> BuildHouse(bool everyPieceTurned)
    {
        const float half = 20f, thick = 0.2f, tall = 2.5f, door = 1f;
        var sources = new List<NavMeshBuildSource> { NavMeshBuildSource.Box(new Vector3(0f, -0.1f, 0f), new Vector3(48f, 0.2f, 48f)) };
        // Walls along z at these x, and one along x at z = 0, each broken by a doorway in every room it divides.
        float[] crossWalls = [-half, -12f, -4f, 4f, 12f, half];
        foreach (float x in crossWalls)
            foreach (float zDoor in new[] { -10f, 10f })
            {
                float z0 = zDoor < 0f ? -half : 0f, z1 = zDoor < 0f ? 0f : half;
                AddWallAlongZ(sources, x, z0, zDoor - door / 2f);
                AddWallAlongZ(sources, x, zDoor + door / 2f, z1);
            }
        foreach (float z in new[] { -half, 0f, half })
            for (int room = 0; room < 5; room++)
            {
                float x0 = crossWalls[room], x1 = crossWalls[room + 1], xDoor = (x0 + x1) / 2f;
                AddWallAlongX(sources, z, x0, xDoor - door / 2f);
                AddWallAlongX(sources, z, xDoor + door / 2f, x1);
            }
        var random = new System.Random(7);
        for (int room = 0; room < 10; room++)
        {
            float x0 = crossWalls[room % 5], z0 = room < 5 ? -half : 0f;
            for (int piece = 0; piece < 4; piece++)
            {
                var size = new Vector3(0.6f + (float)random.NextDouble() * 1.4f, 0.5f + (float)random.NextDouble(), 0.6f + (float)random.NextDouble() * 1.4f);
                var at = new Vector3(x0 + 1.5f + (float)random.NextDouble() * 5f, size.Y / 2f, z0 + 2f + (float)random.NextDouble() * 16f);
                float spin = (float)random.NextDouble(), turn = everyPieceTurned || piece == 3 ? spin : 0f;
                sources.Add(NavMeshBuildSource.Box(Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(at), size));
            }
        }
        for (int tree = 0; tree < 8; tree++)
        {
            float along = -18f + tree * 5f;
            sources.Add(NavMeshBuildSource.Capsule(Matrix4x4.CreateTranslation(along, 1.5f, tree % 2 == 0 ? 22f : -22f), 0.4f, 3f));
        }
        return sources;

        void AddWallAlongZ(List<NavMeshBuildSource> into, float x, float z0, float z1)
            => into.Add(NavMeshBuildSource.Box(new Vector3(x, tall / 2f, (z0 + z1) / 2f), new Vector3(thick, tall, z1 - z0)));
        void AddWallAlongX(List<NavMeshBuildSource> into, float z, float x0, float x1)
            => into.Add(NavMeshBuildSource.Box(new Vector3((x0 + x1) / 2f, tall / 2f, z), new Vector3(x1 - x0, tall, thick)));
    }
}
