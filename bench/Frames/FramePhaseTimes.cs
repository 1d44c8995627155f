using Platform.RaylibHost;

namespace Bench;

/// <summary>Where the host's drawing time went, frame by frame: following and culling, 3D submission, UI and overlays, presenting.</summary>
internal sealed class FramePhaseTimes
{
    readonly FrameTimes prepare = new("  followed and culled (CPU)");
    readonly FrameTimes scene = new("  3D scene submitted");
    readonly FrameTimes overlays = new("  UI and overlays painted");
    readonly FrameTimes present = new("  presented (raster waited)");

    public double sceneMedian => scene.median;

    public void Add(FramePhases phases)
    {
        prepare.Add(phases.prepare);
        scene.Add(phases.scene);
        overlays.Add(phases.overlays);
        present.Add(phases.present);
    }

    public void Print()
    {
        Console.WriteLine(prepare);
        Console.WriteLine(scene);
        Console.WriteLine(overlays);
        Console.WriteLine(present);
    }
}
