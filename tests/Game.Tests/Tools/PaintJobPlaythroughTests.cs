namespace Game.Tests.Tools;

using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;

/// <summary>"Paint Job" played with the keys and the mouse: walk to her car and spray it red, walk to the garden fence and spray it white.</summary>
public class PaintJobPlaythroughTests
{
    const int paintJob = 5;

    /// <summary>Turns towards <paramref name="target"/> and walks with W until within <paramref name="stopAt"/> of it (on the ground).</summary>
    internal static void WalkTo(controller body, Vector3 target, float stopAt)
    {
        for (int leg = 0; leg < 60; leg++)
        {
            var to = target - body.transform.position;
            if (new Vector2(to.X, to.Z).Length() < stopAt) return;
            Aim(body.lookScript!, new Vector3(target.X, body.lookScript!.cameraT!.transform.position.Y, target.Z));
            Keys(Math.Clamp((int)(new Vector2(to.X, to.Z).Length() * 12f), 8, 40), KeyCode.W);
        }
        Assert.Fail($"could not walk to {target}");
    }

    /// <summary>Aims at a point and holds the fire key for a while, sweeping the view sideways to draw a stroke.</summary>
    internal static void Spray(controller body, Vector3 at, float sweep, int frames)
    {
        Aim(body.lookScript!, at);
        Down(KeyCode.Space);
        MouseLook(new Vector2(sweep, 0f), steps: frames);
        Up(KeyCode.Space);
    }

    /// <summary>
    /// Puts the player on a walkable spot a path from <paramref name="start"/> reaches, within the can's reach of the
    /// objective, and sprays a short stroke at it; true once the paint has counted it. (Walking there is the playthroughs' business.)
    /// </summary>
    internal static bool SprayFromAWalkableSpot(controller body, Vector3 start, GameObject objective)
    {
        var aim = AimPoint(objective);
        var marker = objective.GetComponent<paintObjective>()!;
        var path = new NavMeshPath();
        foreach (float radius in new[] { 1.1f, 1.4f })
            for (int step = 0; step < 12 && !marker.painted; step++)
            {
                float angle = step * MathF.PI / 6f;
                var around = new Vector3(aim.X + radius * MathF.Cos(angle), 0f, aim.Z + radius * MathF.Sin(angle));
                if (!NavMesh.SamplePosition(around, out var hit, 0.35f, NavMesh.AllAreas)) continue;
                if (!NavMesh.CalculatePath(start, hit.position, NavMesh.AllAreas, path) || path.status != NavMeshPathStatus.PathComplete) continue;
                body.transform.position = hit.position;
                Wait(1);
                Spray(body, aim, 60f, 20);
            }
        return marker.painted;
    }

    [Fact]
    public void Her_car_and_her_fence_sprayed_clear_the_level_after_its_ending()
    {
        using var _ = new StoryFixture();
        Own(("sprayCan0", 1), ("sprayCan1", 1));
        var flow = StartPlaying(paintJob);
        var script = flow.levelControllers[paintJob]!.GetComponent<levelController>()!;
        var body = Object.FindObjectOfType<controller>()!;
        Assert.True(script.armed);
        var car = script.objectives[0];
        var fence = script.objectives[1];

        Press(KeyCode.Alpha5);
        Click(body.sprayCanColors[1]!.GetComponent<Button>()!);
        Assert.Equal(sprayPaintCan.colorOfPaint.red, body.paintCan!.colorofPaint);

        var carSide = car.transform.position + new Vector3(-0.95f, 0.7f, -0.6f);
        WalkTo(body, carSide + new Vector3(-1.3f, 0f, 0f), 0.6f);
        Spray(body, carSide, 120f, 40);
        Assert.Equal(1, script.currentObjective);

        Click(body.sprayCanColors[0]!.GetComponent<Button>()!);
        var pickets = new Vector3(16f, 0.7f, 8.5f);
        WalkTo(body, pickets - new Vector3(0f, 0f, 1.3f), 0.6f);
        Spray(body, pickets, 200f, 60);
        Assert.Equal(2, script.currentObjective);

        for (int i = 0; i < 60 * 30 && !flow.isCleared; i++) Wait(1);
        Assert.True(flow.isCleared);
        // The paint stays: each stroke merged on the surface it was sprayed on.
        foreach (var painted in new[] { car, fence })
            Assert.Contains(painted.GetComponentsInChildren<MeshFilter>(), f => f.name == sprayPaintCan.groupName && f.sharedMesh!.triangles.Length > 0);
    }
}
