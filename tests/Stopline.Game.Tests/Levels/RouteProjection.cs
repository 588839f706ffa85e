using System.Numerics;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Levels;

/// <summary>Where a point lies relative to a route in x–z: the distance along the route of its nearest point and how
/// far it is from the route's line.</summary>
internal static class RouteProjection
{
    public static (float Along, float Off) Of(RoutePath path, Vector3 point)
    {
        var best = (Along: 0f, Off: float.MaxValue);
        var p = new Vector2(point.X, point.Z);
        var points = path.Points;
        var start = 0f;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = new Vector2(points[i].X, points[i].Z);
            var ab = new Vector2(points[i + 1].X, points[i + 1].Z) - a;
            var length = ab.Length();
            var t = length > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / (length * length), 0, 1) : 0;
            var off = Vector2.Distance(p, a + ab * t);
            if (off < best.Off) best = (start + t * Vector3.Distance(points[i], points[i + 1]), off);
            start += Vector3.Distance(points[i], points[i + 1]);
        }
        return best;
    }
}
