namespace Platform;

/// <summary>
/// Rotations in degrees. <c>Euler(x, y, z)</c> applies roll (z), then pitch (x), then yaw (y);
/// positive pitch looks down, positive yaw turns right seen from above.
/// <c>q * v</c> rotates a vector; <c>a * b</c> applies b first, then a.
/// </summary>
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        public static Quaternion identity => Quaternion.Identity;

        public static Quaternion Euler(float x, float y, float z)
            => Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

        public static Quaternion Euler(Vector3 euler) => Quaternion.Euler(euler.X, euler.Y, euler.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis)
        {
            float sq = axis.LengthSquared();
            if (sq < 1e-12f) return Quaternion.Identity;
            return Quaternion.CreateFromAxisAngle(axis / MathF.Sqrt(sq), degrees * Mathf.Deg2Rad);
        }

        /// <summary>The rotation whose forward (+z) is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            float fl = forward.Length();
            if (fl < 1e-6f) return Quaternion.Identity;
            Vector3 f = forward / fl;
            Vector3 r = Vector3.Cross(up, f);
            if (r.LengthSquared() < 1e-10f)
            {
                // Looking straight along up: pick any right that is perpendicular.
                r = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, f);
                r = Vector3.Cross(f, r);
            }
            r = Vector3.Normalize(r);
            Vector3 u = Vector3.Cross(f, r);
            // Columns are the rotated axes: right, up, forward.
            var m = new Matrix4x4(
                r.X, r.Y, r.Z, 0f,
                u.X, u.Y, u.Z, 0f,
                f.X, f.Y, f.Z, 0f,
                0f, 0f, 0f, 1f);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        }

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            Vector3 a = from.normalized, b = to.normalized;
            float dot = Vector3.Dot(a, b);
            if (dot > 0.999999f) return Quaternion.Identity;
            if (dot < -0.999999f)
            {
                Vector3 axis = Vector3.Cross(Vector3.UnitX, a);
                if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
                return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
            }
            Vector3 c = Vector3.Cross(a, b);
            return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + dot));
        }

        /// <summary>Angle in degrees between two rotations, 0..180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            float dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
            return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
        }

        /// <summary>Spherical interpolation with t clamped to 0..1.</summary>
        public static Quaternion SlerpClamped(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Mathf.Clamp01(t));

        /// <summary>Normalised linear interpolation with t clamped to 0..1.</summary>
        public static Quaternion LerpClamped(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Lerp(a, b, Mathf.Clamp01(t)));

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
        {
            float angle = Quaternion.Angle(from, to);
            if (angle == 0f) return to;
            return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegreesDelta / angle));
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 point) => Vector3.Transform(point, rotation);
    }

    extension(Quaternion q)
    {
        /// <summary>Euler angles (x pitch, y yaw, z roll) in 0..360 that rebuild this rotation through Euler.</summary>
        public Vector3 eulerAngles
        {
            get
            {
                q = Quaternion.Normalize(q);
                // Rotated forward and up give yaw and pitch; roll from the rotated right.
                Vector3 f = Vector3.Transform(Vector3.UnitZ, q);
                Vector3 u = Vector3.Transform(Vector3.UnitY, q);
                float pitch = MathF.Asin(Mathf.Clamp(-f.Y, -1f, 1f));
                float yaw, roll;
                if (MathF.Abs(f.Y) < 0.99999f)
                {
                    yaw = MathF.Atan2(f.X, f.Z);
                    Vector3 r = Vector3.Transform(Vector3.UnitX, q);
                    roll = MathF.Atan2(r.Y, u.Y);
                }
                else
                {
                    // Looking straight up or down: fold roll into yaw.
                    Vector3 r = Vector3.Transform(Vector3.UnitX, q);
                    yaw = MathF.Atan2(-r.Z, r.X);
                    roll = 0f;
                }
                return new Vector3(Wrap360(pitch * Mathf.Rad2Deg), Wrap360(yaw * Mathf.Rad2Deg), Wrap360(roll * Mathf.Rad2Deg));
            }
        }
    }

    static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        return d >= 359.9999f ? 0f : d;
    }
}
