using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// A level's route resolved to the line a vehicle drives: in the right-hand lane on city streets, along the middle of
/// offroad tracks. Zones, stops and props are placed by distance along it.
/// </summary>
public sealed class RoutePath
{
    private readonly Vector3[] _points;
    private readonly float[] _distances;
    private readonly bool[] _onLand;

    public RoutePath(IReadOnlyList<RoutePoint> route)
    {
        ArgumentNullException.ThrowIfNull(route);
        if (route.Count < 2) throw new ArgumentException("a route needs at least two points", nameof(route));
        _points = new Vector3[route.Count];
        _onLand = [.. route.Select(p => !p.OnCityStreet)];
        for (var i = 0; i < route.Count; i++)
        {
            var point = route[i];
            if (!point.OnCityStreet)
            {
                _points[i] = point.Centre;
                continue;
            }
            // At a corner, stand in the lane of both streets: shifted right of the way in and of the way out.
            var shift = Vector3.Zero;
            if (i > 0) shift += CityGrid.InLane(point.Centre, point.Centre - route[i - 1].Centre) - point.Centre;
            if (i + 1 < route.Count) shift += CityGrid.InLane(point.Centre, route[i + 1].Centre - point.Centre) - point.Centre;
            if (i > 0 && i + 1 < route.Count && IsStraight(route[i - 1].Centre, point.Centre, route[i + 1].Centre)) shift /= 2;
            _points[i] = point.Centre + shift;
        }
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
        {
            var step = Vector3.Distance(_points[i - 1], _points[i]);
            if (step < 0.01f) throw new ArgumentException($"route points {i - 1} and {i} coincide", nameof(route));
            _distances[i] = _distances[i - 1] + step;
        }
    }

    public IReadOnlyList<Vector3> Points => _points;

    public float Length => _distances[^1];

    /// <summary>The point <paramref name="distance"/> metres along the route (clamped to its ends); between two
    /// points of the country, on the ground.</summary>
    public Vector3 PositionAt(float distance)
    {
        var (segment, t) = Locate(distance);
        var p = Vector3.Lerp(_points[segment], _points[segment + 1], t);
        return _onLand[segment] && _onLand[segment + 1] ? p with { Y = OffroadLand.Height(p.X, p.Z) } : p;
    }

    /// <summary>The driving direction <paramref name="distance"/> metres along the route, level with the ground.</summary>
    public Quaternion RotationAt(float distance)
    {
        var (segment, _) = Locate(distance);
        var along = (_points[segment + 1] - _points[segment]) with { Y = 0 };
        // Two route points in one place (a village two tracks share) make an empty segment: face along the next one.
        while (along.LengthSquared() < 1e-6f && segment + 2 < _points.Length)
        {
            segment++;
            along = (_points[segment + 1] - _points[segment]) with { Y = 0 };
        }
        return MathX.LookRotation(along);
    }

    private (int Segment, float T) Locate(float distance)
    {
        distance = Math.Clamp(distance, 0, Length);
        var segment = 0;
        while (segment < _points.Length - 2 && _distances[segment + 1] < distance) segment++;
        var span = _distances[segment + 1] - _distances[segment];
        return (segment, span > 0 ? (distance - _distances[segment]) / span : 0);
    }

    private static bool IsStraight(Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = Vector3.Normalize(b - a);
        var bc = Vector3.Normalize(c - b);
        return Vector3.Dot(ab, bc) > 0.99f;
    }
}
