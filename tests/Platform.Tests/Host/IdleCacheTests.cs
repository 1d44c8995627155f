/*
 * Checks that IdleCache makes one copy per material, hands the same one back on later calls, and
 * disposes it in Sweep once the material is destroyed or has gone unused too long.
 */
using Platform.RaylibHost;

namespace Platform.Tests.Host;

public class IdleCacheTests
{
    public IdleCacheTests() => Engine.Reset();

    sealed class Copy : IDisposable
    {
        public bool disposed;
        public void Dispose() => disposed = true;
    }

    [Fact]
    public void A_copy_is_made_once_and_freed_when_its_object_dies_or_idles()
    {
        var made = new List<Copy>();
        var cache = new IdleCache<Material, Copy>(_ => { var c = new Copy(); made.Add(c); return c; }, idleFrames: 10);
        var kept = new Material(Shader.Find("Standard"));
        var destroyed = new Material(Shader.Find("Standard"));
        var idle = new Material(Shader.Find("Standard"));
        Assert.Same(cache.Get(kept, 1), cache.Get(kept, 1));
        var destroyedCopy = cache.Get(destroyed, 1);
        var idleCopy = cache.Get(idle, 1);
        Object.DestroyImmediate(destroyed);
        // Only kept is fetched again. At the sweep on frame 12 it is 0 frames idle, while idle,
        // last fetched on frame 1, is 11 frames idle and past the limit of 10.
        cache.Get(kept, 12);
        cache.Sweep(12);
        Assert.True(destroyedCopy.disposed);
        Assert.True(idleCopy.disposed);
        Assert.Equal(1, cache.count);
        // A new scene: everything goes, used or not.
        cache.Sweep(12, everything: true);
        Assert.Equal(0, cache.count);
        Assert.All(made, c => Assert.True(c.disposed));
    }
}
