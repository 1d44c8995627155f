/*
 * Checks what AudioMixer hands a host for each voice: pan, gain, position and pause state. A test
 * places an optional listener and a source, plays a short clip, lets the engine run if time
 * matters, and reads the voices through the fixture's Mix. Reading has an effect of its own, since
 * a voice that has already ended is handed over once and then dropped. Listener volume and pause
 * are static, so they act on sources without any link between the objects.
 */
namespace Platform.Tests.Audio;

public class AudioMixerTests : AudioFixture
{
    static AudioListener Listener(Vector3 position = default, float yaw = 0f)
    {
        var ears = new GameObject("ears").AddComponent<AudioListener>();
        ears.transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        return ears;
    }

    /// <summary>
    /// Starts one source and returns its voice. The setUp callback runs before Play, so its
    /// settings are in force from the first mix. Assert.Single makes this fail if another voice is
    /// sounding, so a test can use it for one source at a time.
    /// </summary>
    VoiceMix PlayAt(Vector3 position, float spatialBlend = 1f, Action<AudioSource>? setUp = null)
    {
        var source = Source(position);
        source.spatialBlend = spatialBlend;
        setUp?.Invoke(source);
        source.clip = Clip(1f);
        source.Play();
        return Assert.Single(Mix());
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 1f)]      // to the right
    [InlineData(0f, -5f, 0f, -1f)]    // to the left
    [InlineData(0f, 0f, 5f, 0f)]      // straight ahead
    [InlineData(0f, 0f, -5f, 0f)]     // straight behind
    [InlineData(180f, 5f, 0f, -1f)]   // turned round: +x is now on the left
    [InlineData(90f, 0f, -5f, 1f)]    // facing +x: -z is on the right
    [InlineData(0f, 3f, 3f, 0.7071f)] // ahead and to the right
    public void PanFollowsTheListenersRight(float listenerYaw, float x, float z, float pan)
    {
        // Pan is the sideways share of the direction to the source: at (3, 3) that is 3 / sqrt(18)
        // = 0.7071.
        Listener(yaw: listenerYaw);
        Assert.Equal(pan, PlayAt(new Vector3(x, 0f, z)).pan, 3);
    }

    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 500f, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 500f, 2f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 500f, 10f, 0.2f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 10f, 40f, 0.1f)] // stops falling at the maximum distance
    [InlineData(AudioRolloffMode.Linear, 1f, 11f, 1f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 1f, 11f, 6f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 1f, 11f, 11f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 1f, 11f, 30f, 0f)]
    public void GainFallsOffWithDistance(AudioRolloffMode mode, float min, float max, float distance, float gain)
    {
        Listener(new Vector3(3f, 1f, 2f));
        // The source shares the listener's x and y, so the z offset is the whole distance.
        // Logarithmic gain is min / distance, held at 1 inside the minimum: 2 / 10 = 0.2. Linear
        // gain runs from 1 at min to 0 at max: (11 - 6) / (11 - 1) = 0.5.
        var voice = PlayAt(new Vector3(3f, 1f, 2f + distance), setUp: s => (s.rolloffMode, s.minDistance, s.maxDistance) = (mode, min, max));
        Assert.Equal(gain, voice.gain, 4);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]       // 2D: flat in both ears at any distance
    [InlineData(0.5f, 0.55f, 0.5f)] // half way between flat and placed
    [InlineData(1f, 0.1f, 1f)]
    public void SpatialBlendMixesFlatAndPlacedSound(float blend, float gain, float pan)
    {
        Listener();
        var voice = PlayAt(new Vector3(10f, 0f, 0f), blend);
        // Fully placed, the gain at distance 10 is 0.1; half blended it is (1 + 0.1) / 2 = 0.55,
        // and the pan of 1 is halved likewise.
        Assert.Equal(gain, voice.gain, 4);
        Assert.Equal(pan, voice.pan, 4);
    }

    [Fact]
    public void VolumesMultiplyAndMuteSilencesWithoutStopping()
    {
        AudioListener.volume = 0.5f;
        var source = Source();
        source.volume = 0.4f;
        source.clip = Clip(1f);
        source.Play();
        Assert.Equal(0.2f, Mix()[0].gain, 5);

        source.mute = true;
        // Thirty frames of 1/60 s move the muted voice on by 0.5 s, so unmuting would resume in
        // step and not where the mute began.
        Engine.RunFrames(30, frame);
        var muted = Assert.Single(Mix());
        Assert.Equal(0f, muted.gain);
        Assert.Equal(0.5, muted.time, 3);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void TheListenerEnabledLastIsHeard()
    {
        Listener(yaw: 0f);
        var turned = Listener(yaw: 180f);
        var source = Source(new Vector3(5f, 0f, 0f));
        source.spatialBlend = 1f;
        source.clip = Clip(1f);
        source.Play();
        Assert.Equal(-1f, Mix()[0].pan, 4);

        // With the later listener off, the earlier one takes over; enabling the later one again
        // makes it the most recent, so it wins once more.
        turned.enabled = false;
        Assert.Equal(1f, Mix()[0].pan, 4);

        turned.enabled = true;
        Assert.Equal(-1f, Mix()[0].pan, 4);
    }

    [Fact]
    public void WithoutAListener3DSoundPlaysFlatAndSaysSoOnce()
    {
        PlayAt(new Vector3(50f, 0f, 0f));
        // PlayAt has already mixed once, so this second mix is what shows that the warning is not
        // repeated.
        var voice = Mix()[0];
        Assert.Equal((1f, 0f), (voice.gain, voice.pan));
        Assert.Single(warnings, w => w.Contains("no active AudioListener"));
    }

    [Fact]
    public void ASoundOverBeforeTheHostLooksIsStillHandedOverOnce()
    {
        var source = Source();
        Mix(); // the host looks each frame, after drawing
        source.PlayOneShot(Clip(0.01f)); // later in the frame, say from OnDestroy
        // The 0.01 s clip is shorter than the 1/60 s step, so it ends within it. The reported time
        // stops at the clip's length instead of running on to 0.0167.
        Engine.Step(frame);

        Assert.False(source.isPlaying);
        Assert.Equal(0.01, Assert.Single(Mix()).time, 3);
        Assert.Empty(Mix());
    }

    [Fact]
    public void ListenerPauseHoldsEverySound()
    {
        var source = Source();
        source.clip = Clip(1f);
        source.Play();
        Engine.RunFrames(30, frame);

        AudioListener.pause = true;
        Engine.RunFrames(120, frame);
        var held = Assert.Single(Mix());
        Assert.True(held.paused);
        Assert.Equal(0.5, held.time, 3);

        AudioListener.pause = false;
        // 30 + 29 frames is just under the clip's second, so the source still plays only if the
        // 120 paused frames did not count.
        Engine.RunFrames(29, frame);
        Assert.True(source.isPlaying);
        Assert.False(Mix()[0].paused);
    }
}
