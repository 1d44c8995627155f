namespace Platform;

/// <summary>Curves from keyframes, for authoring clips: linear or eased between keys, held at the ends.</summary>
public static class Keyframes
{
    public static Func<float, float> Linear(params (float time, float value)[] keys) => t => Sample(keys, t, false);
    public static Func<float, float> Smooth(params (float time, float value)[] keys) => t => Sample(keys, t, true);

    public static Func<float, Vector3> Linear(params (float time, Vector3 value)[] keys) => t => Sample(keys, t, false);
    public static Func<float, Vector3> Smooth(params (float time, Vector3 value)[] keys) => t => Sample(keys, t, true);

    public static Func<float, Vector3> Constant(Vector3 value) => _ => value;

    static float Sample((float time, float value)[] keys, float t, bool smooth)
    {
        var (i, f) = Locate(keys, t, smooth);
        return i < 0 ? keys[0].value : Mathf.LerpUnclamped(keys[i].value, keys[Math.Min(i + 1, keys.Length - 1)].value, f);
    }

    static Vector3 Sample((float time, Vector3 value)[] keys, float t, bool smooth)
    {
        var (i, f) = Locate(keys, t, smooth);
        return i < 0 ? keys[0].value : Vector3.Lerp(keys[i].value, keys[Math.Min(i + 1, keys.Length - 1)].value, f);
    }

    /// <summary>Index of the key at or before t and the fraction towards the next; (−1, 0) before the first.</summary>
    /// <remarks>Generic over the key's value so sampling, which runs every frame, allocates nothing.</remarks>
    static (int index, float fraction) Locate<T>((float time, T value)[] keys, float t, bool smooth)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key");
        if (t <= keys[0].time) return (-1, 0f);
        for (int i = 0; i < keys.Length - 1; i++)
        {
            float a = keys[i].time, b = keys[i + 1].time;
            if (t < b)
            {
                float f = b > a ? (t - a) / (b - a) : 1f;
                return (i, smooth ? f * f * (3f - 2f * f) : f);
            }
        }
        return (keys.Length - 1, 0f);
    }
}
