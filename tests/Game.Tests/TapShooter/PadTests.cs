namespace Game.Tests.TapShooter;

/// <summary>The tap-shooter on a pad: A starts the level from the title and is the tap, Start pauses and resumes.</summary>
public class PadTests
{
    static void PressPad(GamepadButtons button)
    {
        foreach (var held in new[] { button, GamepadButtons.None })
        {
            InputFeed.BeginFrame();
            InputFeed.SetGamepad(new GamepadState { connected = true, buttons = held });
            Engine.Step(ShooterFixture.frame);
        }
    }

    [Fact]
    public void A_starts_the_level_and_over_a_target_hits_it_and_Start_pauses_and_resumes()
    {
        using var fixture = new ShooterFixture();
        var gameplay = ShooterFixture.LoadLevel(1);
        PressPad(GamepadButtons.South); // the title's start
        for (int i = 0; i < 200 && !GameController.isGameStarted; i++) ShooterFixture.Frames(1);
        Assert.True(GameController.isGameStarted);
        ShooterFixture.WaitUntilOver("Enemy");
        int kills = GameController.kills;
        PressPad(GamepadButtons.South);
        Assert.Equal(kills + 1, GameController.kills);

        PressPad(GamepadButtons.Start);
        Assert.True(gameplay.paused);
        PressPad(GamepadButtons.Start);
        Assert.False(gameplay.paused);
    }
}
