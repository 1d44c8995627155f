/*
 * Draws every value from one shared System.Random, which InitState replaces, so the same seed
 * followed by the same calls in the same order gives the same results.
 */
namespace Platform;

/// <summary>The game's random source. Int ranges exclude max; float ranges include both ends.</summary>
public static class Random
{
    static System.Random source = new();

    public static void InitState(int seed) => source = new System.Random(seed);

    /// <summary>
    /// An empty or reversed range gives the minimum; Next would throw on a reversed one.
    /// </summary>
    public static int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : source.Next(minInclusive, maxExclusive);

    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // Draw on a closed interval so both ends can come out.
        double t = source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * Math.Min(t, 1.0));
    }

    public static float value => Range(0f, 1f);

    /// <summary>
    /// Draws points in the enclosing cube until one lies in the sphere, which keeps the spread
    /// even. The number of draws used therefore varies from call to call.
    /// </summary>
    public static Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    public static Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    public static Vector3 onUnitSphere => insideUnitSphere.normalized is var n && n != Vector3.Zero ? n : Vector3.UnitY;

    public static Quaternion rotation => Quaternion.Euler(Range(0f, 360f), Range(0f, 360f), Range(0f, 360f));
}
