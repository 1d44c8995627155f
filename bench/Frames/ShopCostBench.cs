using System.Diagnostics;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// What the open shop's frame is made of: the shop walking its trays with one of its parts hidden and shown in
/// alternating blocks of frames, so both halves see the same machine; each with a plain replay of its draws.
/// <c>bench -- shop-cost [menu|story] [frames] [detail|screen|play|3d|room]</c> under a display.
/// </summary>
internal static class ShopCostBench
{
    const int block = 30;

    public static int Run(string[] args)
    {
        bool inStory = args.Length > 0 && args[0] == "story";
        int frames = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 300;
        if (FrameHarness.DisplayMissing()) return 2;
        using var data = new BenchDataFolder("shop-bench");
        var scene = new ShopFrameScene(inStory);
        scene.Load();
        using var host = new RaylibHost(new HostSettings(1280, 720, vsync: false));
        Engine.host = host;
        scene.Settle();
        var shop = Game.shopPanel.instance!;
        var room = shop.transform;
        Console.WriteLine($"GL renderer         {host.glRenderer}");
        Console.WriteLine($"scene               {scene.name}: {Object.FindObjectsOfType<Renderer>().Length} renderers, {host.lastFrame.cameras} camera(s)");
        var camera = shop.shopCamera!.GetComponent<Camera>()!;
        float far = camera.farClipPlane;
        var roomRenderers = room.GetComponentsInChildren<Renderer>(true).Where(r => r.enabled).ToArray();
        var lights = Object.FindObjectsOfType<Light>().Where(l => l.enabled).ToArray();
        var sky = RenderSettings.skybox;
        var parts = new (string name, Action<bool> show)[]
        {
            ("the shop's screen", on => shop.panelParent!.SetActive(on)),
            // Shrunk away rather than switched off: browsing opens it again.
            ("the detail panel", on => shop.panel!.transform.localScale = on ? Vector3.one : Vector3.zero),
            ("the fade layer", on => { if (!on) shop.fadePanel!.SetActive(false); shop.fadePanel!.GetComponent<Game.ShopFade>()!.enabled = on; }),
            ("the child", on => shop.Kidanimation!.gameObject.SetActive(on)),
            ("the room's renderers", on => { foreach (var r in roomRenderers) r.enabled = on; }),
            ("what lies beyond 8 m", on => camera.farClipPlane = on ? far : 8f),
            ("the lights", on => { foreach (var l in lights) l.enabled = on; }),
            ("the sky (against the plain background colour)", on => RenderSettings.skybox = on ? sky : null),
        };
        // "screen": each piece of the shop's screen in turn instead.
        if (args.Length > 2 && args[2] == "detail") parts = parts[1..2];
        // "play": the open shop against the level in play behind it, from where the player stands.
        if (inStory && args.Length > 2 && args[2] == "play")
            parts = [("the shop open, instead of play", on => { if (on) shop.openShop(); else shop.closeShop(); })];
        if (args.Length > 2 && args[2] == "3d") parts = parts[4..];
        if (args.Length > 2 && args[2] == "sky") parts = parts[^1..];
        // "room": its price tags, then the goods on the trays.
        if (args.Length > 2 && args[2] == "room")
        {
            var tags = roomRenderers.Where(r => r.GetComponent<TextMesh>()).ToArray();
            var goods = shop.trays.SelectMany(t => t.items).Where(g => g).SelectMany(g => g!.GetComponentsInChildren<Renderer>(true)).Where(r => r.enabled).ToArray();
            parts =
            [
                ("the price tags' text", on => { foreach (var r in tags) r.enabled = on; }),
                ("the goods", on => { foreach (var r in goods) r.enabled = on; }),
            ];
        }
        // "card": the detail panel's own shape, then each piece on it.
        if (args.Length > 2 && args[2] == "card")
        {
            var card = shop.panel!.GetComponent<Image>()!;
            parts = [("the card's own shape", on => card.enabled = on), .. Enumerable.Range(0, card.transform.childCount).Select(card.transform.GetChild)
                .Where(t => t.gameObject.activeSelf).Select(t => (t.name, (Action<bool>)(on => t.gameObject.SetActive(on))))];
        }
        if (args.Length > 2 && args[2] == "screen")
            parts = Enumerable.Range(0, shop.panelParent!.transform.childCount).Select(shop.panelParent.transform.GetChild).Where(t => t.gameObject.activeSelf)
                .Select(t => (t.name, (Action<bool>)(on => t.gameObject.SetActive(on)))).ToArray();
        // Walking the trays of a closed shop would open its panel over the level.
        bool browsing = !(args.Length > 2 && args[2] == "play");
        foreach (var (name, show) in parts) Compare(host, browsing ? scene : null, frames, name, show);
        return 0;
    }

    static void Compare(RaylibHost host, FrameScene? scene, int frames, string something, Action<bool> show)
    {
        var off = new FrameTally("whole frame, without");
        var on = new FrameTally("whole frame, with");
        var offReplay = new FrameTimes("  plain replay of its draws");
        var onReplay = new FrameTimes("  plain replay of its draws");
        DrawOp[]? recorded = null;
        for (int i = 0; i < frames * 2; i++)
        {
            bool shown = i / block % 2 == 1;
            if (i % block == 0) show(shown);
            scene?.Advance(i, frames);
            if (i % block == 15) host.recorder.RecordNextFrame();
            (shown ? on : off).Step(host, counted: i % block >= 3);
            if (i % block == 15) recorded = host.recorder.lastFrame.ToArray();
            if (i % block == block - 1 && recorded is not null) CastFrameBench.Replay(host, recorded, shown ? onReplay : offReplay);
        }
        show(true);
        Console.WriteLine($"-- {something}, alternating --");
        off.Print();
        Console.WriteLine(offReplay);
        on.Print();
        Console.WriteLine(onReplay);
        Console.WriteLine($"{something} adds {on.whole.median - off.whole.median:0.00} ms to the median frame ({on.whole.median / off.whole.median:0.000} x), " +
            $"{on.phases.sceneMedian - off.phases.sceneMedian:0.00} ms to the scene's submission; " +
            $"{onReplay.median - offReplay.median:0.00} ms to the plain replay ({onReplay.median / offReplay.median:0.000} x)");
    }
}
