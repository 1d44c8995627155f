/*
 * Pins down how a texture stores, addresses and publishes its texels. Writes go to a working
 * image, and Apply turns that into a numbered snapshot, so the tests look at both sides. Other
 * tests cover wrapping of single texels, row order in blocks, refused input and the counter for
 * sampler settings. The images are a few texels wide, so each index can be checked by hand.
 */
namespace Platform.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Texels_read_back_as_written_at_8_bits_per_channel()
    {
        var t = new Texture2D(8, 4);
        // Channels are rounded to bytes: 0.5 × 255 = 127.5 becomes 128, and 0.25 × 255 = 63.75
        // becomes 64.
        t.SetPixel(7, 3, new Color(1f, 0.5f, 0.25f, 0f));
        var back = t.GetPixel(7, 3);
        Assert.Equal(128 / 255f, back.g, 4);
        Assert.Equal(64 / 255f, back.b, 4);
        Assert.Equal(0f, back.a);
        Assert.Equal(Color.white, t.GetPixel(0, 0));
    }

    [Fact]
    public void Apply_hands_over_a_snapshot_and_later_writes_wait_for_the_next_apply()
    {
        var t = new Texture2D(2, 2);
        Assert.Equal(0, t.appliedVersion);

        t.SetPixel(0, 0, Color.black);
        Assert.True(t.hasUnappliedChanges);
        t.Apply();
        Assert.Equal(1, t.appliedVersion);
        Assert.False(t.hasUnappliedChanges);

        t.SetPixel(1, 1, Color.black);
        Assert.True(t.hasUnappliedChanges);
        Assert.Equal(1, t.appliedVersion);
        // Texel (0, 0) is black in the snapshot, texel (1, 1) still white there.
        Assert.Equal(0, t.AppliedTexels[0]);
        // Four bytes a texel, rows of width 2: texel (1, 1) is number 1 × 2 + 1 = 3, so its red
        // byte is at 12.
        Assert.Equal(255, t.AppliedTexels[(1 * 2 + 1) * 4]);
    }

    /// <summary>
    /// On a width of 4, Repeat takes −1 to 3 and 5 to 1, and Clamp stops at the ends. Mirror
    /// repeats the edge texel, so 4 lands on 3 and −1 on 0.
    /// </summary>
    [Theory]
    [InlineData(TextureWrapMode.Repeat, -1, 3)]
    [InlineData(TextureWrapMode.Repeat, 5, 1)]
    [InlineData(TextureWrapMode.Clamp, -1, 0)]
    [InlineData(TextureWrapMode.Clamp, 9, 3)]
    [InlineData(TextureWrapMode.Mirror, 4, 3)]
    [InlineData(TextureWrapMode.Mirror, -1, 0)]
    public void Writes_outside_the_image_land_where_the_wrap_mode_sends_them(TextureWrapMode wrap, int x, int landsAt)
    {
        var t = new Texture2D(4, 1) { wrapMode = wrap };
        t.SetPixel(x, 0, Color.red);
        Assert.Equal(Color.red, t.GetPixel(landsAt, 0));
        Assert.Equal(Color.red, t.GetPixel(x, 0));
    }

    [Fact]
    public void Blocks_read_and_write_rows_from_the_bottom()
    {
        var t = new Texture2D(3, 2);
        // Fills from the left, bottom row first: red (1, 0), green (2, 0), blue (1, 1), black (2,
        // 1). Column 0 keeps its white.
        t.SetPixels(1, 0, 2, 2, [Color.red, Color.green, Color.blue, Color.black]);
        Assert.Equal(Color.green, t.GetPixel(2, 0));
        Assert.Equal(Color.blue, t.GetPixel(1, 1));
        Assert.Equal([Color.white, Color.red, Color.green], t.GetPixels(0, 0, 3, 1));
    }

    [Fact]
    public void Bad_input_is_refused_with_the_reason()
    {
        var t = new Texture2D(4, 4) { name = "paint" };
        Assert.Contains("3 colours", Assert.Throws<ArgumentException>(() => t.SetPixels([Color.red, Color.red, Color.red])).Message);
        // A block from 2 with size 4 reaches 6 in an image of 4. Blocks are refused there, not
        // wrapped like single texels.
        Assert.Throws<ArgumentException>(() => t.GetPixels(2, 2, 4, 4));
        Assert.Throws<ArgumentException>(() => new Texture2D(0, 4));
        // Has to come last, since the texture can no longer be read after it.
        t.Apply(makeNoLongerReadable: true);
        Assert.False(t.isReadable);
        Assert.Throws<InvalidOperationException>(() => t.GetPixel(0, 0));
    }

    [Fact]
    public void Sampler_changes_are_counted_for_the_host()
    {
        var t = new Texture2D(2, 2);
        // Taken as a starting point, so the test depends on the two steps below and not on the
        // initial count.
        int before = t.samplerVersion;
        t.filterMode = FilterMode.Point;
        t.wrapMode = TextureWrapMode.Clamp;
        Assert.Equal(before + 2, t.samplerVersion);
    }
}
