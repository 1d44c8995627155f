/*
 * Checks the tone curve on three counts: colours up to the knee come back unchanged, grey levels
 * above it rise without a jump and stay short of white, and a bright colour keeps the ratios
 * between its channels.
 */
using System.Numerics;
using Platform.RaylibHost;

namespace Platform.Tests.Host;

public class ToneCurveTests
{
    [Theory]
    [InlineData(0.2f, 0.5f, 0.1f)]
    [InlineData(0.8f, 0.8f, 0.8f)]
    public void Colours_up_to_the_knee_are_left_alone(float r, float g, float b)
        => Assert.Equal(new Vector3(r, g, b), ToneCurve.Apply(new Vector3(r, g, b)));

    [Fact]
    public void Bright_colours_roll_off_smoothly_and_never_reach_white()
    {
        float previous = ToneCurve.knee;
        for (float x = ToneCurve.knee; x < 40f; x += 0.01f)
        {
            float y = ToneCurve.Apply(new Vector3(x, x, x)).X;
            Assert.True(y >= previous - 1e-6f, $"not rising at {x}");
            // No jump at the knee, nor anywhere after it.
            Assert.True(y - previous < 0.0101f, $"jumps at {x}");
            // From 254.5 up a channel would round to 255 in eight bits, so an input near 40 still
            // has to land on 254 or less.
            Assert.True(y * 255f < 254.5f, $"{x} burns out to white");
            previous = y;
        }
    }

    [Fact]
    public void A_lamp_lit_wall_keeps_its_hue()
    {
        var wall = new Vector3(1f, 0.9f, 0.6f) * 3f;
        var toned = ToneCurve.Apply(wall);
        Assert.Equal(0.9f, toned.Y / toned.X, 3);
        Assert.Equal(0.6f, toned.Z / toned.X, 3);
    }
}
