namespace Game;

/// <summary>
/// A walking or running cycle worked out from the leg's geometry, so the planted foot stays put: each leg
/// is on the ground for <see cref="stance"/> of the cycle, sweeping back a stride of 2 × <see cref="reach"/>
/// at an even pace, while the hips ride at the height that keeps the planted ankle on the ground. The clip
/// is as long as one cycle takes at 1 m/s; played at a rate of the speed in m/s it matches any speed.
/// </summary>
public sealed class Gait
{
    public required string name { get; init; }
    /// <summary>Fraction of the cycle each foot is planted: above 0.5 walks, below runs (with a flight).</summary>
    public required float stance { get; init; }
    /// <summary>How far (as a fraction of the leg) the foot lands ahead of the hip.</summary>
    public required float reach { get; init; }
    /// <summary>Knee bend at mid-stance and at mid-swing (degrees).</summary>
    public required float stanceKnee { get; init; }
    public required float swingKnee { get; init; }
    public required float armSwing { get; init; }
    public required float elbow { get; init; }
    public required float lean { get; init; }
    /// <summary>How far past its landing angle the thigh swings before settling back onto it (degrees).</summary>
    public float overshoot { get; init; }
    /// <summary>Extra lift of the hips through a run's flight, in metres per metre of leg.</summary>
    public float flightLift { get; init; }

    public static readonly Gait Walk = new() { name = "walk", stance = 0.56f, reach = 0.36f, stanceKnee = 8f, swingKnee = 55f, armSwing = 22f, elbow = 14f, lean = 3f, overshoot = 6f };
    public static readonly Gait Run = new() { name = "run", stance = 0.36f, reach = 0.52f, stanceKnee = 24f, swingKnee = 100f, armSwing = 45f, elbow = 85f, lean = 12f, flightLift = 0.05f, overshoot = 22f };

    /// <summary>Seconds per cycle at 1 m/s for a character of this size.</summary>
    public float CycleLength(CharacterLook look) => 2f * reach * look.legLength / stance;

    public AnimationClip Clip(CharacterLook look, string clipName, Func<ClipBuilder, ClipBuilder>? more = null)
    {
        float thigh = CharacterLook.thigh * look.scale, shin = CharacterLook.shin * look.scale;
        float length = CycleLength(look);
        var legs = new LegCycle(this, thigh, shin);
        var builder = new ClipBuilder(clipName, length, WrapMode.Loop);
        foreach (var side in new[] { Side.Left, Side.Right })
        {
            float offset = side == Side.Left ? 0f : 0.5f;
            builder.Turn(RigPaths.UpperLeg(side), t => new Vector3(-legs.At(Phase(t, length, offset)).thigh, 0f, 0f))
                .Turn(RigPaths.LowerLeg(side), t => new Vector3(legs.At(Phase(t, length, offset)).knee, 0f, 0f))
                .Turn(RigPaths.Foot(side), t => new Vector3(legs.At(Phase(t, length, offset)).foot, 0f, 0f))
                // Arms swing against the legs on their side.
                .Turn(RigPaths.UpperArm(side), t => new Vector3(armSwing * MathF.Cos(Phase(t, length, offset) * MathF.Tau), 0f, RigPaths.Sign(side) * (4f + elbow * 0.06f)))
                .Turn(RigPaths.LowerArm(side), t => new Vector3(-elbow - armSwing * 0.25f * (1f + MathF.Cos(Phase(t, length, offset + 0.5f) * MathF.Tau)), 0f, 0f));
        }
        builder.Move(RigPaths.hips, t => new Vector3(0f, legs.HipHeight(Phase(t, length, 0f)) - (thigh + shin), 0f))
            // The waist sways and twists, not the hips: turning the hips would drag the planted foot.
            .Turn(RigPaths.spine, t => new Vector3(lean + 1.5f * MathF.Sin(Phase(t, length, 0f) * MathF.Tau * 2f), 5f * MathF.Cos(Phase(t, length, 0f) * MathF.Tau), 2f * MathF.Sin(Phase(t, length, 0f) * MathF.Tau * 2f)))
            .Turn(RigPaths.chest, t => new Vector3(lean * 0.3f, -8f * MathF.Cos(Phase(t, length, 0f) * MathF.Tau), 0f))
            .Turn(RigPaths.head, t => new Vector3(-lean * 0.8f, 3f * MathF.Cos(Phase(t, length, 0f) * MathF.Tau), 0f));
        return (more?.Invoke(builder) ?? builder).Build();
    }

    static float Phase(float t, float length, float offset)
    {
        float p = t / length + offset;
        return p - MathF.Floor(p);
    }

    /// <summary>One leg's angles through the cycle, and the hip height its planted foot asks for.</summary>
    sealed class LegCycle(Gait gait, float thigh, float shin)
    {
        readonly float stride = gait.reach * (thigh + shin);

        /// <summary>Forward swing of the thigh, bend of the knee and pitch of the foot at phase p (0 = the foot lands).</summary>
        public (float thigh, float knee, float foot) At(float p)
        {
            if (p < gait.stance)
            {
                float u = p / gait.stance;
                float knee = gait.stanceKnee * MathF.Sin(u * MathF.PI);
                float angle = Solve(stride * (1f - 2f * u), knee);
                // The planted foot stays flat: it undoes the leg's turn.
                return (angle, knee, angle - knee);
            }
            float w = (p - gait.stance) / (1f - gait.stance);
            float start = Solve(-stride, 0f), end = Solve(stride, 0f);
            // The thigh leaves the ground still swinging back as it did while planted (a foot that stopped dead
            // at take-off would be dragged along the ground), swings past where the foot will land, then
            // settles back onto it as the knee straightens.
            // It lands already sweeping back at the planted pace, so the foot meets the ground at rest.
            float peak = end + gait.overshoot;
            float plantedRate = (start - end) / gait.stance * (1f - gait.stance);
            float thighAngle = w < 0.75f
                ? Hermite(start, plantedRate * 0.75f, peak, 0f, w / 0.75f)
                : Hermite(peak, 0f, end, plantedRate * 0.25f, (w - 0.75f) / 0.25f);
            // The knee folds fast to lift the foot clear, then straightens to reach for the ground; if the foot
            // would still touch down early, it straightens sooner (late in the swing) or folds more (early).
            float swingKnee = gait.swingKnee * (w < 0.35f ? MathF.Sin(w / 0.35f * MathF.PI * 0.5f) : MathF.Cos((w - 0.35f) / 0.65f * MathF.PI * 0.5f));
            swingKnee = KneeToClear(thighAngle, swingKnee, HipHeight(p), 0.04f * (thigh + shin) * MathF.Min(1f, (1f - w) / 0.2f), late: w > 0.5f);
            float toe = w < 0.25f ? 25f * (1f - w / 0.25f) : -10f * MathF.Sin((w - 0.25f) / 0.75f * MathF.PI);
            return (thighAngle, swingKnee, thighAngle - swingKnee + toe);
        }

        /// <summary>The hips' height above the ankles: set by whichever foot is planted; in a flight, a hop between.</summary>
        public float HipHeight(float p)
        {
            float? a = Planted(p), b = Planted(p + 0.5f - MathF.Floor(p + 0.5f));
            if (a is { } ha && b is { } hb) return MathF.Min(ha, hb);
            if (a is { } h1) return h1;
            if (b is { } h2) return h2;
            // In the air: from take-off to landing, rising a little in between.
            float flight = 0.5f - gait.stance;
            float into = (p % 0.5f - gait.stance) / flight;
            float landed = Height(Solve(stride, 0f), 0f);
            return landed + gait.flightLift * (thigh + shin) * 4f * into * (1f - into);
        }

        static float Hermite(float from, float fromSlope, float to, float toSlope, float u)
        {
            float u2 = u * u, u3 = u2 * u;
            return (2f * u3 - 3f * u2 + 1f) * from + (u3 - 2f * u2 + u) * fromSlope + (-2f * u3 + 3f * u2) * to + (u3 - u2) * toSlope;
        }

        /// <summary>The knee bend nearest <paramref name="knee"/> that keeps the swinging ankle <paramref name="clearance"/> above the ground.</summary>
        float KneeToClear(float thighAngle, float knee, float hipHeight, float clearance, bool late)
        {
            if (Height(thighAngle, knee) <= hipHeight - clearance) return knee;
            float a = thighAngle * Mathf.Deg2Rad;
            float cos = (hipHeight - clearance - thigh * MathF.Cos(a)) / shin;
            if (cos >= 1f) return knee;
            float spread = MathF.Acos(Math.Clamp(cos, -1f, 1f));
            // The shin points forward of the thigh's line by (thigh angle − knee): reach ahead late, tuck behind early.
            float straighter = (a - spread) * Mathf.Rad2Deg, folded = (a + spread) * Mathf.Rad2Deg;
            return late && straighter >= 0f ? straighter : folded;
        }

        float? Planted(float p)
        {
            if (p >= gait.stance) return null;
            var (angle, knee, _) = At(p);
            return Height(angle, knee);
        }

        float Height(float angle, float knee)
        {
            float a = angle * Mathf.Deg2Rad, k = knee * Mathf.Deg2Rad;
            return thigh * MathF.Cos(a) + shin * MathF.Cos(a - k);
        }

        /// <summary>The thigh angle (degrees forward) that puts the ankle <paramref name="ahead"/> metres in front of the hip with this knee bend.</summary>
        float Solve(float ahead, float knee)
        {
            float k = knee * Mathf.Deg2Rad;
            float a = MathF.Asin(Math.Clamp(ahead / (thigh + shin), -1f, 1f)) + k * shin / (thigh + shin);
            for (int i = 0; i < 4; i++)
            {
                float f = thigh * MathF.Sin(a) + shin * MathF.Sin(a - k) - ahead;
                float df = thigh * MathF.Cos(a) + shin * MathF.Cos(a - k);
                a -= f / df;
            }
            return a * Mathf.Rad2Deg;
        }
    }
}
