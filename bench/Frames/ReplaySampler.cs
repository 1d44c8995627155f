using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// A plain replay sampled beside a timed loop of host frames: frame 10 of every 20 is recorded and, after frame
/// 19, replayed eight times (<see cref="CastFrameBench.Replay"/>). <see cref="Counted"/> leaves two frames of each
/// block out of the host's times and allocations: the recorded one (recording allocates) and the one after the
/// replay (it presents a replayed picture).
/// </summary>
internal sealed class ReplaySampler(RaylibHost host)
{
    const int block = 20;
    DrawOp[]? recorded;

    public FrameTimes replay { get; } = new("plain replay of its draws");

    public void BeforeStep(int frame)
    {
        if (frame % block == block / 2) host.recorder.RecordNextFrame();
    }

    public void AfterStep(int frame)
    {
        if (frame % block == block / 2) recorded = host.recorder.lastFrame.ToArray();
        if (frame % block == block - 1 && recorded is not null) CastFrameBench.Replay(host, recorded, replay);
    }

    public static bool Counted(int frame) => frame % block != block / 2 && (frame == 0 || frame % block != 0);
}
