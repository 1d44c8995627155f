namespace Game.Tests.Runner;

/// <summary>
/// The runner on a bare floor with the scene's own cast (runner, friends, chaser), keys and flow, but no street:
/// obstacles and coins are placed by the test. The run is started as the intro's hand-over starts it.
/// </summary>
public sealed class MiniRun
{
    public readonly playerConrtollerSwipe runner;
    public readonly roadSpawnController road;
    public readonly gameplayController flow;
    public readonly followPlayer chaser;

    public MiniRun()
    {
        LayerMask.SetLayerName(8, RunnerScene.groundLayerName);
        var floor = new GameObject("floor") { layer = 8 };
        floor.transform.position = new Vector3(6.75f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 80f);
        var flowObject = new GameObject("Gameplay");
        var swipes = flowObject.AddComponent<SwipeManager>();
        flow = flowObject.AddComponent<gameplayController>();
        var keys = flowObject.AddComponent<RunnerDesktopControls>();
        keys.swipes = swipes;
        keys.flow = flow;
        road = new GameObject("Road").AddComponent<roadSpawnController>();
        road.scrollSpeedMax = 0.3f;
        var camera = new GameObject("Camera").AddComponent<cameraSmoothFollow>();
        var cast = RunnerCast.Build(new RunnerTemplates(), road, camera, new Vector3(6.75f, 0f, 0f), new Vector3(6.75f, 0f, 4.5f));
        runner = cast.runner;
        runner.ground = 1 << 8;
        chaser = cast.chaser;
        flow.playerScript = runner;
        flow.neighborScript = chaser;
        cast.player.SetActive(true);
        chaser.gameObject.SetActive(true);
        RunnerFixture.Frames(2);
        runner.startMoving();
        RunnerFixture.Frames(30);
    }

    /// <summary>A static box tagged "obstacle" of the given size, its centre at <paramref name="at"/>.</summary>
    public static GameObject Obstacle(Vector3 at, Vector3 size)
    {
        var block = new GameObject("block") { tag = "obstacle" };
        block.transform.position = at;
        block.AddComponent<BoxCollider>().size = size;
        return block;
    }

    /// <summary>Moves blocks toward +z a little each frame, as the road carries its blocks at the runner.</summary>
    public static void Roll(int frames, params GameObject[] blocks)
    {
        for (int i = 0; i < frames; i++)
        {
            foreach (var block in blocks)
                if (block) block.transform.position += new Vector3(0f, 0f, 0.15f);
            RunnerFixture.Frames(1);
        }
    }

    public static int Count(string name) => Object.FindObjectsOfType<Transform>().Count(t => t.gameObject.name == name);
}
