namespace Platform;

/// <summary>
/// A rectangle of walkable cells an agent crosses in a straight line: cells x0 .. x0 + width − 1 by
/// z0 .. z0 + depth − 1, and its portals firstPortal .. firstPortal + portalCount − 1.
/// </summary>
internal readonly record struct NavRect(int x0, int z0, int width, int depth, int firstPortal, int portalCount, int component);
