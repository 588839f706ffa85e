using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Where a box stands on a route as it stands now: its stretch along the route and its span across it
/// (metres right of the driven line), in the route's direction at the box's middle.</summary>
public readonly record struct BoxOnRoute(float Start, float End, float Left, float Right)
{
    /// <summary>Measures <paramref name="box"/> against the stretch of <paramref name="track"/> between
    /// <paramref name="from"/> and <paramref name="to"/> metres (the nearest part of the route by default).</summary>
    public static BoxOnRoute Measure(BoxCollider box, RouteTrack track, float from = float.NegativeInfinity, float to = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(track);
        var t = box.Transform;
        var middle = RouteTrack.Flat(t.TransformPoint(box.Center));
        var (along, right) = track.Project(middle, from, to);
        var direction = track.DirectionAt(along);
        var across = new Vector2(direction.Y, -direction.X);
        var half = box.Size / 2;
        var x = RouteTrack.Flat(t.TransformPoint(box.Center + Vector3.UnitX * half.X)) - middle;
        var z = RouteTrack.Flat(t.TransformPoint(box.Center + Vector3.UnitZ * half.Z)) - middle;
        var reachAlong = MathF.Abs(Vector2.Dot(x, direction)) + MathF.Abs(Vector2.Dot(z, direction));
        var reachAcross = MathF.Abs(Vector2.Dot(x, across)) + MathF.Abs(Vector2.Dot(z, across));
        return new BoxOnRoute(along - reachAlong, along + reachAlong, right - reachAcross, right + reachAcross);
    }

    /// <summary>How far right of the driven line the box's middle lies.</summary>
    public float Middle => (Left + Right) / 2;
}
