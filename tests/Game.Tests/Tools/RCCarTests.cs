/*
 * Drives the toy car through simulated keys and pad input and checks how it moves, judging by its
 * transform and the controller's flags. The keyboard tests share a helper that loads the level,
 * picks the car and waits until driving has begun; the pad test goes through the same stages with
 * buttons. Every test needs its story fixture open first, and distances are measured along the
 * car's own forward axis so that its heading on the lawn does not matter.
 */
namespace Game.Tests.Tools;

using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;

/// <summary>The toy car under the keys and the pad: a jump that a second press does not stretch, wheels mounted the other way, a car on its back that rights itself.</summary>
public class RCCarTests
{
    /// <summary>
    /// The order matters: the toy must be owned before the level loads, and the car selected before
    /// Space sets it off. The assertion stops a test here if driving has not begun after the wait.
    /// </summary>
    static (controller player, RCController input, Transform car) Drive()
    {
        Own(("rcCarToy", 1));
        LoadLevel(1);
        Press(KeyCode.Return);
        var player = Object.FindObjectOfType<controller>()!;
        Press(KeyCode.Alpha7);
        Press(KeyCode.Space);
        WaitReal(1.5f);
        Assert.True(player.rcController!.driving);
        return (player, player.rcController, player.rcCar!.transform);
    }

    [Fact]
    public void A_second_jump_press_within_the_jump_does_not_stretch_it()
    {
        using var _ = new StoryFixture();
        var (_, input, _) = Drive();
        Press(KeyCode.Space);
        Assert.True(input.jumping);
        Wait(4);
        Press(KeyCode.Space);
        // Six frames are taken off the 0.2 seconds for the time already spent since the first
        // press, and 0.02 is added to land just past the end. A jump restarted by the second press
        // would still be running then.
        WaitReal(0.2f - 6 * frame + 0.02f);
        Assert.False(input.jumping);
    }

    [Fact]
    public void Wheels_mounted_the_other_way_drive_it_backwards_on_W()
    {
        using var _ = new StoryFixture();
        var (player, _, car) = Drive();
        player.rcCar!.GetComponent<RCCar>()!.flip = true; // a scene value: the model's wheels face the other way
        car.position += car.forward * 3f + Vector3.up * 0.1f; // out on the open lawn, clear of the player behind it
        WaitReal(1f);
        var start = car.position;
        Keys(60, KeyCode.W);
        // The dot product is the distance covered along the car's nose, so below -0.2 means more
        // than 0.2 units in reverse, not just a small drift.
        Assert.True(Vector3.Dot(car.position - start, car.forward) < -0.2f, $"{start} -> {car.position}");
    }

    [Fact]
    public void A_car_left_on_its_back_turns_back_onto_its_wheels()
    {
        using var _ = new StoryFixture();
        var (_, _, car) = Drive();
        WaitReal(0.5f);
        // Keeps the heading and rolls by half a turn; the lift that follows gives the upturned car
        // room above the ground.
        car.rotation = Quaternion.Euler(0f, car.eulerAngles.Y, 180f) ; // rolled over
        car.position += Vector3.up * 0.3f;
        WaitReal(1f);
        // Still upside down after a second: this shows the roll took hold, so the upright check
        // later cannot pass on a car that never turned over.
        Assert.True(Vector3.Dot(car.up, Vector3.up) < 0f, $"up {car.up} at {car.position}");
        WaitReal(2f);
        // A dot product of 0.9 allows a tilt of about 26 degrees.
        Assert.True(Vector3.Dot(car.up, Vector3.up) > 0.9f);
    }

    [Fact]
    public void On_a_pad_X_sets_the_car_off_the_left_stick_drives_and_steers_it_and_B_leaves_it()
    {
        using var _ = new StoryFixture();
        Own(("rcCarToy", 1));
        LoadLevel(1);
        PressPad(GamepadButtons.South); // closes the objectives
        var player = Object.FindObjectOfType<controller>()!;
        // Steps through the tools until the car is the active one; the limit of eight presses ends
        // the loop if it never comes up.
        for (int i = 0; i < 8 && player.activeWeapon != ToolOwnership.rcCar; i++) PressPad(GamepadButtons.RightShoulder);
        PressPad(GamepadButtons.West);
        WaitReal(1.5f);
        Assert.True(player.rcController!.driving);
        var car = player.rcCar!.transform;
        car.position += car.forward * 3f + Vector3.up * 0.1f; // out on the open lawn, clear of the player behind it
        WaitReal(1f);

        var start = car.position;
        // Taken before the straight run, so the turn checked below covers both runs. DeltaAngle
        // takes the short way round: from 350 to 10 degrees counts as 20, not 340.
        float heading = car.eulerAngles.Y;
        for (int i = 0; i < 60; i++) Pad(new Vector2(0f, 1f), Vector2.Zero);
        Assert.True(Vector3.Dot(car.position - start, car.forward) > 0.2f, $"{start} -> {car.position}");
        for (int i = 0; i < 60; i++) Pad(new Vector2(1f, 1f), Vector2.Zero);
        Assert.True(player.rcController.rightButtonDown, "the stick to the right holds the right steering, as D does");
        Assert.True(MathF.Abs(Mathf.DeltaAngle(heading, car.eulerAngles.Y)) > 5f, "the car turned");
        // A centred stick has to let go of the steering it held, or the car would keep turning.
        Pad(Vector2.Zero, Vector2.Zero);
        Assert.False(player.rcController.rightButtonDown || player.rcController.leftButtonDown);

        PressPad(GamepadButtons.East);
        WaitReal(1.5f);
        Assert.False(player.rcController.driving);
    }
}
