using BenchmarkDotNet.Running;

// The frame harnesses need a display; anything else goes to BenchmarkDotNet.
static int Count(string[] args, int at, int fallback) => args.Length > at && int.TryParse(args[at], out int n) && n > 0 ? n : fallback;

switch (args.Length > 0 ? args[0] : "")
{
    // The render-test yard through the host and as a plain replay.
    case "render": return Bench.RenderBench.Run(args[1..]);
    // The real story frame at a level index 0–9: [level] [frames] [shot.png [yaw]].
    case "story":
        int level = args.Length > 1 && int.TryParse(args[1], out int l) && l is >= 0 and <= 9 ? l : 1;
        string? shot = args.Length > 3 ? args[3] : null;
        float yaw = args.Length > 4 && float.TryParse(args[4], System.Globalization.CultureInfo.InvariantCulture, out float y) ? y : 0f;
        return Bench.FrameHarness.Run(new Bench.StoryFrameScene(level), Count(args, 2, 300), shot, yaw);
    // The story frame with and without ten walking characters in view: [level] [frames] [shot.png].
    case "cast": return Bench.CastFrameBench.Run(args[1..]);
    // Wash Day's frame before and through 30 s of spraying the sofa, with memory at the wet-spot cap: [frames]; or a screenshot: shot MOMENT FILE.
    case "water": return Bench.WaterFrameBench.Run(args[1..]);
    // The story frame with bare hands, a tool in hand and the car driving, in interleaved rounds: [level] [frames] --tools.
    case "tools": return Bench.ToolsFrameBench.Run(args[1..]);
    // Ten props broken at once: the frame before, while the pieces tumble (and the physics step), a minute later: [level] [frames].
    case "breakage": return Bench.BreakageFrameBench.Run(args[1..]);
    // A screenshot of the impact tools at their moment: pane|lawn|dart|sling file.png.
    case "impact-shot": return Bench.ImpactShots.Run(args[1..]);
    // The first level's pranked kitchen: fridge|stove|sink|kitchen file.png [seconds].
    case "prank-shot": return Bench.KitchenPrankShots.Run(args[1..]);
    // The first level's kitchen tidy and pranked, in alternating blocks: [frames].
    case "prank-cost": return Bench.KitchenPrankCost.Run(args[1..]);
    // A minute of spray painting, then the frame with and without the paint side by side: [frames], or shot car|fence FILE.
    case "paint": return Bench.PaintFrameBench.Run(args[1..]);
    // The story frame with and without the neighbour patrolling and the footprint trail, in alternating blocks: [level] [frames].
    case "neighbour-cost": return Bench.StoryComparison.Run(args[1..], null, (host, player, level, frames) =>
    {
        var her = Object.FindObjectOfType<Game.neighbourAI>()!;
        // She patrols without her senses, so the timed frames are all patrol, none chase.
        her.visualRange = her.audioRange = 0f;
        var trail = Object.FindObjectOfType<Game.footStepInstantiator>()!;
        Bench.CastFrameBench.Compare(host, player, frames, "the neighbour and the trail", on =>
        {
            her.gameObject.SetActive(on);
            foreach (var print in trail.footsteps)
                if (print) print.SetActive(on);
        });
    });
    // What the story frame is made of, one part hidden in alternating blocks: the HUD, then the sky: [level] [frames].
    case "story-cost": return Bench.StoryComparison.Run(args[1..], null, (host, player, level, frames) =>
    {
        var canvases = Object.FindObjectsOfType<Canvas>().Where(c => c.enabled).ToArray();
        Bench.CastFrameBench.Compare(host, player, frames, "the HUD", on => { foreach (var c in canvases) c.enabled = on; });
        var sky = RenderSettings.skybox;
        Bench.CastFrameBench.Compare(host, player, frames, "the sky (against the plain background colour)", on => RenderSettings.skybox = on ? sky : null);
    });
    // A level's ending cut scene, some seconds in: level seconds [frames] [shot.png].
    case "ending" when args.Length >= 3:
        float into = float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
        return Bench.FrameHarness.Run(new Bench.EndingFrameScene(int.Parse(args[1]), into), Count(args, 3, 120), args.Length > 4 ? args[4] : null, 0f);
    // The neighbour at one of her moments: level patrol|spot|kick|dizzy|shock|fall|trap seconds [frames] [shot.png].
    case "neighbour" when args.Length >= 4:
        float after = float.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture);
        return Bench.FrameHarness.Run(new Bench.NeighbourFrameScene(int.Parse(args[1]), args[2], after), Count(args, 4, 120), args.Length > 5 ? args[5] : null, 0f);
    // The shop open and walking its trays, in the menu or over a story level: [menu|story] [frames] [shot.png [level 0-9] [overview|fading]].
    case "shop":
        int shopLevel = args.Length > 4 && int.TryParse(args[4], out int sl) && sl is >= 0 and <= 9 ? sl : 3;
        var shop = new Bench.ShopFrameScene(args.Length > 1 && args[1] == "story", shopLevel, overview: args.Length > 5 && args[5] == "overview", fading: args.Length > 5 && args[5] == "fading");
        return Bench.FrameHarness.Run(shop, Count(args, 2, 300), args.Length > 3 ? args[3] : null);
    // What the open shop's frame is made of, one part hidden in alternating blocks: [menu|story] [frames].
    case "shop-cost": return Bench.ShopCostBench.Run(args[1..]);
    // The main menu: [frames] [shot.png].
    case "menu": return Bench.FrameHarness.Run(new Bench.MenuFrameScene(), Count(args, 1, 300), args.Length > 2 ? args[2] : null);
    // The runner in play at 720 × 1280: [frames] [WxH], or a screenshot at a moment: shot FILE SECONDS [WxH] [Action@t …] (its own harness for now).
    case "runner": return Bench.RunnerBench.Run(args[1..]);
    // The tap-shooter in play at 720 × 1280, or its screenshots (its own harness for now).
    case "tapshooter": return Bench.TapShooterBench.Run(args[1..]);
    // The story frame with and without the ambient actors, side by side (its own harness for now).
    case "ambient": return Bench.AmbientFrameBench.Run(args[1..]);
    // Restarts a story level in a window and prints the resident memory after each reload: [reloads].
    case "soak": return Bench.ReloadSoak.Run(Count(args, 1, 50));
    // What a frame that only clears and presents costs here.
    case "empty": return Bench.EmptyFrameBench.Run();
    // Where the story's resident memory goes, step by step through its start: [level].
    case "memory": return Bench.MemoryBreakdown.Run(args[1..]);
    // Where a story level's triangles are, by top object and by mesh: [level] [rows].
    case "triangles": return Bench.TriangleCensus.Run(args[1..]);
    // The chaos run: random input on one scene, reporting exceptions, non-finite positions and stuck panels: SCENE EVENTS SEED.
    case "monkey": return Bench.Monkey.Run(args[1..]);
    // How many pixels two screenshots differ by: a.png b.png [x y width height].
    case "diff" when args.Length == 3: return Bench.ImageDiff.Run(args[1], args[2]);
    case "diff" when args.Length == 7: return Bench.ImageDiff.Run(args[1], args[2], args[3..].Select(int.Parse).ToArray());
}
BenchmarkSwitcher.FromAssembly(typeof(Bench.BenchMarker).Assembly).Run(args);
return 0;

namespace Bench
{
    /// <summary>Marks this assembly for the benchmark switcher.</summary>
    public static class BenchMarker { }
}
