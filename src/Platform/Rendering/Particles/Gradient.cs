/*
 * Maps a position to a colour by sampling two independent key lists, one for rgb and one for
 * alpha. The property setters pass their arrays through Sorted, so each stored list is non-empty
 * and in time order, and Sample relies on both. The getters return clones, so editing a returned
 * array has no effect until it is assigned back.
 */
namespace Platform;

/// <summary>Colour and alpha keys over 0..1, blended linearly; before the first key and after the last the end keys hold.</summary>
[Serializable]
public sealed class Gradient
{
    GradientColorKey[] colorKeyArray = [new(Color.white, 0f), new(Color.white, 1f)];
    GradientAlphaKey[] alphaKeyArray = [new(1f, 0f), new(1f, 1f)];

    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])colorKeyArray.Clone();
        set => colorKeyArray = Sorted(value, static k => k.time, new GradientColorKey(Color.white, 0f));
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])alphaKeyArray.Clone();
        set => alphaKeyArray = Sorted(value, static k => k.time, new GradientAlphaKey(1f, 0f));
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    public Color Evaluate(float time)
    {
        var rgb = Sample(colorKeyArray, time, static k => k.time, static k => k.color, Color.Lerp);
        float a = Sample(alphaKeyArray, time, static k => k.time, static k => k.alpha, Mathf.Lerp);
        return new Color(rgb.r, rgb.g, rgb.b, a);
    }

    /// <summary>
    /// OrderBy is stable and ToArray makes a new array, so keys with equal times keep their given
    /// order and the caller's array is left as it was.
    /// </summary>
    static T[] Sorted<T>(T[]? keys, Func<T, float> time, T fallback)
        => keys is null || keys.Length == 0 ? [fallback] : keys.OrderBy(time).ToArray();

    static V Sample<K, V>(K[] keys, float t, Func<K, float> time, Func<K, V> value, Func<V, V, float, V> lerp)
    {
        if (t <= time(keys[0])) return value(keys[0]);
        for (int i = 1; i < keys.Length; i++)
        {
            float t1 = time(keys[i]);
            if (t > t1) continue;
            float t0 = time(keys[i - 1]);
            // With keys at 0.2 and 0.6, t = 0.3 blends by (0.3 - 0.2) / 0.4 = 0.25.
            return lerp(value(keys[i - 1]), value(keys[i]), t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return value(keys[^1]);
    }
}
