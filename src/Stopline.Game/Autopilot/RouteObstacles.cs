using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Solid things standing at the edge of a level's route or in it (a parked bus, a barrier, a prop, not the blocks
/// that line the streets): found once per
/// level among the solid boxes of the scene near the driven line, then measured each frame where they stand now, as
/// a stretch along the route and a span across it (metres right of the line).
/// </summary>
public sealed class RouteObstacles
{
    /// <summary>How far from the driven line a solid's middle may lie to be watched, in metres.</summary>
    private const float Reach = 8f;

    /// <summary>Solids larger than this across (blocks, kerbs, buildings) are the edges of the road, not things in it.</summary>
    private const float LargestThing = 20f;

    private readonly RouteTrack _track;
    private readonly List<BoxCollider> _solids = [];

    public RouteObstacles(World world, RouteTrack track, GameObject vehicle)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(vehicle);
        _track = track;
        foreach (var box in world.FindObjectsOfType<BoxCollider>(includeInactive: true))
        {
            if (box.IsTrigger || box.AttachedRigidbody is not null || Within(box.Transform, vehicle.Transform)) continue;
            var middle = box.Transform.TransformPoint(box.Center);
            var size = Vector3.Distance(box.Transform.TransformPoint(box.Center + box.Size / 2), middle) * 2;
            if (size > LargestThing) continue;
            var (_, right) = track.Project(RouteTrack.Flat(middle));
            if (MathF.Abs(right) < Reach + size / 2) _solids.Add(box);
        }
    }

    /// <summary>Fills <paramref name="into"/> with the shown solids whose stretch lies between <paramref name="from"/>
    /// and <paramref name="to"/> metres along: their stretch along the route and span across it; with
    /// <paramref name="noticed"/>, only those it accepts.</summary>
    public void Measure(float from, float to, List<BoxOnRoute> into, Func<BoxCollider, bool>? noticed = null)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var box in _solids)
        {
            if (!box.IsActiveAndEnabled) continue;
            var at = BoxOnRoute.Measure(box, _track, from - 20, to + 20);
            if (at.End < from || at.Start > to || (noticed is not null && !noticed(box))) continue;
            into.Add(at);
        }
    }

    private static bool Within(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
