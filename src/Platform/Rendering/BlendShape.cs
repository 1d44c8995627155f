namespace Platform;

/// <summary>A named set of per-vertex offsets, full at <see cref="frameWeight"/>; immutable once added.</summary>
internal sealed record BlendShape(string name, float frameWeight, Vector3[] deltaVertices, Vector3[]? deltaNormals);
