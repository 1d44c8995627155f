using Platform.RaylibHost;

namespace Platform.Tests.Host;

/// <summary>A camera's occlusion pass runs while it hides enough, and is only tried now and then while it does not.</summary>
public class OcclusionWorthTests
{
    [Fact]
    public void A_pass_that_hides_little_waits_a_few_frames_and_one_that_pays_runs_every_frame()
    {
        var worth = new OcclusionWorth();
        Assert.True(worth.ShouldRun(0));
        worth.Record(0, OcclusionWorth.worthTriangles - 1);
        for (int frame = 1; frame < OcclusionWorth.retryEvery; frame++) Assert.False(worth.ShouldRun(frame));
        Assert.True(worth.ShouldRun(OcclusionWorth.retryEvery));
        worth.Record(OcclusionWorth.retryEvery, OcclusionWorth.worthTriangles);
        Assert.True(worth.ShouldRun(OcclusionWorth.retryEvery + 1));
    }
}
