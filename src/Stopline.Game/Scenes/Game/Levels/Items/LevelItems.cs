using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;
using Stopline.Game.Scenes.Stops;

namespace Stopline.Game.Scenes;

/// <summary>
/// Places every level's items along its route, in its object group: tagged zones, wrong-lane zones, the road-rule
/// zones, and on city streets the fail guards across the side streets. Moves the guide markers a finish names, and
/// the level-zero drop-off position, onto the parking spot just past the finish zone; lists the guides each level
/// shows from its start. Runs after the stops and the road-rule kit.
/// </summary>
internal static class LevelItems
{
    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        Mode(context, CityLevels.All, m.level, onCity: true);
        Mode(context, OffroadLevels.All, m.level1, onCity: false);
        Mode(context, RoadWorksLevels.All, m.level2, onCity: true);
        var level0 = CityLevels.All[0];
        var finish = StopSite.Along(level0, Spot.End(LevelItem.FinishBack).Along(level0.Path) + LevelItem.ParkAhead);
        m.drop_Pos[0].Transform.SetPositionAndRotation(finish.Position, finish.Rotation);
        CountryGuides.Build(m);
    }

    private static void Mode(GameSceneContext context, IReadOnlyList<LevelLayout> layouts, List<GameObject> groups, bool onCity)
    {
        for (var level = 0; level < layouts.Count; level++)
        {
            var layout = layouts[level];
            var items = groups[level].CreateChild("Items");
            var start = items.AddComponent<LevelStart>();
            start.guides = [.. layout.Guides.Select(g => g.Of(context.Manager))];
            foreach (var item in layout.Items) Place(context, items, start, level, layout.Path, item, onCity);
            if (onCity) SideStreetGuards.Build(items, layout.Path);
        }
    }

    /// <summary>The road-works signal heads (<c>m3_Signal</c> entries) that the "Signal" zones switch on.</summary>
    private static readonly Dictionary<string, int> WorksSignals = new() { ["Signal"] = 0, ["Signal1"] = 1 };

    /// <summary>A signal head stands this far past its zone at the right kerb, in view while its banner shows.</summary>
    private const float SignalAhead = 20f;

    /// <summary>Where the passenger who gets off at a finish stands: beside the rear door of a bus whose front the
    /// zone has just met (every bus halts within about a metre of it), clear of its side, turned to the kerb.</summary>
    private const float GetOffAhead = -8f;

    private const float GetOffRight = 3.4f;

    /// <summary>Where a city zone's sign or signal head stands right of the lane's middle: on the pavement just past
    /// the kerb (a lane's half width past the lane, where it stood before, is still on the road).</summary>
    private const float CityRoadside = CityGrid.RoadWidth / 2 - CityGrid.LaneOffset + 0.6f;

    /// <summary>How far right of the lane the one who meets the riders at a finish waits: on the pavement, clear of
    /// the rear of a bus that halts a little askew.</summary>
    private const float MeetRight = 6.5f;

    private static void Place(GameSceneContext context, GameObject items, LevelStart start, int level, RoutePath path, LevelItem item, bool onCity)
    {
        var distance = item.At.Along(path);
        var lane = LaneFrame.At(path, distance);
        var width = onCity ? RoadRuleItems.LaneWidth : OffroadLand.TrackWidth;
        switch (item.Kind)
        {
            case ItemKind.Zone:
                TaggedZone.Build(items, item.Tag, item.Oncoming ? lane with { Origin = lane.At(0, -width) } : lane, item.Length, width,
                    onCity ? CityRoadside : width / 2 + 1.2f, item.ParksPastZone);
                var bay = item.ParksPastZone ? lane.At(LevelItem.ParkAhead, StopSite.PullIn) : lane.At(-LevelItem.HaltBehind, 0);
                foreach (var guide in item.Guides) context.Manager.parking[guide].Transform.SetPositionAndRotation(bay, lane.Rotation);
                if (item.GetsOffHere)
                    start.placements.Add((context.Manager.playergirl.Transform, lane.At(GetOffAhead, GetOffRight),
                        RoadFrame.Look(lane.At(GetOffAhead, GetOffRight), lane.At(GetOffAhead - 2, GetOffRight + 6))));
                if (item.MetBy is { } meeting)
                {
                    var waits = lane.At(GetOffAhead - meeting.Behind, MeetRight);
                    start.placements.Add((meeting.Figure(context.Manager).Transform, waits, RoadFrame.Look(waits, lane.At(GetOffAhead, GetOffRight))));
                }
                if (WorksSignals.TryGetValue(item.Tag, out var signal))
                    start.placements.Add((context.Manager.m3_Signal[signal].Transform, lane.At(SignalAhead, width / 2 + 1.5f), lane.Rotation));
                break;
            case ItemKind.WrongLane:
                WrongLaneZone.Build(items, lane, item.Length, width);
                break;
            default:
                RoadRuleItems.Build(items, context.RoadRules, start, level, item, lane);
                break;
        }
    }
}
