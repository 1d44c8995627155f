/*
 * Follows AudioSource through its playing life: starting, looping, pausing, changing pitch,
 * layering one-shots, and being switched off, destroyed or cloned. Tests start a source, advance
 * the engine by whole frames of 1/60 s, then compare the source's own view (isPlaying, time) with
 * the voices that Mix returns. Ids of voices cut short gather in the fixture's stopped list during
 * Mix, so a test must mix before reading it. Frame counts mostly stop a little before or after a
 * clip's end, so that rounding in the summed frame times cannot decide the result.
 */
namespace Platform.Tests.Audio;

public class AudioSourceTests : AudioFixture
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // music and clicks carry on while the game is paused
    public void AClipPlaysForItsLengthOfRealTime(float timeScale)
    {
        var source = Source();
        source.clip = Clip(1f);
        Time.timeScale = timeScale;
        source.Play();

        Engine.RunFrames(30, frame);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);

        // 61 frames in total, one more than the clip's 60. A finished source reports time 0, not
        // the clip's length.
        Engine.RunFrames(31, frame);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.Empty(Mix());
    }

    [Fact]
    public void ALoopGoesRoundUntilStopped()
    {
        var source = Source();
        source.clip = Clip(1f);
        source.loop = true;
        source.Play();

        // 150 frames are 2.5 s, so time wraps to 0.5 in the third round.
        Engine.RunFrames(150, frame);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);
        Assert.True(Assert.Single(Mix()).loop);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Empty(Mix());
    }

    [Fact]
    public void TurningTheLoopOffLetsTheCurrentRoundFinish()
    {
        var source = Source();
        source.clip = Clip(1f);
        source.loop = true;
        source.Play();
        Engine.RunFrames(150, frame); // half way through the third round

        source.loop = false;
        // 174 frames make 2.9 s, still inside the third round; seven more make about 3.02 s, past
        // its end. Clearing loop must neither cut the sound now nor treat the 2.5 s already played
        // as beyond a one-second clip.
        Engine.RunFrames(24, frame);
        Assert.True(source.isPlaying);
        Engine.RunFrames(7, frame);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PitchChangesThePaceWithoutMovingThePosition()
    {
        var source = Source();
        source.clip = Clip(1f);
        source.Play();
        Engine.RunFrames(30, frame);

        source.pitch = 2f;
        // Read before any frame runs: a position worked out as elapsed time times the current
        // pitch would jump to 1.0 here. The 12 frames that follow add 0.2 s at double pace, giving
        // 0.9.
        Assert.Equal(0.5f, source.time, 3);
        Engine.RunFrames(12, frame);
        Assert.Equal(0.9f, source.time, 3);
        Engine.RunFrames(7, frame);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PauseHoldsThePositionUntilUnPaused()
    {
        var source = Source();
        source.clip = Clip(1f);
        source.Play();
        Engine.RunFrames(30, frame);

        source.Pause();
        Engine.RunFrames(120, frame);
        Assert.False(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);
        Assert.True(Assert.Single(Mix()).paused);

        source.UnPause();
        // 30 + 29 frames of playing leave the clip just short of its end, and two more pass it;
        // the 120 paused frames add nothing.
        Engine.RunFrames(29, frame);
        Assert.True(source.isPlaying);
        Engine.RunFrames(2, frame);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void OneShotsLayerOverTheClipAndKeepTheSourcePlaying()
    {
        var source = Source();
        source.clip = Clip(0.5f, "music");
        source.volume = 0.8f;
        var shot = Clip(1f, "shot");
        source.Play();
        source.PlayOneShot(shot, 0.5f);
        source.PlayOneShot(shot);

        var mix = Mix();
        // The clip's voice comes first, then the one-shots in the order they were started. A
        // one-shot's gain is its own scale times the source's volume: 0.5 * 0.8 = 0.4.
        Assert.Equal(new[] { "music", "shot", "shot" }, mix.Select(m => m.clip.name));
        Assert.Equal(new[] { 0.8f, 0.4f, 0.8f }, mix.Select(m => m.gain));
        Assert.All(mix, m => Assert.False(m.loop));

        Engine.RunFrames(45, frame); // the clip is over, the one-shots are not
        Assert.True(source.isPlaying);
        // 0.75 s is past the 0.5 s clip. The time property follows the clip's voice and not the
        // one-shots, so it is back at 0 while isPlaying stays true.
        Assert.Equal(0f, source.time);
        Assert.Equal(2, Mix().Count);
    }

    [Fact]
    public void BeyondTheVoiceLimitANewOneShotTakesTheOldestOnesPlace()
    {
        var source = Source();
        var shot = Clip(1f);
        Mix(); // a host is listening from here on
        for (int i = 0; i < AudioMixer.maxOneShots + 8; i++) source.PlayOneShot(shot);

        var mix = Mix();
        Assert.Equal(AudioMixer.maxOneShots, mix.Count);
        Assert.Equal(8, stopped.Count);
        // Ids grow with each start, so the oldest voices were dropped if the highest stopped id
        // lies below the lowest one still sounding.
        Assert.True(stopped.Max() < mix.Min(m => m.id));
    }

    [Fact]
    public void SwitchingTheObjectOffStopsItAndBackOnPlaysAgain()
    {
        var source = Source();
        source.clip = Clip(1f);
        source.loop = true;
        source.Play();
        source.PlayOneShot(Clip(1f));
        Mix();
        Engine.RunFrames(30, frame);

        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.Empty(Mix());
        // The looping clip and the one-shot have each been handed to the host, so both ids must be
        // reported for it to silence them.
        Assert.Equal(2, stopped.Count);

        source.gameObject.SetActive(true); // playOnAwake
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void ADestroyedSourceFallsSilent()
    {
        var source = Source();
        source.clip = Clip(1f);
        source.Play();
        Object.Destroy(source.gameObject);
        // Destroy takes effect during the step, so the mix is read after it.
        Engine.Step(frame);
        Assert.Empty(Mix());
    }

    [Fact]
    public void ADestroyedClipStopsWhatPlaysIt()
    {
        var source = Source();
        var clip = Clip(1f);
        source.clip = clip;
        source.Play();
        var id = Assert.Single(Mix()).id;

        Object.Destroy(clip);
        Engine.Step(frame);
        Assert.Empty(Mix());
        // The host must be told the same id it was given, or it would keep playing a clip that no
        // longer exists.
        Assert.Equal(id, Assert.Single(stopped));
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void AnotherClipStopsTheOnePlaying()
    {
        var source = Source();
        source.clip = Clip(1f, "first");
        source.Play();
        // Assigning a different clip stops the source and does not start the new one; that takes
        // another Play.
        source.clip = Clip(1f, "second");
        Assert.False(source.isPlaying);
        source.Play();
        Assert.Equal("second", Assert.Single(Mix()).clip.name);
    }

    [Fact]
    public void ASwitchedOffOrEmptySourceSaysWhyItCannotPlayOnce()
    {
        var empty = Source(name: "empty");
        empty.Play();
        empty.Play();
        var off = Source(name: "off");
        off.clip = Clip(1f);
        off.enabled = false;
        off.Play();
        // Play and PlayOneShot share one warning per source, which is why three refused reasons to
        // speak still leave two messages in all.
        off.PlayOneShot(Clip(1f));

        Assert.Empty(Mix());
        Assert.Equal(2, warnings.Count);
        Assert.Contains("'empty' cannot play: it has no clip", warnings[0]);
        Assert.Contains("'off' cannot play: it is switched off", warnings[1]);
    }

    [Fact]
    public void PlayClipAtPointPlaysIn3DFromAnObjectThatGoesAwayAfterTheClip()
    {
        new GameObject("ears").AddComponent<AudioListener>();
        AudioSource.PlayClipAtPoint(Clip(0.5f), new Vector3(10f, 0f, 0f), 0.5f);

        var holder = GameObject.Find("One shot audio");
        Assert.NotNull(holder);
        Assert.Equal(new Vector3(10f, 0f, 0f), holder!.transform.position);
        var voice = Assert.Single(Mix());
        Assert.Equal(1f, voice.pan, 4);
        // The volume argument of 0.5 times the rolloff at distance 10, which is 1 / 10, gives
        // 0.05.
        Assert.Equal(0.5f * 1f / 10f, voice.gain, 4);

        Engine.RunFrames(31, frame);
        // The variable still refers to the object, but a destroyed object converts to false. The
        // 31 frames take it just past the 0.5 s clip.
        Assert.False(holder);
        Assert.Empty(Mix());
    }

    [Fact]
    public void ACloneStartsWithoutTheOriginalsVoices()
    {
        var source = Source();
        source.clip = Clip(1f);
        // Without this the clone could start by itself on waking, and the test could not tell that
        // from an inherited voice.
        source.playOnAwake = false;
        source.Play();

        var copy = Object.Instantiate(source);
        Assert.False(copy.isPlaying);
        Assert.Equal(0f, copy.time);
        Assert.Same(source.clip, copy.clip);
        Assert.True(source.isPlaying);
    }
}
