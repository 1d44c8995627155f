namespace Platform;

/// <summary>The agent a navigation mesh is baked for and the grid it is baked on. Metres and degrees.</summary>
public sealed record NavMeshBuildSettings
{
    public float agentRadius { get; init; } = 0.3f;
    public float agentHeight { get; init; } = 1.8f;
    /// <summary>The highest step the agent walks up or down.</summary>
    public float agentClimb { get; init; } = 0.3f;
    /// <summary>The steepest surface the agent walks on.</summary>
    public float agentSlope { get; init; } = 45f;
    /// <summary>Side of one grid cell: paths pass obstacles within radius + one cell.</summary>
    public float cellSize { get; init; } = 0.1f;
    /// <summary>Only this box is baked; null bakes around every source.</summary>
    public Bounds? volume { get; init; }

    internal void Validate()
    {
        Require(agentRadius >= 0f && float.IsFinite(agentRadius), nameof(agentRadius), agentRadius, "a finite value of at least 0");
        Require(agentHeight > 0f && float.IsFinite(agentHeight), nameof(agentHeight), agentHeight, "a finite value above 0");
        Require(agentClimb >= 0f && float.IsFinite(agentClimb), nameof(agentClimb), agentClimb, "a finite value of at least 0");
        Require(agentSlope is >= 0f and < 90f, nameof(agentSlope), agentSlope, "between 0 and 90 degrees");
        Require(cellSize > 0f && float.IsFinite(cellSize), nameof(cellSize), cellSize, "a finite value above 0");
    }

    static void Require(bool ok, string name, float value, string expected)
    {
        if (!ok) throw new ArgumentException($"navigation bake: {name} is {value}, it must be {expected}", name);
    }
}
