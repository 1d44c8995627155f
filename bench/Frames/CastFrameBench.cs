using System.Diagnostics;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// The story frame with and without ten walking characters in front of the player, timed in alternating blocks of
/// frames so both see the same machine: <c>bench -- cast [level] [frames]</c> under a display; or, given a file
/// name (<c>bench -- cast level frames shot.png</c>), a screenshot of the ten after that many frames.
/// </summary>
public static class CastFrameBench
{
    public static int Run(string[] args) => StoryComparison.Run(args, null, (host, player, level, frames) =>
    {
        if (args.Length > 2)
        {
            Shoot(host, player, frames, args[2]);
            return;
        }
        Measure(host, player, frames, "whole frame, no cast").Print();
        CompareWithCast(host, player, frames);
    });

    static void Shoot(RaylibHost host, Transform player, int frames, string file)
    {
        AddCast(player);
        for (int i = 0; i < frames; i++) Engine.Step(1f / 60f);
        host.CaptureNextFrame(file);
        Engine.Step(1f / 60f);
        if (!host.lastCaptureSaved) Console.Error.WriteLine($"could not save {file}");
    }

    /// <summary>One timed pass: the player turns a full circle over <paramref name="frames"/> frames.</summary>
    static FrameTally Measure(RaylibHost host, Transform player, int frames, string label)
    {
        var pass = new FrameTally(label);
        for (int i = 0; i < frames; i++)
        {
            player.Rotate(0f, 360f / frames, 0f);
            pass.Step(host);
        }
        return pass;
    }

    /// <summary>
    /// Frames with the ten on and off in turns of 20 (the first 3 after each switch left out, as the
    /// animators start over there), then a steady stretch of each for what a frame allocates.
    /// </summary>
    static void CompareWithCast(RaylibHost host, Transform player, int frames)
    {
        var cast = AddCast(player);
        Compare(host, player, frames, "ten walking", cast.SetActive);
    }

    /// <summary>
    /// The frame with and without something, in alternating blocks of 20 frames so both see the same machine, then
    /// what each allocates a frame; <paramref name="show"/> switches the something on and off.
    /// </summary>
    internal static void Compare(RaylibHost host, Transform player, int frames, string something, Action<bool> show)
    {
        var off = new FrameTally("whole frame, without");
        var on = new FrameTally("whole frame, " + something);
        // A plain replay of one recorded frame of each block, timed after the block.
        var offReplay = new FrameTimes("  plain replay of its draws");
        var onReplay = new FrameTimes("  plain replay of its draws");
        DrawOp[]? recorded = null;
        for (int i = 0; i < frames * 2; i++)
        {
            bool shown = i / 20 % 2 == 1;
            if (i % 20 == 0) show(shown);
            player.Rotate(0f, 360f / frames, 0f);
            if (i % 20 == 10) host.recorder.RecordNextFrame();
            (shown ? on : off).Step(host, counted: i % 20 >= 3);
            if (i % 20 == 10) recorded = host.recorder.lastFrame.ToArray();
            if (i % 20 == 19 && recorded is not null) Replay(host, recorded, shown ? onReplay : offReplay);
        }
        // What a frame allocates, from steady stretches: switching allocates, so the alternating frames would not tell.
        show(false);
        long offAllocates = Measure(host, player, frames, "").allocatedPerFrame;
        show(true);
        for (int i = 0; i < 10; i++) Engine.Step(1f / 60f);
        long onAllocates = Measure(host, player, frames, "").allocatedPerFrame;
        Console.WriteLine("-- side by side, alternating --");
        off.Print(offAllocates);
        Console.WriteLine(offReplay);
        on.Print(onAllocates);
        Console.WriteLine(onReplay);
        Console.WriteLine($"{something} adds {on.whole.median - off.whole.median:0.00} ms to the median frame ({on.whole.median / off.whole.median:0.000} x), " +
            $"{on.phases.sceneMedian - off.phases.sceneMedian:0.00} ms to the scene's submission, {onAllocates - offAllocates} B a frame; " +
            $"{onReplay.median - offReplay.median:0.00} ms to the plain replay of its draws");
    }

    /// <summary>The recorded frame drawn again as a plain replay, a few times (the first, which presents the host's frame, left out).</summary>
    internal static void Replay(RaylibHost host, DrawOp[] ops, FrameTimes into)
    {
        var clock = new Stopwatch();
        for (int i = 0; i < 9; i++)
        {
            clock.Restart();
            host.DrawForeignFrame(() => RenderBenchReplay.Draw(ops));
            if (i > 0) into.Add(clock.Elapsed.TotalMilliseconds);
        }
    }

    /// <summary>Ten of the cast walking on the spot in a fan in front of the player, turning with the view so all stay on screen.</summary>
    static GameObject AddCast(Transform player)
    {
        var root = new GameObject("Cast");
        root.transform.SetParent(player, false);
        for (int i = 0; i < 10; i++)
        {
            var who = i % 3 == 0 ? Game.Cast.Neighbour() : i % 3 == 1 ? Game.Cast.Boy() : Game.Cast.PlayerBody();
            who.transform.SetParent(root.transform, false);
            float across = (i - 4.5f) * 0.9f;
            who.transform.localPosition = new Vector3(across, 0f, 5f + (i % 4) * 1.5f);
            who.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
            who.GetComponent<Animator>()!.SetFloat("speed", i % 3 == 1 ? 1f : 1.5f);
        }
        return root;
    }

}
