/*
 * Adds static helpers to the Vector2 type and length properties to its values through extension
 * blocks. Each helper that divides by a length first deals with zero or tiny vectors, so those
 * give a defined result instead of NaN.
 */
namespace Platform;

/// <summary>Screen-space and UI helpers on <see cref="Vector2"/>; x right, y up.</summary>
public static class Vector2Extensions
{
    extension(Vector2)
    {
        public static Vector2 zero => Vector2.Zero;
        public static Vector2 one => Vector2.One;
        public static Vector2 up => new(0f, 1f);
        public static Vector2 down => new(0f, -1f);
        public static Vector2 right => new(1f, 0f);
        public static Vector2 left => new(-1f, 0f);

        public static Vector2 LerpClamped(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
        {
            Vector2 delta = target - current;
            float sq = delta.LengthSquared();
            // The zero test guards the division below. A negative step skips the reach test and
            // moves away from the target.
            if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
            return current + delta / MathF.Sqrt(sq) * maxDistanceDelta;
        }

        public static float Angle(Vector2 from, Vector2 to)
        {
            float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denominator < 1e-15f) return 0f;
            // Rounding can push the cosine just past 1, where Acos returns NaN, hence the clamp.
            // The angle is unsigned, 0..180.
            return MathF.Acos(Mathf.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
        }

        public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
        {
            float sq = v.LengthSquared();
            // Comparing squares avoids a square root for vectors already short enough.
            return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
        }
    }

    extension(Vector2 v)
    {
        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
        public Vector2 normalized
        {
            get
            {
                float length = v.Length();
                // Lengths up to 1e-5 give zero, so the result is not always a unit vector.
                return length > 1e-5f ? v / length : Vector2.Zero;
            }
        }
    }
}
