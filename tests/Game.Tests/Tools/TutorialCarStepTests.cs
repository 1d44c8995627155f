/*
 * Walks the tutorial through its earlier steps by simulated input, with a car already owned, and
 * checks how the car step begins and ends. The order of inputs matters, since each one serves the
 * step then showing, and the waits between them let the tutorial move on.
 */
namespace Game.Tests.Tools;

using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;

/// <summary>The tutorial's last step points at the car's tool button and ends once the player drives.</summary>
public class TutorialCarStepTests
{
    [Fact]
    public void With_a_car_owned_the_walkthrough_ends_by_taking_the_car_and_driving()
    {
        using var _ = new StoryFixture();
        Own(("rcCarToy", 1));
        LoadLevel(8, tutorialDone: false);
        var tutorial = Object.FindObjectOfType<Tutorial>()!;
        var body = Object.FindObjectOfType<controller>()!;
        Press(KeyCode.Return);
        Wait(2);
        MouseLook(new Vector2(20f, 0f));
        Wait(130);
        Keys(10, KeyCode.W);
        Wait(130);
        Press(KeyCode.LeftShift);
        // The door nearest the player is picked, then looked at and turned away from.
        var door = Object.FindObjectsOfType<interactable>().Where(i => i.Type == interactable.type.door)
            .OrderBy(i => (i.transform.position - body.transform.position).Length()).First();
        Aim(body.lookScript!, door.GetComponentInChildren<Collider>()!.bounds.center);
        Wait(2);
        MouseLook(new Vector2(900f, 0f));
        Wait(2);

        Assert.Equal("car", tutorial.step);
        Assert.True(tutorial.CarIndicator!.activeSelf);
        Press(KeyCode.Alpha7);
        // Taking the car in hand is not enough; the step ends only after Space has started the
        // drive.
        Assert.Equal("car", tutorial.step);
        Press(KeyCode.Space);
        WaitReal(1.5f);
        Assert.True(body.rcController!.driving);
        Assert.Equal("done", tutorial.step);
        Assert.False(tutorial.CarIndicator.activeSelf);
    }
}
