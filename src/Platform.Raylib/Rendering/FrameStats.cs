namespace Platform.RaylibHost;

/// <summary>What one frame cost the GPU side: draw calls and triangles over all cameras.</summary>
public readonly record struct FrameStats(int drawCalls, int triangles, int cameras, int staticBatches);
