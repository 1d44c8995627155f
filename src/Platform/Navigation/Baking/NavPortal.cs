namespace Platform;

/// <summary>
/// A stretch of shared border from one rectangle into <paramref name="toRect"/>, its ends named as seen
/// walking through it. An end a path may bend around (an obstacle's corner) carries that corner's id, else −1;
/// <paramref name="reverse"/> is the same stretch walked the other way.
/// </summary>
internal readonly record struct NavPortal(int toRect, Vector3 left, Vector3 right, int leftCorner, int rightCorner, int reverse);
