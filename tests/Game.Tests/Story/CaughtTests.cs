namespace Game.Tests.Story;

using static StoryInput;

/// <summary>Every level can be lost: a player who walks up to the neighbour is spotted, chased, kicked down and shown the failed panel.</summary>
public class CaughtTests
{
    [Theory]
    [MemberData(nameof(AllLevels), MemberType = typeof(StoryInput))]
    public void Walking_into_her_sight_fails_the_level(int level)
    {
        using var _ = new StoryFixture();
        var flow = StartPlaying(level);
        var her = Object.FindObjectOfType<neighbourAI>()!;
        var body = Object.FindObjectOfType<controller>()!;

        Assert.True(WalkUpTo(body, her, seconds: 90), $"the player never got spotted (she is {her.currentState} at {her.transform.position}, the player at {body.transform.position})");
        float spotted = Time.time;
        int frames = 0;
        while (her.currentState != neighbourAI.States.Alert && frames++ < 60 * 6) Wait(1);
        Assert.InRange(Time.time - spotted, 4.9f, 5.2f);
        while (!body.getkickedbool && frames++ < 60 * 20) Wait(1);
        Assert.True(body.getkickedbool, "she never reached the player");
        float kicked = Time.time;
        while (!flow.isFailed && frames++ < 60 * 30) Wait(1);
        Assert.True(flow.failPanel!.activeSelf);
        Assert.False(flow.cinematicSkip!.activeSelf, "nothing left to skip under the failed panel");
        Assert.InRange(Time.time - kicked, 3.6f, 3.9f); // the knock-down: 0.5 + 0.2 + 3 s
        Assert.Equal(0f, Time.timeScale);
        Assert.True(flow.AlertSystemObj!.IsFailed);
    }

    /// <summary>
    /// Steers with the mouse towards her along the walkable path, W held, opening doors on the way, until she spots
    /// the player; true when she did.
    /// </summary>
    internal static bool WalkUpTo(controller body, neighbourAI her, float seconds)
    {
        var view = body.lookScript!;
        var mouse = new Vector2(640f, 360f);
        var path = new NavMeshPath();
        bool rightHeld = false;
        for (int i = 0; i < seconds * 60; i++)
        {
            if (her.currentState == neighbourAI.States.charge) break;
            var next = NextCorner(body.transform.position, her.transform.position, path);
            var to = next - body.transform.position;
            float yawError = Mathf.DeltaAngle(body.transform.eulerAngles.Y, MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg);
            float pixels = Math.Clamp(yawError / (look.mouseDegreesPerPixel * view.speed), -300f, 300f);
            bool facing = MathF.Abs(yawError) < 30f;
            InputFeed.BeginFrame();
            // Press the right button on one frame, then move with it held.
            if (rightHeld) mouse += new Vector2(pixels, 0f);
            InputFeed.SetMouse(mouse, false, true, false);
            rightHeld = true;
            InputFeed.SetKey(KeyCode.W, facing);
            InputFeed.SetKey(KeyCode.E, i % 20 == 0 && body.doorOpen!.activeSelf);
            Engine.Step(frame);
        }
        InputFeed.BeginFrame();
        InputFeed.SetMouse(mouse, false, false, false);
        InputFeed.SetKey(KeyCode.W, false);
        InputFeed.SetKey(KeyCode.E, false);
        Engine.Step(frame);
        return her.currentState == neighbourAI.States.charge;
    }

    static Vector3 NextCorner(Vector3 from, Vector3 to, NavMeshPath path)
    {
        if (!NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path)) return to;
        var corners = path.corners;
        foreach (var corner in corners)
            if (new Vector2(corner.X - from.X, corner.Z - from.Z).Length() > 0.4f) return corner;
        return to;
    }
}
