/*
 * Checks the synthesiser by measuring the samples it renders. Layers go through a SoundRecipe to
 * raw floats, which are judged by loudness, by zero crossings or by single samples at computed
 * positions. Note names, sequences with their patterns, and the finished presets are tested on top
 * of that. Nothing here plays through a source or the mixer, so the class does without the audio
 * fixture.
 */
using Platform.Synth;

namespace Platform.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Positions written as plain numbers below assume this is 44100: sample 441 is 0.01 s and
    /// sample 4410 is 0.1 s.
    /// </summary>
    const int rate = SoundRecipe.fullRate;

    /// <summary>
    /// Renders a recipe of one layer. The fixed default seed keeps noise the same from run to run,
    /// so the loudness limits cannot fail by chance.
    /// </summary>
    static float[] Render(SoundLayer layer, Echo? echo = null, int seed = 1)
    {
        var recipe = new SoundRecipe("test") { echo = echo, seed = seed };
        recipe.layers.Add(layer);
        return recipe.RenderSamples();
    }

    /// <summary>A held tone at full level for a second.</summary>
    static SoundLayer Tone(Waveform waveform, float hz, Filter filter = default) => new()
    {
        waveform = waveform, frequency = hz, filter = filter,
        envelope = new Envelope(0f, 0f, 1f, 0f), duration = 1f, gain = 1f,
    };

    /// <summary>
    /// Root mean square, summed in double so that tens of thousands of small squares do not lose
    /// precision. An empty span gives NaN, which fails a range check.
    /// </summary>
    static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * (double)s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Counts steps from below zero to zero or above, about one per cycle. A tone that starts at
    /// zero has no crossing at its first sample, so a count may be one short of the frequency.
    /// </summary>
    static int UpwardCrossings(ReadOnlySpan<float> samples)
    {
        int n = 0;
        for (int i = 1; i < samples.Length; i++) if (samples[i - 1] < 0f && samples[i] >= 0f) n++;
        return n;
    }

    [Fact]
    public void TheSameSeedGivesTheSameSamplesAndAnotherSeedOtherNoise()
    {
        var noise = Tone(Waveform.PinkNoise, 0f, Filter.BandPass(1000f));
        Assert.Equal(Render(noise, seed: 7), Render(noise, seed: 7));
        Assert.NotEqual(Render(noise, seed: 7), Render(noise, seed: 8));
        Assert.Equal(SoundPresets.Splash().Data.ToArray(), SoundPresets.Splash().Data.ToArray());
    }

    [Theory]
    [InlineData(Waveform.Sine, 0.7071f)]
    [InlineData(Waveform.Triangle, 0.5774f)]
    [InlineData(Waveform.Saw, 0.5774f)]
    [InlineData(Waveform.Square, 1f)]
    [InlineData(Waveform.WhiteNoise, 0.5774f)]
    public void WaveformsHaveTheirTextbookLoudness(Waveform waveform, float rms)
    {
        var samples = Render(Tone(waveform, 441f));
        Assert.Equal(rate, samples.Length);
        // At peak 1 a sine has 1 / sqrt(2) = 0.7071, and a triangle, a saw or evenly spread noise
        // 1 / sqrt(3) = 0.5774. The 3% margin leaves room for noise and for softened edges.
        Assert.InRange(Rms(samples), rms * 0.97f, rms * 1.03f);
    }

    [Fact]
    public void ASineHasItsFrequency()
    {
        Assert.InRange(UpwardCrossings(Render(Tone(Waveform.Sine, 441f))), 440, 442);
    }

    [Fact]
    public void TheEnvelopeRisesToItsPeakAtTheEndOfTheAttackThenSettlesAndReleases()
    {
        // A square wave at 0 Hz is a steady +1, so the output is the envelope itself.
        var samples = Render(new SoundLayer
        {
            waveform = Waveform.Square, frequency = 0f, gain = 1f,
            envelope = new Envelope(attack: 0.01f, decay: 0.1f, sustain: 0.5f, release: 0.05f), duration = 0.2f,
        });

        // The attack of 0.01 s ends at sample 441, which must be the first and highest peak;
        // sample 220 is half way up a straight rise.
        Assert.Equal(441, Array.IndexOf(samples, samples.Max()));
        Assert.Equal(1f, samples[441], 5);
        Assert.Equal(0.5f, samples[220], 2);
        Assert.Equal(0.5f, samples[(int)(0.15f * rate)], 2);   // sustaining
        // The release starts from the sustain level, so 60 dB down is 0.5 / 1000 = 0.0005. The
        // sound lasts duration plus release, 0.2 + 0.05 s, and this reads just before its end.
        Assert.InRange(samples[(int)(0.2499f * rate)], 0.0003f, 0.0008f); // 60 dB down at the end of the release
        Assert.Equal((int)(0.25f * rate), samples.Length);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 500f, 0.707f, 8000f, false)]
    [InlineData(FilterKind.LowPass, 500f, 0.707f, 100f, true)]
    [InlineData(FilterKind.OnePoleLowPass, 200f, 0.707f, 8000f, false)]
    [InlineData(FilterKind.HighPass, 2000f, 0.707f, 100f, false)]
    [InlineData(FilterKind.HighPass, 2000f, 0.707f, 8000f, true)]
    [InlineData(FilterKind.OnePoleHighPass, 2000f, 0.707f, 8000f, true)]
    [InlineData(FilterKind.BandPass, 1000f, 4f, 1000f, true)]
    [InlineData(FilterKind.BandPass, 1000f, 4f, 8000f, false)]
    [InlineData(FilterKind.BandPass, 1000f, 4f, 125f, false)]
    public void FiltersPassOrStopATone(FilterKind kind, float cutoff, float resonance, float tone, bool passes)
    {
        float dry = Rms(Render(Tone(Waveform.Sine, tone)));
        // The first tenth of a second is left out because the filter is still settling. The dry
        // tone is steady, so its loudness over the full second remains comparable.
        float wet = Rms(Render(Tone(Waveform.Sine, tone, new Filter(kind, cutoff, resonance))).AsSpan(rate / 10));
        if (passes) Assert.InRange(wet / dry, 0.8f, 1.1f);
        else Assert.InRange(wet / dry, 0f, 0.1f);
    }

    [Fact]
    public void APitchSweepEndsAtItsTargetFrequency()
    {
        var samples = Render(new SoundLayer
        {
            waveform = Waveform.Sine, frequency = 200f, frequencyEnd = 800f, sweepTime = 0.5f,
            envelope = new Envelope(0f, 0f, 1f, 0f), duration = 1f, gain = 1f,
        });
        int tenth = rate / 10;
        // A tenth of a second at 200 Hz holds 20 cycles; the upper limit allows for the pitch
        // already rising. The last tenth at a steady 800 Hz holds 80.
        Assert.InRange(UpwardCrossings(samples.AsSpan(0, tenth)), 20, 25);              // starts near 200 Hz
        Assert.InRange(UpwardCrossings(samples.AsSpan(rate - tenth, tenth)), 79, 81); // holds 800 Hz
    }

    [Fact]
    public void AnEchoRepeatsTheSoundQuieterEachTime()
    {
        var burst = new SoundLayer { waveform = Waveform.Square, frequency = 0f, envelope = new Envelope(0f, 0f, 1f, 0f), duration = 0.01f, gain = 0.8f };
        var samples = Render(burst, new Echo(delay: 0.1f, feedback: 0.5f));
        // The burst fills samples 0 to 440 and returns every 4410 samples at half the level: 0.8,
        // 0.4, 0.2. Sample 4310 lies in the gap between burst and first echo, so it must be
        // silent.
        Assert.Equal(0.8f, samples[100], 4);
        Assert.Equal(0.4f, samples[4410 + 100], 4);
        Assert.Equal(0.2f, samples[8820 + 100], 4);
        Assert.Equal(0f, samples[4410 - 100]);
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone within the octave, so C4 is 60. An
    /// accidental may cross the octave: B#3 is 59 + 1 = 60. In "c-1" the minus belongs to the
    /// octave, and small letters count as well.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("C#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("B#3", 60)]
    [InlineData("c-1", 0)]
    [InlineData("G9", 127)]
    public void NoteNamesGiveMidiNumbers(string name, int midi) => Assert.Equal(midi, Notes.Midi(name));

    /// <summary>
    /// A9 is well formed but would be 12 * 10 + 9 = 129, above the highest MIDI number, 127.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    [InlineData("C#x")]
    [InlineData("A9")]
    public void WrongNoteNamesAreRefusedClearly(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => Notes.Midi(name));
        Assert.Contains($"'{name}'", error.Message);
    }

    [Fact]
    public void A4IsConcertPitchAndOctavesDouble()
    {
        Assert.Equal(440f, Notes.Frequency("A4"), 3);
        // 81 is twelve semitones above A4's 69, hence twice 440 Hz.
        Assert.Equal(880f, Notes.Frequency(81), 3);
        Assert.Equal(261.626f, Notes.Frequency("C4"), 2);
    }

    [Fact]
    public void ALoopLastsItsBeatsAndWhatRingsPastTheEndComesBackAtTheStart()
    {
        var organ = new Instrument { waveform = Waveform.Sine, envelope = new Envelope(0f, 0f, 1f, 0.5f), gain = 1f };
        // At 120 beats a minute a beat is 0.5 s, so the loop lasts 2 s and the note sounds from
        // 1.5 s to its end. The release of 0.5 s has no room left and is added over the first 0.5
        // s, which is why 0.6 s is silent again.
        var loop = new Sequence(tempo: 120f, beats: 4f).Add(organ, "A4", beat: 3f, lengthBeats: 1f);
        var clip = loop.Render("loop", sampleRate: 22050);

        Assert.Equal(2f, clip.length, 4);
        var samples = clip.Data;
        Assert.Equal(0f, samples[(int)(1.4f * 22050)]);                     // silent until beat 3
        Assert.True(Rms(samples[..(int)(0.2f * 22050)]) > 0.1f);          // the release wrapped round
        Assert.Equal(0f, samples[(int)(0.6f * 22050)]);                     // and ended
    }

    [Fact]
    public void PatternsPlaceNotesHoldsAndRests()
    {
        var beep = new Instrument { waveform = Waveform.Square, envelope = new Envelope(0f, 0f, 1f, 0f), gain = 0.5f };
        // At 60 beats a minute and 100 samples a second each step is 100 samples: the dash
        // stretches the first note to sample 200, the dot leaves 200 to 299 empty, and the last
        // note fills the rest.
        var samples = new Sequence(tempo: 60f, beats: 4f).Pattern(beep, 0f, 1f, "0 - . 12").Render("p", 100).Data;
        // MIDI 0 and 12 are 8 and 16 Hz, slow enough for this rate: held over two beats, a rest, one beat.
        Assert.True(Rms(samples[..200]) > 0.3f);
        Assert.Equal(0f, Rms(samples[200..300]));
        Assert.True(Rms(samples[300..]) > 0.3f);

        var error = Assert.Throws<ArgumentException>(() => new Sequence(120f, 4f).Pattern(beep, 0f, 1f, "C4 X9 ."));
        // The message counts steps from 1, so the second entry is step 2.
        Assert.Contains("step 2 'X9'", error.Message);
        Assert.Throws<ArgumentException>(() => new Sequence(120f, 4f).Pattern(DrumHit.Kick, 0f, 1f, "x.o."));
    }

    /// <summary>
    /// The first value is the name the clip itself must carry. The second is a function, so the
    /// clip is rendered inside the test that uses it.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>> Presets => new()
    {
        { "click", SoundPresets.Click },
        { "coin", SoundPresets.Coin },
        { "whoosh", SoundPresets.Whoosh },
        { "splash", SoundPresets.Splash },
        { "thud", SoundPresets.Thud },
        { "demo loop", SoundPresets.DemoLoop },
    };

    [Theory, MemberData(nameof(Presets))]
    public void PresetsAreAudibleAndUnclipped(string name, Func<AudioClip> preset)
    {
        var clip = preset();
        Assert.Equal(name, clip.name);
        Assert.InRange(clip.length, 0.02f, 30f);
        float peak = 0f;
        foreach (float s in clip.Data) peak = MathF.Max(peak, MathF.Abs(s));
        // The lower limit catches a preset that renders almost nothing; the upper one keeps the
        // peak below full scale, where samples would be cut off.
        Assert.InRange(peak, 0.1f, 0.999f);
    }
}
