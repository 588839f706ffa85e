using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Scenes;

/// <summary>The items whose zones carry road-rule components, made by the road-rule builders.</summary>
internal static class RoadRuleItems
{
    public const float LaneWidth = 2 * CityGrid.LaneOffset;

    public static void Build(GameObject group, RoadRuleKit kit, LevelStart start, int level, LevelItem item, RoadFrame lane)
    {
        var game = kit.Game;
        switch (item.Kind)
        {
            case ItemKind.Indicator:
                var side = item.Tag == nameof(LeftIndicator) ? TurnSide.Left : TurnSide.Right;
                IndicatorCorner.Build(group, lane.Origin, lane.Heading, side, kit, LaneWidth);
                break;
            case ItemKind.StopLine:
                RoadRules.StopLine.Build(group, lane.Origin, lane.Heading, [], LaneWidth);
                break;
            case ItemKind.CrossingStopLine:
                RoadRules.StopLine.Build(group, lane.Origin, lane.Heading, Pedestrians.Build(group, lane, LaneWidth), LaneWidth);
                break;
            case ItemKind.SignalledStopLine:
                RoadRules.StopLine.Build(group, lane.Origin, lane.Heading, [], LaneWidth);
                StopLineSignals(game, start, lane);
                break;
            case ItemKind.Yield:
                YieldLine.Build(group, lane.Origin, lane.Heading, LaneWidth);
                break;
            case ItemKind.OneWay:
                // On the far side of the oncoming lane, facing a driver who strays over to it.
                WrongWaySign.Build(group, lane.At(0, -LaneWidth * 1.75f), lane.Heading, game);
                break;
            case ItemKind.FinishBay:
                FinishBay.Build(group, kit, level, lane.Origin, lane.Heading);
                break;
        }
    }

    /// <summary>The two signals a stop line's wait switches on (<c>m3_Signal</c> entries 2 and 3), made once and
    /// shared by every signalled stop line: each level stands them at both kerbs of its own line when it starts.</summary>
    private static void StopLineSignals(Gamemanager game, LevelStart start, RoadFrame line)
    {
        if (game.m3_Signal.Count < 4)
        {
            var holder = new GameObject(game.World, "StopLineSignals");
            game.m3_Signal.Add(TrafficSignal.Build(holder, line.At(0.8f, LaneWidth / 2 + 1.2f), line.Heading, "StopLineSignalRight"));
            game.m3_Signal.Add(TrafficSignal.Build(holder, line.At(0.8f, -LaneWidth / 2 - 8f), line.Heading, "StopLineSignalLeft"));
        }
        var rotation = line.Rotation;
        start.placements.Add((game.m3_Signal[2].Transform, line.At(0.8f, LaneWidth / 2 + 1.2f), rotation));
        start.placements.Add((game.m3_Signal[3].Transform, line.At(0.8f, -LaneWidth / 2 - 8f), rotation));
    }
}
