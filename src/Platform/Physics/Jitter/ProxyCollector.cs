using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Platform;

/// <summary>Gathers the proxies a tree query finds into a reused list.</summary>
internal readonly struct ProxyCollector(List<IDynamicTreeProxy> into) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => into.Add(item);
}
