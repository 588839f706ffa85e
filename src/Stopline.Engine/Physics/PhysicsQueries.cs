using System.Numerics;

namespace Stopline.Engine;

/// <summary>Questions other code asks the physics between steps: rays and box overlaps against the registered
/// boxes, and the ground height over terrains.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<ColliderProxy> _queryCandidates = [];
    private RayVisitor? _rayVisitor;
    private Vector3 _rayOrigin;
    private Vector3 _rayDirection;
    private RaycastHit _rayHit;

    /// <summary>The first solid box along the ray within <paramref name="maxDistance"/>. Triggers are passed through,
    /// and so is any box the ray starts inside (a camera can cast from inside its own vehicle).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0)) return false;
        _rayOrigin = origin;
        _rayDirection = direction / length;
        _rayHit = default;
        _rayVisitor ??= VisitRay;
        _grid.Raycast(_rayOrigin, _rayDirection, maxDistance, _rayVisitor);
        var limit = _rayHit.Collider is null ? maxDistance : _rayHit.Distance;
        foreach (var proxy in _bodyBoxes) limit = VisitRay(proxy, limit);
        hit = _rayHit;
        return hit.Collider is not null;
    }

    private float VisitRay(ColliderProxy proxy, float limit)
    {
        if (proxy.IsTrigger || !proxy.Box.Raycast(_rayOrigin, _rayDirection, limit, out var distance, out var normal)) return limit;
        _rayHit = new RaycastHit(proxy.Collider, _rayOrigin + _rayDirection * distance, normal, distance);
        return distance;
    }

    /// <summary>Fills <paramref name="results"/> with the box colliders that overlap the given world box (solid ones,
    /// and triggers too when asked), in registration order, and returns how many there are.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var box = new OrientedBox(center, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Abs(halfExtents));
        _queryCandidates.Clear();
        _grid.Query(box.Bounds, _queryCandidates);
        foreach (var proxy in _bodyBoxes)
            if (proxy.Bounds.Overlaps(box.Bounds)) _queryCandidates.Add(proxy);
        _queryCandidates.Sort(static (x, y) => x.Sequence.CompareTo(y.Sequence));
        foreach (var proxy in _queryCandidates)
            if ((includeTriggers || !proxy.IsTrigger) && OrientedBox.Penetration(box, proxy.Box, 0f, out _) >= 0)
                results.Add(proxy.Collider);
        return results.Count;
    }

    /// <summary>The highest terrain surface at the x–z of <paramref name="worldPosition"/>, with its normal; false
    /// where no terrain lies.</summary>
    public bool TryGetGroundHeight(Vector3 worldPosition, out float height, out Vector3 normal)
    {
        height = float.NegativeInfinity;
        normal = Vector3.UnitY;
        var found = false;
        foreach (var terrain in _terrains)
        {
            if (!terrain.TrySample(worldPosition, out var h, out var n) || h <= height) continue;
            height = h;
            normal = n;
            found = true;
        }
        if (!found) height = 0;
        return found;
    }
}
