/*
 * Checks the vector, quaternion, scalar and random helpers against values worked out by hand.
 * Angles are in degrees and rotations are left-handed. Results are compared within a small
 * tolerance, except where landing exactly on a target or a range end is the point. The functions
 * are called directly, with no objects or frames involved.
 */
namespace Platform.Tests.Core;

public class MathTests
{
    /// <summary>
    /// The tolerance absorbs float rounding from sines and cosines, which would defeat an exact
    /// comparison.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static TheoryData<Vector3, Vector3, Vector3> RotatedAxes => new()
    {
        // Euler angles, local axis, world direction.
        { new(30, 0, 0), Vector3.forward, new(0, -0.5f, 0.8660254f) },   // positive pitch looks down
        { new(0, 90, 0), Vector3.forward, new(1, 0, 0) },                // positive yaw turns right
        { new(0, -90, 0), Vector3.forward, new(-1, 0, 0) },
        { new(0, 0, 90), Vector3.right, new(0, 1, 0) },                  // roll
        { new(0, 90, 0), Vector3.right, new(0, 0, -1) },
        // z, then x, then y: roll puts right on up, pitch tips up onto forward, yaw turns forward to right.
        { new(90, 90, 90), Vector3.right, new(1, 0, 0) },
        { new(45, 180, 0), Vector3.forward, new(0, -0.7071068f, -0.7071068f) },
    };

    [Theory, MemberData(nameof(RotatedAxes))]
    public void EulerRotatesAxesLeftHanded(Vector3 euler, Vector3 axis, Vector3 expected)
        => Near(expected, Quaternion.Euler(euler) * axis);

    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(-30, 45, 10)]
    [InlineData(80, 200, 350)]
    [InlineData(0, -90, 0)]
    public void EulerAnglesRoundTripInto0To360(float x, float y, float z)
    {
        var q = Quaternion.Euler(x, y, z);
        var e = q.eulerAngles;
        foreach (var c in new[] { e.X, e.Y, e.Z }) Assert.InRange(c, 0f, 360f);
        // Angles may come back in another form, such as -30 as 330, so the rotations are compared
        // instead of the numbers.
        Assert.True(Quaternion.Angle(q, Quaternion.Euler(e)) < 0.01f);
        // DeltaAngle takes the short way round, so a yaw of -90 that reads back as 270 counts as
        // equal.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(e.Y, y)) < 0.01f);
    }

    [Fact]
    public void LookRotationAndTransformDirectionsAgree()
    {
        // The direction has length √2, so this also shows that the input need not be normalised.
        var q = Quaternion.LookRotation(new Vector3(1, 0, 1));
        Assert.Equal(45f, q.eulerAngles.Y, 2);
        Near(new Vector3(0.7071068f, 0, 0.7071068f), q * Vector3.forward);
        Near(Vector3.up, q * Vector3.up);
    }

    /// <summary>
    /// Lengths must not matter, as in the (1, 0, 1) row. A zero vector has no direction and must
    /// give 0, not NaN.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> Angles => new()
    {
        { Vector3.forward, Vector3.back, 180f },
        { Vector3.forward, Vector3.right, 90f },
        { Vector3.forward, new Vector3(1, 0, 1), 45f },
        { Vector3.zero, Vector3.right, 0f },
    };

    [Theory, MemberData(nameof(Angles))]
    public void VectorAngleIsUnsignedDegrees(Vector3 a, Vector3 b, float expected)
        => Assert.Equal(expected, Vector3.Angle(a, b), 3);

    [Fact]
    public void MoveTowardsLandsExactlyOnTheTargetWhenWithinReach()
    {
        var target = new Vector3(1.1f, 2.2f, 3.3f);
        // About 0.37 is left to go and the step is 1, so the result must equal the target exactly;
        // callers can then test for arrival with ==.
        Assert.Equal(target, Vector3.MoveTowards(new Vector3(1, 2, 3), target, 1f));
        Assert.Equal(new Vector3(1, 0, 0), Vector3.MoveTowards(Vector3.zero, new Vector3(5, 0, 0), 1f));
        Assert.Equal(3f, Mathf.MoveTowards(2.9f, 3f, 0.5f));
        Assert.Equal(2.5f, Mathf.MoveTowards(2f, 3f, 0.5f));
    }

    [Fact]
    public void SlerpInterpolatesDirectionAndLength()
    {
        // Halfway between lengths 1 and 3 is 2, and halfway through the 90° between the axes is
        // 45°.
        var half = Vector3.Slerp(Vector3.forward, Vector3.right * 3f, 0.5f);
        Assert.Equal(2f, half.Length(), 4);
        Assert.Equal(45f, Vector3.Angle(half, Vector3.forward), 2);
        Near(Vector3.right * 3f, Vector3.Slerp(Vector3.forward, Vector3.right * 3f, 2f)); // clamped
    }

    /// <summary>
    /// The curve is t²(3 - 2t): 0.25 gives 0.0625 × 2.5 = 0.15625. Inputs past 1 are clamped, so
    /// 1.5 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 1f)]
    public void SmoothStepIsClampedHermite(float t, float expected)
        => Assert.Equal(expected, Mathf.SmoothStep(0f, 1f, t), 5);

    [Fact]
    public void RotateTowardsStepsByAtMostTheGivenAngle()
    {
        var to = Quaternion.Euler(0, 90, 0);
        Assert.Equal(30f, Quaternion.Angle(Quaternion.identity, Quaternion.RotateTowards(Quaternion.identity, to, 30f)), 2);
        // The full turn is 90°, so a step of 120° stops at the target and does not overshoot.
        Assert.Equal(0f, Quaternion.Angle(to, Quaternion.RotateTowards(Quaternion.identity, to, 120f)), 2);
    }

    [Fact]
    public void RandomRangesKeepTheirEnds()
    {
        Random.InitState(7);
        for (int i = 0; i < 1000; i++)
        {
            // The integer range leaves out its upper end, so 3 must not come up; the float range
            // may return either end.
            Assert.InRange(Random.Range(0, 3), 0, 2);
            Assert.InRange(Random.Range(-1f, 1f), -1f, 1f);
        }
        Assert.Equal(5, Random.Range(5, 5));
        Assert.Equal(2f, Random.Range(2f, 2f));
    }

    /// <summary>
    /// For 0.5 the sRGB curve gives 1.055 × 0.5^(1/2.4) - 0.055, about 0.7354.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.7353569f)]
    public void LinearToGammaFollowsSrgb(float linear, float gamma)
        => Assert.Equal(gamma, Mathf.LinearToGammaSpace(linear), 4);
}
