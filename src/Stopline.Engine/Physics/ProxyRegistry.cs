using System.Runtime.InteropServices;

namespace Stopline.Engine;

/// <summary>Every registered box, with its transform and the transform change count last seen kept side by side,
/// so the per-step scan for moved boxes reads one transform per box and nothing else. Removal swaps the last
/// entry into the gap, so the order is not kept.</summary>
internal sealed class ProxyRegistry
{
    private readonly List<ColliderProxy> _proxies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<Transform> _transforms = [];
    private readonly List<int> _seen = [];

    public IReadOnlyList<Collider> Colliders => _colliders;

    public void Add(ColliderProxy proxy)
    {
        proxy.Index = _proxies.Count;
        _proxies.Add(proxy);
        _colliders.Add(proxy.Collider);
        _transforms.Add(proxy.Transform);
        _seen.Add(-1);
    }

    public void Remove(ColliderProxy proxy)
    {
        var i = proxy.Index;
        var last = _proxies.Count - 1;
        _proxies[i] = _proxies[last];
        _colliders[i] = _colliders[last];
        _transforms[i] = _transforms[last];
        _seen[i] = _seen[last];
        _proxies[i].Index = i;
        _proxies.RemoveAt(last);
        _colliders.RemoveAt(last);
        _transforms.RemoveAt(last);
        _seen.RemoveAt(last);
    }

    /// <summary>Notes the proxy's transform as seen now; call just before reading its placement.</summary>
    public void MarkSeen(ColliderProxy proxy) => _seen[proxy.Index] = proxy.Transform.ChangeCount;

    /// <summary>Appends the proxies whose transform changed since last seen.</summary>
    public void CollectMoved(List<ColliderProxy> moved)
    {
        var transforms = CollectionsMarshal.AsSpan(_transforms);
        var seen = CollectionsMarshal.AsSpan(_seen);
        for (var i = 0; i < transforms.Length; i++)
            if (transforms[i].ChangeCount != seen[i]) moved.Add(_proxies[i]);
    }
}
