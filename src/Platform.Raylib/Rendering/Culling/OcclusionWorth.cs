namespace Platform.RaylibHost;

/// <summary>
/// Whether a camera's occlusion pass pays: drawing the big faces and testing every box against them costs about
/// what the driver spends on a thousand triangles, and in most of the yard and house views they hide fewer. A
/// pass that hid too little is left out for the next few frames, then tried again; one that pays runs every
/// frame. Leaving it out only draws more: what is hidden stays hidden by the depth test.
/// </summary>
internal sealed class OcclusionWorth
{
    /// <summary>Hiding fewer triangles than this saves less than the pass costs.</summary>
    public const int worthTriangles = 1000;
    /// <summary>Frames between tries while the pass does not pay.</summary>
    public const int retryEvery = 8;

    int nextTry;

    public bool ShouldRun(int frame) => frame >= nextTry;

    /// <summary>What the pass run in <paramref name="frame"/> hid.</summary>
    public void Record(int frame, int hiddenTriangles) => nextTry = hiddenTriangles >= worthTriangles ? frame + 1 : frame + retryEvery;
}
