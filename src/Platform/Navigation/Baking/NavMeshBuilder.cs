namespace Platform;

/// <summary>
/// Bakes sources into a navigation mesh: rasterize them into column spans, keep the span tops an agent can
/// stand on with head room, join neighbours within a step, erode by the agent's radius, cover with rectangles.
/// </summary>
internal static class NavMeshBuilder
{
    // Beyond this many columns the cells grow, so a huge ground plane cannot exhaust memory.
    const int MaxColumns = 4_000_000;

    public static NavMeshData Build(IEnumerable<NavMeshBuildSource> sources, NavMeshBuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(sources);
        ArgumentNullException.ThrowIfNull(settings);
        settings.Validate();
        var list = sources.Where(static s => !s.isEmpty).ToList();
        var frame = FrameFor(list, settings);
        var field = new Heightfield(frame);
        var rasterizer = new SourceRasterizer(field, settings.agentSlope);
        foreach (var source in list) rasterizer.Add(source);
        var standable = WalkableCells.From(field, settings);
        var erosion = AgentRadiusErosion.Measure(standable, settings.agentRadius);
        var clearance = new ClearanceField(standable, erosion, settings.agentClimb + frame.cellSize);
        return RectanglePartition.Build(standable.Without(erosion), settings, clearance);
    }

    static GridFrame FrameFor(List<NavMeshBuildSource> sources, NavMeshBuildSettings settings)
    {
        float cell = settings.cellSize;
        Vector2 min, max;
        if (settings.volume is Bounds volume)
        {
            min = new Vector2(volume.min.X, volume.min.Z);
            max = new Vector2(volume.max.X, volume.max.Z);
        }
        else if (!TryMeasure(sources, out min, out max)) return new GridFrame(0f, 0f, cell, 0, 0);

        double columns = Math.Ceiling((max.X - min.X) / cell + 2) * Math.Ceiling((max.Y - min.Y) / cell + 2);
        if (columns > MaxColumns)
        {
            float grown = cell * MathF.Sqrt((float)(columns / MaxColumns)) * 1.01f;
            Debug.PlatformWarning($"navigation bake: {max.X - min.X:0.#} m × {max.Y - min.Y:0.#} m needs {columns:0} cells of {cell} m; " +
                $"baking with {grown:0.###} m cells instead (set a bake volume to keep them fine)");
            cell = grown;
        }
        // Align to whole cells (walls on the metre grid then fall on cell borders) with one cell of margin.
        float originX = (MathF.Floor(min.X / cell) - 1) * cell, originZ = (MathF.Floor(min.Y / cell) - 1) * cell;
        int width = (int)MathF.Ceiling((max.X - originX) / cell) + 1, depth = (int)MathF.Ceiling((max.Y - originZ) / cell) + 1;
        return new GridFrame(originX, originZ, cell, width, depth);
    }

    static bool TryMeasure(List<NavMeshBuildSource> sources, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        foreach (var source in sources)
            foreach (var v in source.vertices)
            {
                var p = Vector3.Transform(v, source.transform);
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Z)) continue;
                min = Vector2.Min(min, new Vector2(p.X, p.Z));
                max = Vector2.Max(max, new Vector2(p.X, p.Z));
            }
        return min.X <= max.X;
    }
}
