using System.Runtime;
using System.Runtime.InteropServices;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// Where the story's resident memory goes: the process's resident, peak, anonymous and file-backed memory,
/// the managed heap and glibc's heap at each step of a story start (as the frame harness makes it), then what
/// the scene's meshes, textures and sounds hold on the CPU and the largest mappings.
/// Columns: resident, peak resident (VmHWM), anonymous and file-backed resident; the managed heap after the last
/// collection (size, committed, gen2, large objects); glibc's heap (in use, free, mmapped).
/// <c>LP_NUM_THREADS=8 xvfb-run -a -s "-screen 0 1280x720x24" dotnet bench/bin/Release/net10.0/Bench.dll memory [level] [--wait]</c>
/// </summary>
internal static partial class MemoryBreakdown
{
    public static int Run(string[] args)
    {
        int level = args.Length > 0 && int.TryParse(args[0], out int l) && l is >= 0 and <= 9 ? l : 0;
        if (FrameHarness.DisplayMissing()) return 2;
        Console.WriteLine($"{"step",-34} {"RSS",7} {"peak",7} {"anon",7} {"file",7} | {"GC heap",8} {"commit",7} {"gen2",6} {"LOH",6} | {"malloc",7} {"free",6} {"mmap",6}   (MB)");
        using var large = new LargeAllocations();
        Checkpoint("runtime started");
        EmptyFrameBench.Measure();
        Checkpoint("after the floor window");
        using var data = new BenchDataFolder("memory");
        var scene = new StoryFrameScene(level);
        scene.Load();
        using var host = new RaylibHost(new HostSettings(1280, 720, vsync: false));
        Engine.host = host;
        Checkpoint("window open");
        large.phase = "build: ";
        Engine.Step(FrameHarness.frameSeconds);
        Checkpoint("story built, first frame drawn");
        large.phase = "settle: ";
        scene.Settle();
        large.phase = "play: ";
        Checkpoint("in play (120 frames)");
        for (int i = 0; i < turnFrames; i++)
        {
            scene.Advance(i, turnFrames);
            Engine.Step(FrameHarness.frameSeconds);
        }
        Checkpoint("after a full turn");
        // What the frame harness adds on top: a recorded lap of draw lists for its plain replay.
        var lap = new DrawOp[turnFrames][];
        for (int i = 0; i < turnFrames; i++)
        {
            scene.Advance(i, turnFrames);
            host.recorder.RecordNextFrame();
            Engine.Step(FrameHarness.frameSeconds);
            lap[i] = host.recorder.lastFrame.ToArray();
        }
        Checkpoint("after recording a lap (harness)");
        GC.KeepAlive(lap);
        lap = null;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Checkpoint("after a compacting collection");
        large.Print();
        SceneContents.Print();
        HostContents.Print(host);
        Mappings.Print();
        // Time to attach dotnet-dump or dotnet-gcdump to the process as it stands.
        if (args.Contains("--wait"))
        {
            Console.WriteLine($"pid {Environment.ProcessId}: press enter to end");
            Console.ReadLine();
        }
        return 0;
    }

    static void Checkpoint(string step)
    {
        var status = Status();
        var gc = GC.GetGCMemoryInfo(GCKind.Any);
        var m = mallinfo2();
        Console.WriteLine($"{step,-34} {status["VmRSS"],7:0.0} {status["VmHWM"],7:0.0} {status["RssAnon"],7:0.0} {status["RssFile"],7:0.0} | " +
            $"{gc.HeapSizeBytes / mb,8:0.0} {gc.TotalCommittedBytes / mb,7:0.0} {gc.GenerationInfo[2].SizeAfterBytes / mb,6:0.0} {gc.GenerationInfo[3].SizeAfterBytes / mb,6:0.0} | " +
            $"{(double)m.uordblks / mb,7:0.0} {(double)m.fordblks / mb,6:0.0} {(double)m.hblkhd / mb,6:0.0}");
    }

    const double mb = 1024.0 * 1024.0;
    const int turnFrames = 300;

    static Dictionary<string, double> Status()
    {
        var result = new Dictionary<string, double>();
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            int colon = line.IndexOf(':');
            if (colon < 0 || !line.EndsWith(" kB", StringComparison.Ordinal)) continue;
            if (long.TryParse(line[(colon + 1)..^3].Trim(), out long kb)) result[line[..colon]] = kb / 1024.0;
        }
        return result;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [LibraryImport("libc")]
    private static partial MallInfo2 mallinfo2();
}
