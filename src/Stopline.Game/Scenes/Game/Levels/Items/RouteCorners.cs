using System.Numerics;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Scenes;

/// <summary>The corners of a route: the distance along it of each inner point where it turns, and the way it turns.</summary>
public static class RouteCorners
{
    /// <summary>A bend sharper than this (degrees) counts as a corner.</summary>
    private const float MinTurn = 30f;

    public static IReadOnlyList<(float Distance, TurnSide Side)> Of(RoutePath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var points = path.Points;
        var corners = new List<(float, TurnSide)>();
        var distance = 0f;
        for (var i = 1; i + 1 < points.Count; i++)
        {
            distance += Vector3.Distance(points[i - 1], points[i]);
            var a = (points[i] - points[i - 1]) with { Y = 0 };
            var b = (points[i + 1] - points[i]) with { Y = 0 };
            if (a.LengthSquared() < 1e-4f || b.LengthSquared() < 1e-4f) continue;
            var turn = MathF.Atan2(Vector3.Cross(a, b).Y, Vector3.Dot(a, b)) * 180 / MathF.PI;
            if (MathF.Abs(turn) < MinTurn) continue;
            corners.Add((distance, turn > 0 ? TurnSide.Right : TurnSide.Left));
        }
        return corners;
    }
}
