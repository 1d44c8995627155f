/*
 * Walks the player straight at the living room door of level 8, once shut and once opened, and
 * compares where they end up. The objectives panel must be closed first so that the player can
 * move.
 */
namespace Game.Tests.Story;

public class DoorTests
{
    static void HoldForward(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            InputFeed.BeginFrame();
            InputFeed.SetKey(KeyCode.W, true);
            Engine.Step(1f / 60f);
        }
        InputFeed.BeginFrame();
        Engine.Step(1f / 60f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_living_room_door_stops_the_player_until_it_is_opened(bool open)
    {
        using var _ = new StoryFixture();
        StoryInput.LoadLevel(8);
        gameplayControllerStoryMode.instance!.closeObjectives();
        StoryFixture.Frames(2);
        var body = Object.FindObjectOfType<controller>()!;
        Assert.True(body.doorOpen!.activeSelf, "the door button is offered when looking at the door");

        if (open)
        {
            body.Interact();
            // One second for the door to swing clear before walking.
            StoryFixture.Frames(60);
        }
        HoldForward(240);

        // An x below -2.5 lies beyond the doorway, so this must hold exactly when the door was
        // opened.
        Assert.Equal(open, body.transform.position.X < -2.5f);
    }
}
