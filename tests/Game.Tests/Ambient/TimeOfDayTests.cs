/*
 * Checks that activating the object carrying timeOfDay switches the scene from day to night. The
 * component is wired on an inactive object, so two frames may pass without effect before
 * SetActive(true) triggers the change.
 */
namespace Game.Tests.Ambient;

public class TimeOfDayTests
{
    [Fact]
    public void Switching_the_night_on_brings_the_night_sky_the_moon_and_the_lamps()
    {
        using var fixture = new AmbientFixture();
        var sky = SkyMaterial.Create("night", Color.black, Color.blue, Color.black, Color.white, 1f, 1f);
        GameObject day, moon, night;
        GameObject[] lamps;
        using (Engine.Building())
        {
            day = new GameObject("sun");
            moon = new GameObject("moon");
            moon.SetActive(false);
            lamps = [new GameObject("lamp 1"), new GameObject("lamp 2")];
            foreach (var lamp in lamps) lamp.SetActive(false);
            night = new GameObject("night");
            night.SetActive(false);
            var time = night.AddComponent<timeOfDay>();
            (time.otherSkybox, time.dayLight, time.nightLight, time.ights) = (sky, day, moon, lamps);
        }
        AmbientFixture.Frames(2);
        Assert.NotSame(sky, RenderSettings.skybox);
        Assert.True(day.activeSelf);

        night.SetActive(true);

        // No frame runs after activation, so the whole switch must happen while the object is
        // being enabled.
        Assert.Same(sky, RenderSettings.skybox);
        Assert.False(day.activeSelf);
        Assert.True(moon.activeSelf);
        Assert.All(lamps, lamp => Assert.True(lamp.activeSelf));
        // Blue was passed only once when the sky was created, so the fog has to take its colour
        // from that sky argument.
        Assert.Equal(Color.blue, RenderSettings.fogColor);
    }
}
