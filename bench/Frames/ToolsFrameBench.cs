using System.Diagnostics;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// The story frame as a player sees it: the story scene at one level with its HUD, the objectives panel closed, the
/// player turning a full circle on the spot over the timed frames (so every side of the house and yard is in view
/// in turn). Reports whole frames and where the drawing's main-thread time went. Run under a display:
/// <c>LP_NUM_THREADS=8 xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench -- story [level] [frames] [shot.png [yaw]]</c>
/// With <c>--tools</c> anywhere in the arguments it times, side by side in one run, bare hands, each tool in hand in
/// turn, and the toy car driving in circles, each against the bare-hands frame.
/// </summary>
public static class ToolsFrameBench
{
    public static int Run(string[] args)
    {
        bool tools = args.Contains("--tools");
        args = args.Where(a => a != "--tools").ToArray();
        int level = args.Length > 0 && int.TryParse(args[0], out int l) && l is >= 1 and <= 9 ? l : 1;
        int frames = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 300;
        // Or, to look at it: a screenshot of the view turned by a yaw, instead of timing.
        string? shot = args.Length > 2 ? args[2] : null;
        float yaw = args.Length > 3 && float.TryParse(args[3], System.Globalization.CultureInfo.InvariantCulture, out float y) ? y : 0f;
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        string folder = Path.Combine(Path.GetTempPath(), "story-bench-" + Guid.NewGuid().ToString("N"));
        Engine.Reset();
        DataFolder.Configure(folder);
        PlayerPrefs.SetInt("TutorialDone", 1);
        if (tools)
            foreach (var key in (string[])["slingshot", "waterGun", "waterBaloons", "nerfGun", "sprayCan0", "baseballBat", "rcCarToy"])
                PlayerPrefs.SetInt(key, 4);
        Game.GameScenes.RegisterAll();
        Game.GameSettings.storyLevel = level;
        SceneManager.LoadScene(1);
        using var host = new RaylibHost(new HostSettings(1280, 720, vsync: false));
        Engine.host = host;
        try
        {
            for (int i = 0; i < 30; i++) Engine.Step(1f / 60f);
            CloseObjectives();
            var player = Object.FindObjectOfType<Game.controller>()!.transform;
            for (int i = 0; i < 90; i++) Engine.Step(1f / 60f);
            if (shot is not null)
            {
                player.Rotate(0f, yaw, 0f);
                Engine.Step(1f / 60f);
                host.CaptureNextFrame(shot);
                Engine.Step(1f / 60f);
                return 0;
            }
            if (tools)
            {
                CompareTools(Object.FindObjectOfType<Game.controller>()!, frames);
                return 0;
            }

            var whole = new FrameTimes("whole frame");
            var phases = new FramePhaseTimes();
            long draws = 0, triangles = 0;
            var clock = new Stopwatch();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                player.Rotate(0f, 360f / frames, 0f);
                clock.Restart();
                Engine.Step(1f / 60f);
                whole.Add(clock.Elapsed.TotalMilliseconds);
                phases.Add(host.lastPhases);
                draws += host.lastFrame.drawCalls;
                triangles += host.lastFrame.triangles;
            }
            Console.WriteLine($"GL renderer         {host.glRenderer}");
            Console.WriteLine($"LP_NUM_THREADS      {Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}");
            Console.WriteLine($"story level         {level + 1} (index {level}), {Object.FindObjectsOfType<Renderer>().Length} renderers, {host.lastFrame.staticBatches} static batches");
            Console.WriteLine($"per frame (mean)    {draws / frames} draw calls, {triangles / frames} triangles, {host.lastFrame.cameras} camera(s)");
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Console.WriteLine(whole);
            phases.Print();
            Console.WriteLine($"allocated           {allocated / frames} B a frame while turning (main thread, game and host, first sights included)");
            Console.WriteLine($"peak memory         {PeakMemory.Megabytes():0} MB");
        }
        finally
        {
            Engine.host = null;
            DataFolder.Configure(null);
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
        return 0;
    }

    /// <summary>
    /// Rounds of bare hands, a hand tool (the next one each round) and the car driving, each a short block of
    /// frames turning on the spot: interleaved, so a machine busy with other work weighs on all three alike.
    /// </summary>
    static void CompareTools(Game.controller player, int frames)
    {
        const int rounds = 12;
        int block = Math.Max(10, frames / rounds);
        var bare = new FrameTimes("bare hands");
        var inHand = new FrameTimes("tool in hand (1-6 in turn)");
        var drive = new FrameTimes("car driving (turning)");
        var car = player.rcCar!.transform;
        for (int round = 0; round < rounds; round++)
        {
            player.selectWeapon(0);
            Turn(bare, player.transform, block);
            player.selectWeapon(1 + round % 6);
            Idle(20);
            Turn(inHand, player.transform, block);
            player.selectWeapon(Game.ToolOwnership.rcCar);
            player.shootPress();
            player.shootRelease();
            Idle(150);
            Turn(drive, car, block);
            player.closeRCC();
            Idle(150);
        }
        foreach (var run in new[] { bare, inHand, drive }) Console.WriteLine(run);
        foreach (var run in new[] { inHand, drive })
            Console.WriteLine($"{run.name,-28} {run.median / bare.median:0.000} × bare hands ({run.median:0.00} vs {bare.median:0.00} ms median)");
    }

    static void Idle(int frames)
    {
        for (int i = 0; i < frames; i++) Engine.Step(1f / 60f);
    }

    static void Turn(FrameTimes times, Transform turning, int frames)
    {
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            turning.Rotate(0f, 360f / frames, 0f);
            clock.Restart();
            Engine.Step(1f / 60f);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
    }

    static void CloseObjectives()
    {
        foreach (var button in Object.FindObjectsOfType<Button>())
            if (button.gameObject.name == "Let's go! Button") button.onClick.Invoke();
    }
}
