/*
 * Taps the share button with an unusable data folder and with a usable one, then reads the notice.
 * Both tests load a level through the fixture, click the button's world position and step frames,
 * because the notice appears some time after the tap. The first test then starts the level to show
 * that the failed save does not stop play.
 */
namespace Game.Tests.TapShooter;

/// <summary>The title board's share button, tapped with the mouse, headless (no frame is drawn, no clipboard).</summary>
public class ShareTests
{
    static Text Notice() => Object.FindObjectOfType<SharingSystem>()!.notice!.label!;

    [Fact]
    public void Share_with_an_unwritable_data_folder_says_the_picture_could_not_be_saved_and_play_goes_on()
    {
        using var fixture = new ShooterFixture();
        ShooterFixture.LoadLevel(2);
        // A plain file where the data folder should be: nothing can be made under it.
        string blocked = Path.Combine(fixture.folder, "not-a-folder");
        File.WriteAllText(blocked, "");
        // Has to follow the fixture, whose constructor points the data folder at its own
        // directory, and come before the tap.
        DataFolder.Configure(blocked);

        ShooterFixture.ClickWorld(GameObject.Find("BtnShare")!);
        ShooterFixture.Frames(100);

        Assert.StartsWith("Couldn't save the picture", Notice().text);
        Assert.Contains("I'm enjoying Gribbleton! !!", Notice().text);
        Assert.False(File.Exists(SharingSystem.imagePath));
        ShooterFixture.TapStart();
        ShooterFixture.Frames(30);
        Assert.True(GameController.availableGameTime < 30f);
    }

    [Fact]
    public void Share_headless_has_no_frame_to_capture_and_no_clipboard_so_it_says_both()
    {
        using var fixture = new ShooterFixture();
        ShooterFixture.LoadLevel(2);
        ShooterFixture.ClickWorld(GameObject.Find("BtnShare")!);
        ShooterFixture.Frames(60);
        // One second after the tap the notice is still empty; 40 more frames bring its text.
        Assert.Equal("", Notice().text);

        ShooterFixture.Frames(40);
        Assert.Equal("Couldn't save the picture.\nShare text: I'm enjoying Gribbleton! !!", Notice().text);
        Assert.True(Directory.Exists(Path.GetDirectoryName(SharingSystem.imagePath)));
    }
}
