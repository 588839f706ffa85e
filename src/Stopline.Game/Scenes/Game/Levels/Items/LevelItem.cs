using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Scenes;

/// <summary>What a level item is and which builder makes it.</summary>
public enum ItemKind
{
    /// <summary>A tagged trigger across the lane for the vehicle's own dispatch, with the look of its tag.</summary>
    Zone,

    /// <summary>A "DL" zone over the oncoming lane whose marks show while the vehicle is in it.</summary>
    WrongLane,

    /// <summary>An indicator corner: the zone ends at the spot.</summary>
    Indicator,

    /// <summary>A stop line at the spot with its wait zone before it and its fail trigger behind it.</summary>
    StopLine,

    /// <summary>A stop line as above whose wait shows the two road-works signals.</summary>
    SignalledStopLine,

    /// <summary>A stop line as above with pedestrians crossing in front of the vehicle.</summary>
    CrossingStopLine,

    /// <summary>A yield line at the spot.</summary>
    Yield,

    /// <summary>A no-entry sign in the oncoming lane at a one-way entry.</summary>
    OneWay,

    /// <summary>The mode-2 finish bay, centred at the spot.</summary>
    FinishBay,
}

/// <summary>
/// One thing a level places along its route: its kind, where it stands, and for zones the tag and the length along
/// the lane. <see cref="Guides"/> are entries of <c>parking</c> moved onto a finish so the markers that the stops
/// switch on lead there.
/// </summary>
public sealed record LevelItem(ItemKind Kind, Spot At, string Tag = "", float Length = LevelItem.ZoneLength)
{
    public const float ZoneLength = 3f;

    /// <summary>How far before the end of a route its finish zone stands.</summary>
    public const float FinishBack = 16f;

    /// <summary>How far past the finish zone's centre a vehicle parks: clear of the zone for the longest vehicle.</summary>
    public const float ParkAhead = 9.5f;

    /// <summary>How far before the finish zone's centre a bus held by it halts, its front just inside the zone (the
    /// middle bus; the shorter and the longer 0.8 m either side).</summary>
    public const float HaltBehind = 7.6f;

    /// <summary>How far before a corner's centre an indicator zone, a stop line or a yield line ends.</summary>
    public const float BeforeCorner = 9f;

    public IReadOnlyList<int> Guides { get; init; } = [];

    /// <summary>Whether the finish's drop-off places the bus on the parking spot past the zone (<c>drop_Pos</c>), where
    /// its bay is drawn; other finish bays are drawn where the zone halts the bus.</summary>
    public bool ParksPastZone { get; init; }

    /// <summary>Whether the passenger who gets off at this finish (<c>playergirl</c>) stands on the kerb at the rear
    /// door of a bus held by the zone, where the finish shot sees her.</summary>
    public bool GetsOffHere { get; init; }

    /// <summary>Who meets the riders who get off at this finish (a figure the drop-off switches on), waiting on the
    /// pavement behind the held bus beyond where they walk to, facing its rear door.</summary>
    public Meeting? MetBy { get; init; }

    /// <summary>Whether a zone stands in the oncoming lane beside the route, for a driver who strays over to it.</summary>
    public bool Oncoming { get; init; }

    public static LevelItem Zone(string tag, Spot at, float length = ZoneLength) => new(ItemKind.Zone, at, tag, length);

    public static LevelItem OncomingZone(string tag, Spot at, float length) => new(ItemKind.Zone, at, tag, length) { Oncoming = true };

    /// <summary>The finish zone of a city or offroad level, a bay's length before the end of the route.</summary>
    public static LevelItem Finish(string tag, params int[] guides) =>
        new(ItemKind.Zone, Spot.End(FinishBack), tag, 4f) { Guides = guides };

    public static LevelItem WrongLane(Spot at, float length) => new(ItemKind.WrongLane, at, "DL", length);

    public static LevelItem Indicator(TurnSide side, int corner) =>
        new(ItemKind.Indicator, Spot.Corner(corner, -BeforeCorner), side == TurnSide.Left ? nameof(LeftIndicator) : nameof(RightIndicator));

    public static LevelItem StopLine(int corner) => new(ItemKind.StopLine, Spot.Corner(corner, -BeforeCorner), nameof(StayTrigger));

    public static LevelItem CrossingStopLine(int corner) =>
        new(ItemKind.CrossingStopLine, Spot.Corner(corner, -BeforeCorner), nameof(StayTrigger));

    public static LevelItem SignalledStopLine(int corner) =>
        new(ItemKind.SignalledStopLine, Spot.Corner(corner, -BeforeCorner), nameof(StayTrigger));

    public static LevelItem Yield(int corner) => new(ItemKind.Yield, Spot.Corner(corner, -BeforeCorner), nameof(yiled));

    public static LevelItem OneWay(Spot at) => new(ItemKind.OneWay, at, nameof(Popp));

    public static LevelItem FinishBay() =>
        new(ItemKind.FinishBay, Spot.End(RoadRules.FinishBay.BayLength / 2 + 1f), nameof(M3FinishTrigger));
}

/// <summary>A figure of the level (<paramref name="Figure"/>) who waits <paramref name="Behind"/> metres behind the
/// rear door of a bus held at a finish.</summary>
public sealed record Meeting(Func<Gamemanager, GameObject> Figure, float Behind);
