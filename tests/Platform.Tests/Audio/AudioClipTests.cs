/*
 * Checks how AudioClip derives its length and buffer size, which arguments Create refuses, and how
 * SetData and GetData handle offsets and data that does not fit. The tests work on clips directly,
 * without stepping the engine or mixing. The fixture's captured warnings are what the refusal test
 * counts.
 */
namespace Platform.Tests.Audio;

public class AudioClipTests : AudioFixture
{
    [Theory]
    [InlineData(44100, 1, 44100, 1f)]
    [InlineData(22050, 2, 44100, 0.5f)]
    [InlineData(1000, 1, 8000, 0.125f)]
    public void LengthIsFramesOverFrequency(int frames, int channels, int frequency, float seconds)
    {
        var clip = AudioClip.Create("c", frames, channels, frequency);
        Assert.Equal((frames, channels, frequency), (clip.samples, clip.channels, clip.frequency));
        Assert.Equal(seconds, clip.length, 5);
        // Channels enlarge the buffer but not the length: 22050 stereo frames at 44100 Hz last 0.5
        // s and hold 44100 floats.
        Assert.Equal(frames * channels, clip.Data.Length);
    }

    [Theory]
    [InlineData(100, 0, 44100)]
    [InlineData(100, 3, 44100)]
    [InlineData(0, 1, 44100)]
    [InlineData(100, 1, 0)]
    [InlineData(100, 1, 500_000)]
    public void ImpossibleClipsAreRefusedWithTheirName(int frames, int channels, int frequency)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("broken", frames, channels, frequency));
        Assert.Contains("broken", error.Message);
    }

    [Fact]
    public void SetDataWrapsPastTheEndAndGetDataReadsItBack()
    {
        var clip = AudioClip.Create("stereo", 4, 2, 100);
        // The offset counts frames while the array holds interleaved samples, so frame 3 of a
        // stereo clip is index 6: 1 and 2 land there, and 3 to 6 wrap to indices 0 to 3.
        Assert.True(clip.SetData([1, 2, 3, 4, 5, 6], offsetSamples: 3)); // frames 3, 0, 1

        var all = new float[8];
        Assert.True(clip.GetData(all, 0));
        Assert.Equal(new float[] { 3, 4, 5, 6, 0, 0, 1, 2 }, all);

        var wrapped = new float[4];
        Assert.True(clip.GetData(wrapped, 3));
        Assert.Equal(new float[] { 1, 2, 3, 4 }, wrapped);
    }

    [Fact]
    public void DataThatDoesNotFitIsRefusedAndTheClipKeepsItsSamples()
    {
        var clip = AudioClip.Create("short", 2, 1, 100);
        clip.SetData([0.5f, 0.25f], 0);
        int version = clip.version;

        Assert.False(clip.SetData([1, 1, 1], 0));
        Assert.False(clip.SetData([1], -1));

        var kept = new float[2];
        clip.GetData(kept, 0);
        Assert.Equal(new[] { 0.5f, 0.25f }, kept);
        Assert.Equal(version, clip.version);
        // Both refusals, too much data and a negative offset, must warn with the clip's name.
        Assert.Equal(2, warnings.Count(w => w.Contains("'short'")));
    }
}
