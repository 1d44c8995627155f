namespace Platform;

/// <summary>Distance fall-off and left/right placement of a 3D source as heard from the listener.</summary>
internal static class Spatializer
{
    public static float Falloff(float distance, float minDistance, float maxDistance, AudioRolloffMode mode)
    {
        if (distance <= minDistance) return 1f;
        if (mode == AudioRolloffMode.Linear)
            return maxDistance <= minDistance ? 0f : Mathf.Clamp01((maxDistance - distance) / (maxDistance - minDistance));
        return minDistance / MathF.Min(distance, MathF.Max(maxDistance, minDistance));
    }

    /// <summary>−1 full left .. +1 full right: the direction to the source along the listener's right.</summary>
    public static float Pan(Vector3 listenerPosition, Vector3 listenerRight, Vector3 sourcePosition)
    {
        Vector3 toSource = sourcePosition - listenerPosition;
        float distance = toSource.Length();
        return distance < 1e-4f ? 0f : Mathf.Clamp(Vector3.Dot(toSource / distance, listenerRight), -1f, 1f);
    }
}
