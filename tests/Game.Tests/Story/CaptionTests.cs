/*
 * Plays the neighbour's voice clips and reads CaptionStrip.current to see which line is captioned
 * and when it goes. One test reaches the yell by steering the player into her sight; the other
 * plays clips on a bare AudioSource. Both expect a caption to last as long as its clip, but at
 * least CaptionStrip.minimumSeconds.
 */
namespace Game.Tests.Story;

using static StoryInput;

/// <summary>Spoken lines shown as captions for as long as they sound, unless the player switched captions off.</summary>
public class CaptionTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Her_yell_on_spotting_the_player_is_captioned_for_its_length_unless_captions_are_off(bool captionsOn)
    {
        using var _ = new StoryFixture();
        PlayerPrefs.SetInt("captionsOff", captionsOn ? 0 : 1);
        StartPlaying(2);
        var her = Object.FindObjectOfType<neighbourAI>()!;
        Assert.True(CaughtTests.WalkUpTo(Object.FindObjectOfType<controller>()!, her, seconds: 90));
        Wait(1);
        if (!captionsOn)
        {
            Assert.Null(CaptionStrip.current);
            return;
        }
        Assert.Equal("Neighbour: “Hey! You!”", CaptionStrip.current);
        float shownFor = MathF.Max(CharacterVoices.Yell.length, CaptionStrip.minimumSeconds);
        // Samples the strip 0.1 s before the expected end, then 0.05 s after it, since 0.15 - 0.1
        // = 0.05.
        WaitReal(shownFor - 0.1f);
        Assert.NotNull(CaptionStrip.current);
        WaitReal(0.15f);
        Assert.Null(CaptionStrip.current);
    }

    [Fact]
    public void A_newer_line_takes_the_strip_over_and_a_paused_game_keeps_its_captions_running_out()
    {
        using var _ = new StoryFixture();
        GameScenes.RegisterAll();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.PlayOneShot(CharacterVoices.Thief);
        // With the time scale at 0, the caption can only run out if it is timed by real time.
        Time.timeScale = 0f;
        Wait(10);
        source.PlayOneShot(CharacterVoices.OhMyGod);
        Assert.Equal("Neighbour: “Oh my god!”", CaptionStrip.current);
        WaitReal(MathF.Max(CharacterVoices.OhMyGod.length, CaptionStrip.minimumSeconds) + 0.05f);
        Assert.Null(CaptionStrip.current);
    }
}
