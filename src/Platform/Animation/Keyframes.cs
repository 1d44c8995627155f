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
        var (i, f) = Locate(keys.Length, k => keys[k].time, t, smooth);
        return i < 0 ? keys[0].value : Mathf.LerpUnclamped(keys[i].value, keys[Math.Min(i + 1, keys.Length - 1)].value, f);
    }

    static Vector3 Sample((float time, Vector3 value)[] keys, float t, bool smooth)
    {
        var (i, f) = Locate(keys.Length, k => keys[k].time, t, smooth);
        return i < 0 ? keys[0].value : Vector3.Lerp(keys[i].value, keys[Math.Min(i + 1, keys.Length - 1)].value, f);
    }

    /// <summary>Index of the key at or before t and the fraction towards the next; (−1, 0) before the first.</summary>
    static (int index, float fraction) Locate(int count, Func<int, float> timeOf, float t, bool smooth)
    {
        if (count == 0) throw new ArgumentException("a curve needs at least one key");
        if (t <= timeOf(0)) return (-1, 0f);
        for (int i = 0; i < count - 1; i++)
        {
            float a = timeOf(i), b = timeOf(i + 1);
            if (t < b)
            {
                float f = b > a ? (t - a) / (b - a) : 1f;
                return (i, smooth ? f * f * (3f - 2f * f) : f);
            }
        }
        return (count - 1, 0f);
    }
}
