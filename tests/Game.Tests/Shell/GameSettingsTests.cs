/*
 * Checks that the settings component keeps stored preferences, on and off icons, audio volumes and
 * the sensitivity slider in step. Preferences are written before the component is built, because
 * it reads them when it starts; one frame then runs before anything is checked. After that the
 * tests press the switches or move the slider and read both the stored value and what is shown or
 * heard.
 */
namespace Game.Tests.Shell;

public sealed class GameSettingsTests : IDisposable
{
    readonly ShellFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Starts with both off icons hidden, as if everything were on, so a stored "off" has to be
    /// applied by the component itself.
    /// </summary>
    static gameSettings Settings()
    {
        using (Engine.Building())
        {
            var go = new GameObject("settings");
            var settings = go.AddComponent<gameSettings>();
            settings.soundOn = new GameObject("sound on");
            settings.soundOff = new GameObject("sound off");
            settings.musicOn = new GameObject("music on");
            settings.musicOff = new GameObject("music off");
            settings.soundOff.SetActive(false);
            settings.musicOff.SetActive(false);
            settings.buttonSound = go.AddComponent<AudioSource>();
            settings.music = go.AddComponent<AudioSource>();
            var canvas = Ui.Canvas("settings canvas");
            settings.sensi = Ui.Slider(canvas, 0.2f, 3f, 1f);
            // Carries a slider change to setSensi, which stores it; the test below relies on this
            // link.
            settings.sensi.onValueChanged.AddListener(_ => settings.setSensi());
            return settings;
        }
    }

    [Fact]
    public void The_sound_switch_stores_shows_and_mutes_then_restores()
    {
        PlayerPrefs.SetInt("sound", 1);
        var settings = Settings();
        ShellFixture.Frames(1);
        Assert.Equal(1f, settings.buttonSound!.volume);

        settings.soundButton();
        Assert.Equal(0, PlayerPrefs.GetInt("sound"));
        Assert.True(settings.soundOff!.activeSelf);
        Assert.False(settings.soundOn!.activeSelf);
        // The switch acts at once: no frame runs between the press and these checks.
        Assert.Equal(0f, settings.buttonSound.volume);

        settings.soundButton();
        Assert.Equal(1, PlayerPrefs.GetInt("sound"));
        Assert.True(settings.soundOn.activeSelf);
        Assert.False(settings.soundOff.activeSelf);
        Assert.Equal(1f, settings.buttonSound.volume);
    }

    [Fact]
    public void The_music_switch_stores_0_or_0_3_and_plays_at_full_volume_when_switched_on()
    {
        PlayerPrefs.SetFloat("music", 0.3f);
        var settings = Settings();
        ShellFixture.Frames(1);
        Assert.Equal(0.3f, settings.music!.volume);

        settings.musicButton();
        Assert.Equal(0f, PlayerPrefs.GetFloat("music"));
        Assert.Equal(0f, settings.music.volume);
        Assert.True(settings.musicOff!.activeSelf);
        Assert.False(settings.musicOn!.activeSelf);

        settings.musicButton();
        Assert.Equal(0.3f, PlayerPrefs.GetFloat("music"));
        // Stored value and live volume differ here: 0.3 is saved, but the source plays at 1.
        // Opening the settings with 0.3 stored plays at 0.3, as checked above.
        Assert.Equal(1f, settings.music.volume);
        Assert.True(settings.musicOn.activeSelf);
        Assert.False(settings.musicOff.activeSelf);
    }

    [Fact]
    public void Opening_with_music_off_shows_the_off_icon_and_the_slider_shows_and_stores_sensitivity()
    {
        // Sound is on while music is off, which shows that each icon pair follows its own
        // preference. The sensitivity of 1.75 differs from the slider's initial 1, so a match
        // means it was read from the store.
        PlayerPrefs.SetInt("sound", 1);
        PlayerPrefs.SetFloat("music", 0f);
        PlayerPrefs.SetFloat("sensitivity", 1.75f);
        var settings = Settings();
        ShellFixture.Frames(1);
        Assert.True(settings.musicOff!.activeSelf);
        Assert.False(settings.musicOn!.activeSelf);
        Assert.True(settings.soundOn!.activeSelf);
        Assert.Equal(1.75f, settings.sensi!.value);

        settings.sensi.value = 2.5f;
        Assert.Equal(2.5f, PlayerPrefs.GetFloat("sensitivity"));
    }
}
