using System.Numerics;
using Stopline.Game.Scenes;

namespace Stopline.Game;

/// <summary>
/// A level's route seen from above, as the autopilot drives it: points, distances along it, projection of a world
/// point onto it (distance along and signed offset to the right) and the turn at each inner point.
/// </summary>
public sealed class RouteTrack
{
    private readonly Vector2[] _points;
    private readonly float[] _distances;

    public RouteTrack(RoutePath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var points = new List<Vector2>();
        foreach (var p in path.Points)
        {
            var flat = new Vector2(p.X, p.Z);
            // Two route points in one place make an empty segment; the track keeps one of them.
            if (points.Count == 0 || Vector2.Distance(points[^1], flat) > 0.01f) points.Add(flat);
        }
        _points = [.. points];
        _distances = Distances(_points);
    }

    private RouteTrack(Vector2[] points)
    {
        _points = points;
        _distances = Distances(points);
    }

    public float Length => _distances[^1];

    public int PointCount => _points.Length;

    /// <summary>Distance along the route of point <paramref name="index"/>.</summary>
    public float DistanceOf(int index) => _distances[index];

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>The point <paramref name="distance"/> metres along (clamped to the ends).</summary>
    public Vector2 PointAt(float distance)
    {
        var i = Segment(distance);
        var span = _distances[i + 1] - _distances[i];
        var t = span > 0 ? Math.Clamp((distance - _distances[i]) / span, 0, 1) : 0;
        return Vector2.Lerp(_points[i], _points[i + 1], t);
    }

    /// <summary>The unit driving direction at <paramref name="distance"/>.</summary>
    public Vector2 DirectionAt(float distance)
    {
        var i = Segment(distance);
        return Vector2.Normalize(_points[i + 1] - _points[i]);
    }

    /// <summary>The angle in degrees the route turns at inner point <paramref name="index"/> (0 for the ends).</summary>
    public float TurnAt(int index)
    {
        if (index <= 0 || index >= _points.Length - 1) return 0;
        var a = Vector2.Normalize(_points[index] - _points[index - 1]);
        var b = Vector2.Normalize(_points[index + 1] - _points[index]);
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1, 1)) * 180 / MathF.PI;
    }

    /// <summary>The nearest point of the route to <paramref name="point"/> among the stretch from
    /// <paramref name="from"/> to <paramref name="to"/> metres: its distance along and how far it lies from that
    /// point, to the right (positive) or left.</summary>
    public (float Along, float Right) Project(Vector2 point, float from = float.NegativeInfinity, float to = float.PositiveInfinity)
    {
        var best = (Along: 0f, Right: 0f);
        var bestGap = float.MaxValue;
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            if (_distances[i + 1] < from || _distances[i] > to) continue;
            var a = _points[i];
            var ab = _points[i + 1] - a;
            var span = ab.Length();
            var dir = ab / span;
            var t = Math.Clamp(Vector2.Dot(point - a, dir), 0, span);
            var gap = Vector2.Distance(a + dir * t, point);
            if (gap >= bestGap) continue;
            bestGap = gap;
            // Right of the way ahead is (z, -x) in the x–z plane; past a segment's end the offset is the whole gap.
            var offset = point - a;
            var side = offset.X * dir.Y - offset.Y * dir.X;
            best = (_distances[i] + t, side < 0 ? -gap : gap);
        }
        return best;
    }

    /// <summary>The route with each corner rounded into an arc tangent to both legs that bends
    /// <paramref name="cut"/>(whether the corner turns left) metres inside the corner point (less where a leg is too
    /// short for it; none keeps the corner): the line a vehicle drives through it.</summary>
    public RouteTrack Rounded(Func<bool, float> cut)
    {
        ArgumentNullException.ThrowIfNull(cut);
        var points = new List<Vector2> { _points[0] };
        for (var i = 1; i < _points.Length - 1; i++)
        {
            var a = Vector2.Normalize(_points[i] - _points[i - 1]);
            var b = Vector2.Normalize(_points[i + 1] - _points[i]);
            var turn = MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b));
            var half = MathF.Abs(turn) / 2;
            var inside = cut(turn > 0);
            if (half < ArcStep / 2 || inside <= 0)
            {
                points.Add(_points[i]);
                continue;
            }
            var room = MathF.Min(_distances[i] - _distances[i - 1], _distances[i + 1] - _distances[i]) / 2;
            var radius = inside / (1 / MathF.Cos(half) - 1);
            var tangent = MathF.Min(radius * MathF.Tan(half), room);
            var entry = _points[i] - a * tangent;
            var centre = entry + Rotate(a, MathF.CopySign(MathF.PI / 2, turn)) * (tangent / MathF.Tan(half));
            var steps = (int)MathF.Ceiling(MathF.Abs(turn) / ArcStep);
            for (var k = 0; k <= steps; k++) points.Add(centre + Rotate(entry - centre, turn * k / steps));
        }
        points.Add(_points[^1]);
        return new RouteTrack([.. points.Where((p, k) => k == 0 || Vector2.Distance(points[k - 1], p) > 0.01f)]);
    }

    /// <summary>Angle in radians between the points of a rounded corner's arc.</summary>
    private const float ArcStep = 5 * MathF.PI / 180;

    private static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static float[] Distances(Vector2[] points)
    {
        var distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++) distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        return distances;
    }

    private int Segment(float distance)
    {
        var i = 0;
        while (i < _points.Length - 2 && _distances[i + 1] < distance) i++;
        return i;
    }
}
