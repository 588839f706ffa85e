using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Scenes;

/// <summary>The items whose zones carry road-rule components, made by the road-rule builders.</summary>
internal static class RoadRuleItems
{
    public const float LaneWidth = 2 * CityGrid.LaneOffset;

    public static void Build(GameObject group, RoadRuleKit kit, int level, LevelItem item, RoadFrame lane)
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
                // The wait switches on the two signals at both kerbs of the line (m3_Signal entries 2 and 3).
                game.m3_Signal.Add(TrafficSignal.Build(group, lane.At(0.8f, LaneWidth / 2 + 1.2f), lane.Heading, "StopLineSignalRight"));
                game.m3_Signal.Add(TrafficSignal.Build(group, lane.At(0.8f, -LaneWidth / 2 - 8f), lane.Heading, "StopLineSignalLeft"));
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
}
