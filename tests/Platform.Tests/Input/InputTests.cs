// Not "…Tests.Input": a namespace of that name would hide the Input class from every other test.
namespace Platform.Tests.Inputs;

public class InputTests : IDisposable
{
    /// <summary>
    /// The fed input is static and outlives a test, so it is reset on both sides; a key left held
    /// here could otherwise show up as held, or as just released, in the next test.
    /// </summary>
    public InputTests() => Engine.Reset();
    public void Dispose() => Engine.Reset();

    /// <summary>One frame of the host: these keys held, the rest up.</summary>
    static void Frame(params KeyCode[] held)
    {
        // This has to come before the new states, because down and up are judged against the frame
        // before.
        InputFeed.BeginFrame();
        // Each key below Mouse0 is written, held or not, so a key missing from the list is let go.
        // Mouse buttons are left out because SetMouse feeds them.
        for (var key = KeyCode.None + 1; key < KeyCode.Mouse0; key++) InputFeed.SetKey(key, held.Contains(key));
    }

    [Fact]
    public void AKeyIsDownOnItsFirstFrameHeldWhileHeldAndUpOnRelease()
    {
        var seen = new List<(bool down, bool held, bool up)>();
        foreach (var keys in new[] { new KeyCode[0], [KeyCode.E], [KeyCode.E], [KeyCode.E], [], [] })
        {
            Frame(keys);
            seen.Add((Input.GetKeyDown(KeyCode.E), Input.GetKey(KeyCode.E), Input.GetKeyUp(KeyCode.E)));
        }
        Assert.Equal([(false, false, false), (true, true, false), (false, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void AKeyHeldWhileSomethingElseHadTheInputIsNoNewPressUntilLetGoAndPressedAgain()
    {
        var downs = new List<bool>();
        // Esc pressed while an ad has the input (released for the game), still held when it goes, then let go and pressed again.
        foreach (var (held, captured) in new[] { (true, true), (true, true), (true, false), (true, false), (false, false), (true, false) })
        {
            Frame(held ? [KeyCode.Escape] : []);
            // The release comes after the key was fed, so the game reads Escape as up although it
            // is physically held. On the third frame the key is fed as held with no release after
            // it, which a plain comparison with the frame before would call a press. The expected
            // list allows one only on the sixth frame, after the fifth has fed the key as up.
            if (captured) InputFeed.ReleaseAll();
            downs.Add(Input.GetKeyDown(KeyCode.Escape));
        }
        Assert.Equal([false, false, false, false, false, true], downs);
    }

    [Fact]
    public void ATapHeldForOneFrameIsDownThenUp()
    {
        Frame(KeyCode.Space);
        Assert.True(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.GetButtonDown("Jump"));
        Frame();
        Assert.True(Input.GetKeyUp(KeyCode.Space));
        Assert.True(Input.GetButtonUp("Jump"));
    }

    [Fact]
    public void MouseButtonsGoDownAndUpAndTheFirstPositionIsNoMotion()
    {
        (bool left, bool right, float x)[] states = [(false, false, 400f), (true, false, 410f), (true, true, 430f), (false, true, 430f)];
        var seen = new List<string>();
        foreach (var (left, right, x) in states)
        {
            InputFeed.BeginFrame();
            // The axis is a tenth of the pixels moved: 400 to 410 reads 1, 410 to 430 reads 2, and
            // staying at 430 reads 0. The first frame has no earlier position to measure from, so
            // it reads 0 and not 40.
            InputFeed.SetMouse(new Vector2(x, 300f), left, right, false);
            seen.Add($"{Input.GetMouseButtonDown(0)}{Input.GetMouseButton(0)}{Input.GetMouseButtonUp(0)}" +
                     $" {Input.GetMouseButtonDown(1)}{Input.GetMouseButtonUp(1)} {Input.GetAxis("Mouse X")}");
        }
        Assert.Equal(["FalseFalseFalse FalseFalse 0", "TrueTrueFalse FalseFalse 1", "FalseTrueFalse TrueFalse 2", "FalseFalseTrue FalseFalse 0"], seen);
        Assert.Equal(new Vector3(430f, 300f, 0f), Input.mousePosition);
        Assert.True(Input.GetButton("Fire2"));
        // A button number that does not exist reads as up and does not throw.
        Assert.False(Input.GetMouseButton(7));
    }

    [Theory]
    [InlineData(new[] { KeyCode.W }, 0f, 1f)]
    [InlineData(new[] { KeyCode.S }, 0f, -1f)]
    [InlineData(new[] { KeyCode.A }, -1f, 0f)]
    [InlineData(new[] { KeyCode.D }, 1f, 0f)]
    [InlineData(new[] { KeyCode.W, KeyCode.D }, 1f, 1f)]
    [InlineData(new[] { KeyCode.A, KeyCode.D }, 0f, 0f)]
    [InlineData(new[] { KeyCode.UpArrow, KeyCode.LeftArrow }, -1f, 1f)]
    [InlineData(new KeyCode[0], 0f, 0f)]
    public void WasdAndArrowsDriveTheMovementAxes(KeyCode[] held, float horizontal, float vertical)
    {
        Frame(held);
        // Opposite keys cancel, so A with D gives 0, and two axes driven together are not scaled
        // down: W with D gives a full 1 on both.
        Assert.Equal((horizontal, vertical), (Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")));
    }

    [Fact]
    public void TheLeftStickDrivesTheAxesWhenNoKeyDoes()
    {
        Frame();
        InputFeed.SetGamepad(new GamepadState { connected = true, leftStick = new Vector2(0.5f, -0.25f) });
        Assert.Equal((0.5f, -0.25f), (Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")));
        Frame(KeyCode.D);
        // The key gives exactly 1, with no share of the stick's earlier 0.5 added to it.
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void GamepadButtonsAreNamedButtonsAndNumberedJoystickKeys()
    {
        Frame();
        InputFeed.SetGamepad(new GamepadState { connected = true, buttons = GamepadButtons.South | GamepadButtons.Start });
        Assert.True(Input.GetButtonDown("Jump"));
        Assert.True(Input.GetButtonDown("Submit"));
        Assert.True(Input.GetKeyDown(KeyCode.JoystickButton0));
        Assert.True(Input.GetKey(KeyCode.JoystickButton7));
        Assert.False(Input.GetKey(KeyCode.JoystickButton1));

        Frame();
        // The default state is a disconnected pad with no buttons, so pulling the pad out counts
        // as letting its buttons go, under both their names and their numbers.
        InputFeed.SetGamepad(default);
        Assert.True(Input.GetButtonUp("Jump"));
        Assert.True(Input.GetKeyUp(KeyCode.JoystickButton0));
    }

    [Fact]
    public void KeysOutsideTheTableReadAsUp()
    {
        // 999 here and -1 below lie outside the key table; feeding or reading them must neither
        // throw nor leave a state behind.
        InputFeed.SetKey((KeyCode)999, true);
        Assert.False(Input.GetKey((KeyCode)999));
        Assert.False(Input.GetKeyUp((KeyCode)(-1)));
    }

    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(0.575f, 0f, 0.5f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)] // a square pad's corner is still full length
    public void TheStickDeadZoneHidesRestAndKeepsTheFullRange(float x, float y, float expectedX, float expectedY)
    {
        // The expected values fit a dead zone of 0.15 with the rest stretched back to the full
        // range: (0.575 - 0.15) / 0.85 = 0.5, while 0.1 falls inside it and gives 0. Length is
        // what gets limited, not each axis: (1, 1) is 1.414 long and is cut to 1, which leaves
        // 0.7071 on both axes.
        var stick = StickDeadZone.Apply(new Vector2(x, y));
        Assert.Equal(expectedX, stick.X, 4);
        Assert.Equal(expectedY, stick.Y, 4);
    }
}
