/*
 * Gathers stateless scalar maths: clamping, interpolation, angle wrapping, rounding and the sRGB
 * curves. The angle helpers build on DeltaAngle, which relies on Repeat to handle negative input,
 * and the clamped interpolations go through Clamp01. Sin, Cos and Atan2 work in radians, so
 * convert with Deg2Rad and Rad2Deg.
 */
namespace Platform;

/// <summary>Float helpers in degrees, with the clamping rules the game's formulas assume.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Infinity = float.PositiveInfinity;
    /// <summary>
    /// The smallest positive float, far too small to serve as a general comparison tolerance.
    /// </summary>
    public const float Epsilon = float.Epsilon;

    /// <summary>
    /// NaN fails both tests and is returned as is.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends return 0 rather than dividing by zero. Reversed ranges work: from 10 to 0, the
    /// value 2.5 gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Moves towards the target by at most maxDelta and lands exactly on it when within reach.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Hermite ease between from and to: 3c² − 2c³ of the clamped t.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        float c = Clamp01(t);
        // The slope is zero at both ends; t = 0.25 becomes 0.15625.
        c = c * c * (3f - 2f * c);
        return from + (to - from) * c;
    }

    /// <summary>Shortest signed difference between two angles, in −180..180.</summary>
    public static float DeltaAngle(float current, float target)
    {
        // From 350 to 10, Repeat turns -340 into 20; from 10 to 350 it gives 340, which becomes
        // -20. Exact opposites give +180.
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>
    /// The result is not wrapped: halfway from 350 to 10 is 360.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        // Within reach the target is returned as given; otherwise the angle runs on from current,
        // so 350 towards 10 by 15 gives 365.
        return -maxDelta < delta && delta < maxDelta ? target : MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>
    /// Floor makes negatives wrap upwards: -30 over 360 gives 330. The clamp catches rounding just
    /// outside the range, so length itself can be returned.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);
    public static float PingPong(float t, float length)
    {
        // One cycle is twice the length: with length 2, an input of 2.5 comes back as 1.5.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>
    /// The tolerance scales with the larger magnitude; the tiny Epsilon term lets two zeros compare
    /// equal.
    /// </summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>Sign that reads 1 for zero, as the game's formulas expect.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;
    public static float Abs(float f) => MathF.Abs(f);
    public static int Abs(int i) => Math.Abs(i);
    public static float Min(float a, float b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;
    public static float Sqrt(float f) => MathF.Sqrt(f);
    public static float Pow(float f, float p) => MathF.Pow(f, p);
    public static float Sin(float f) => MathF.Sin(f);
    public static float Cos(float f) => MathF.Cos(f);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Floor(float f) => MathF.Floor(f);
    /// <summary>
    /// Halves go to the even neighbour: 0.5 gives 0, while 1.5 and 2.5 both give 2.
    /// </summary>
    public static float Round(float f) => MathF.Round(f, MidpointRounding.ToEven);
    public static int RoundToInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);
    /// <summary>
    /// Rounds down before the cast, so -0.5 gives -1 where a bare cast gives 0.
    /// </summary>
    public static int FloorToInt(float f) => (int)MathF.Floor(f);
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);

    /// <summary>sRGB transfer function (linear → gamma).</summary>
    public static float LinearToGammaSpace(float value)
    {
        if (value <= 0f) return 0f;
        if (value <= 0.0031308f) return 12.92f * value;
        if (value < 1f) return 1.055f * MathF.Pow(value, 0.4166667f) - 0.055f;
        // From 1 upwards a plain 1/2.2 power takes over; both curves give 1 at 1.
        return MathF.Pow(value, 0.45454545f);
    }

    public static float GammaToLinearSpace(float value)
    {
        // Negative input takes this linear branch and stays negative, whereas LinearToGammaSpace
        // returns 0 for it.
        if (value <= 0.04045f) return value / 12.92f;
        if (value < 1f) return MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
        return MathF.Pow(value, 2.2f);
    }
}
