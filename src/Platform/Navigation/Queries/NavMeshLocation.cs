namespace Platform;

/// <summary>A point on the navigation mesh and the walkable cell it lies in.</summary>
internal readonly record struct NavMeshLocation(Vector3 position, int cell);
