using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// Places the road-rule zones that the level plan names on the level routes: the finish bay at the end of every
/// mode-2 route, indicator corners, stop lines (with the crossing pedestrians, or with the signals of
/// <c>m3_Signal</c> entries 2 and 3) and yield lines before the corners of the routes.
/// </summary>
internal static class LevelRoadRules
{
    /// <summary>How far before a corner's centre a line or an indicator zone ends.</summary>
    private const float BeforeCorner = 9f;

    private const float LaneWidth = 2 * CityGrid.LaneOffset;

    public static void Build(RoadRuleKit kit)
    {
        var game = kit.Game;
        for (var level = 0; level < RoadWorksLevels.All.Count; level++)
        {
            var path = RoadWorksLevels.All[level].Path;
            var at = path.Length - FinishBay.BayLength / 2 - 1f;
            FinishBay.Build(game.level2[level], kit, level, path.PositionAt(at), Heading(path, at));
        }

        Indicator(kit, game.level[0], CityLevels.All[0].Path, TurnSide.Right);
        Indicator(kit, game.level[1], CityLevels.All[1].Path, TurnSide.Left);
        Yield(game.level[1], CityLevels.All[1].Path, corner: 0);
        Stop(game.level[2], CityLevels.All[2].Path, withPedestrians: true);
        Stop(game.level[8], CityLevels.All[8].Path, withPedestrians: false);
        Yield(game.level[9], CityLevels.All[9].Path, corner: 0);
        var signalled = Stop(game.level2[1], RoadWorksLevels.All[1].Path, withPedestrians: false);
        Signals(game, signalled);
        Yield(game.level2[2], RoadWorksLevels.All[2].Path, corner: 0);
    }

    private static void Indicator(RoadRuleKit kit, GameObject level, RoutePath path, TurnSide side)
    {
        var corner = Corners(path).FirstOrDefault(c => c.Side == side);
        if (corner.Distance <= 0) return;
        var at = corner.Distance - BeforeCorner;
        IndicatorCorner.Build(level, path.PositionAt(at), Heading(path, at), side, kit, LaneWidth);
    }

    private static RoadFrame Stop(GameObject level, RoutePath path, bool withPedestrians)
    {
        var frame = BeforeCornerFrame(path, 0);
        var walkers = withPedestrians ? Pedestrians.Build(level, frame, LaneWidth) : [];
        StopLine.Build(level, frame.Origin, frame.Heading, walkers, LaneWidth);
        return frame;
    }

    private static void Yield(GameObject level, RoutePath path, int corner)
    {
        var frame = BeforeCornerFrame(path, corner);
        YieldLine.Build(level, frame.Origin, frame.Heading, LaneWidth);
    }

    /// <summary>The two signals that a stop line's wait switches on (<c>m3_Signal</c> entries 2 and 3), at both kerbs
    /// of the line.</summary>
    private static void Signals(Gamemanager game, RoadFrame line)
    {
        var group = game.level2[1];
        game.m3_Signal.Add(TrafficSignal.Build(group, line.At(0.8f, LaneWidth / 2 + 1.2f), line.Heading, "StopLineSignalRight"));
        game.m3_Signal.Add(TrafficSignal.Build(group, line.At(0.8f, -LaneWidth / 2 - 8f), line.Heading, "StopLineSignalLeft"));
    }

    private static RoadFrame BeforeCornerFrame(RoutePath path, int corner)
    {
        var corners = Corners(path);
        var distance = corners.Count > corner ? corners[corner].Distance : path.Length / 2;
        var at = distance - BeforeCorner;
        return new RoadFrame(path.PositionAt(at), Heading(path, at));
    }

    private static float Heading(RoutePath path, float distance) => MathX.YawDegrees(path.RotationAt(distance));

    /// <summary>The corners of a route: the distance along it of each inner point where it turns, and the way it turns.</summary>
    private static List<(float Distance, TurnSide Side)> Corners(RoutePath path)
    {
        var points = path.Points;
        var corners = new List<(float, TurnSide)>();
        var distance = 0f;
        for (var i = 1; i + 1 < points.Count; i++)
        {
            distance += Vector3.Distance(points[i - 1], points[i]);
            var turn = Vector3.Cross(points[i] - points[i - 1], points[i + 1] - points[i]).Y;
            if (MathF.Abs(turn) < 1f) continue;
            corners.Add((distance, turn > 0 ? TurnSide.Right : TurnSide.Left));
        }
        return corners;
    }
}
