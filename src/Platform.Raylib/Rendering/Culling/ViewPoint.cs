namespace Platform.RaylibHost;

/// <summary>Where a camera looks from, for culling on the CPU.</summary>
internal readonly record struct ViewPoint(Vector3 eye, Vector3 forward, bool orthographic);
