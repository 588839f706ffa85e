/*
 * Holds the city levels as plain data: each layout has a hint text, the grid points its route runs
 * through, the items along it and the guide bays shown from its start. LevelItems reads the list
 * after the stops are built, turns each item's spot into a distance along the path and builds it
 * in the level's object group. Spots given with At count from the route's start, while those given
 * with Corner follow a corner, so moving the first grid point shifts the former against the
 * streets. SideStreetGuards derives the closed streets from the same path, so editing a route
 * moves its fail zones too.
 */
using Stopline.Game.Scenes.RoadRules;
using static Stopline.Game.Scenes.Guide;
using static Stopline.Game.Scenes.LevelItem;
using static Stopline.Game.Scenes.RoutePoint;
using static Stopline.Game.Scenes.Spot;

namespace Stopline.Game.Scenes;

/// <summary>The city levels (mode 0) on the street grid, by level index. The stops stand where the stop plan puts
/// them (0.4 and 0.72 of a route); the items here keep clear of them.</summary>
public static class CityLevels
{
    /// <summary>
    /// The position in this list is the level index: LevelItems pairs entry n with group n of the
    /// manager's level list, so there must be a group for each entry, and the first entry's path
    /// also sets drop_Pos[0]. A parking entry named by a Finish is moved while the levels are
    /// built, not when one starts, so if two finishes named the same entry, the later level would
    /// win. Zone tags are matched by exact case: "signal" in the fourth level does not match the
    /// "Signal" key in LevelItems, so it moves no works signal head.
    /// </summary>
    public static IReadOnlyList<LevelLayout> All { get; } =
    [
        new("Signal right at the corner, pick up at both stops, wait at the\nred light, park in the yellow bay. Barred streets are closed.",
            City(4.6f, 1), City(3, 1), City(3, 3), City(1, 3), City(1, 4.5f))
        {
            // Corners count from 0 and a negative offset lies before the corner, so Corner(0, -30)
            // is 30 m ahead of the first turn. The side given to Indicator is not checked against
            // the route: here the path runs to a lower column and then a higher row, a right turn,
            // and reshaping it means changing the side by hand. Finish stands 16 m before the
            // route's end and moves parking[1]; with ParksPastZone the bay lies 9.5 m beyond the
            // zone's centre, 6.5 m before the end, instead of 7.6 m behind it. Guides below shows
            // only parking[0] at the start.
            Items =
            [
                OneWay(At(60)), Zone("TurnRight", Corner(0, -30)), Indicator(TurnSide.Right, 0), Zone("Good", Corner(0, 25)),
                Zone("checkpoint", At(150)), Zone("TurnLeft", Corner(1, -35)), WrongLane(Corner(1, 45), 30),
                Zone("GoodJob", Corner(2, 28)), Zone("light", Corner(2, 48)), Finish("finish", 1) with { ParksPastZone = true },
            ],
            Guides = [Parking(0)],
        },
        new("Signal left at the marked corner and drop the family at the stop.\nGive way, wait for the rail barriers and park in the yellow bay.",
            City(4, 0), City(4, 2), City(2, 2), City(2, 4.5f))
        {
            Items =
            [
                Zone("TurnLeft", Corner(0, -35)), Indicator(TurnSide.Left, 0), Zone("Good", Corner(0, 20)), WrongLane(Corner(1, -45), 20),
                Zone("TurnRight", Corner(1, -35)), Yield(1), Zone("barrier", Corner(1, 10), 28), Zone("test", Corner(1, 32), 6),
                Zone("checkpoint", Corner(1, 100)), Finish("finish0", 3),
            ],
            Guides = [Parking(2)],
        },
        new("Pick up the passengers at the stop in the old town. Wait at the\nstop line for the walkers, then park in the yellow bay.",
            City(0, 0.4f), City(0, 2), City(3, 2), City(3, 0.5f))
        {
            Items =
            [
                Zone("hide", At(25)), Zone("TurnRight", Corner(0, -45)), Zone("hide1", Corner(0, -20)), Zone("checkpoint", At(190)),
                WrongLane(At(230), 30), CrossingStopLine(1), Finish("finish0"),
            ],
            Guides = [Parking(5)],
        },
        new("Watch the signal hint and wait at the red light for green.\nThen pick up at the stop and park in the yellow bay.",
            City(5, 4.5f), City(5, 3), City(2, 3), City(2, 1.5f))
        {
            Items =
            [
                Zone("signal", At(30)), Zone("TurnRight", Corner(0, -40)), Zone("GoodJob", Corner(0, 60)), OneWay(At(190)),
                Zone("light", Corner(0, 112)), Zone("TurnLeft", Corner(1, -30)), Finish("finish", 10) with { GetsOffHere = true },
            ],
            Guides = [Parking(6)],
        },
        new("Drive along the harbour and pick up at the stop on the quay.\nThen park in the yellow bay by the ferry.",
            City(1, 4.4f), City(1, 5), City(4, 5), City(4, 4.4f))
        {
            Items =
            [
                Zone("Good", Corner(0, 20)), Zone("L4bus", At(85)), Zone("checkpoint", At(175)), Zone("TurnRight", Corner(1, -35)),
                WrongLane(At(178), 20), Finish("finish1", 9),
            ],
            Guides = [Parking(11)],
        },
        new("Stop at the red light near the harbour. Pick up the workers\nat the stop and drop them in the yellow bay.",
            City(3, 3.5f), City(3, 5), City(0, 5), City(0, 3.5f))
        {
            Items =
            [
                Zone("checkpoint", At(40)), Zone("TurnLeft", Corner(0, -35)), Zone("Good", Corner(0, 25)), Zone("light", At(146)),
                WrongLane(Corner(1, -40), 20), Zone("TurnLeft", Corner(1, -25)), Finish("finish"),
            ],
            Guides = [Parking(12)],
        },
        new("Stop at the red light and pick up two passengers at the stop.\nSignal left, then signal right and drop them in the yellow bay.",
            City(0.5f, 1), City(4, 1), City(4, 3), City(4.5f, 3))
        {
            Items =
            [
                Zone("checkpoint", At(50)), Zone("light", At(80)), Zone("GoodJob", At(120)), WrongLane(At(180), 20),
                Zone("TurnLeft", Corner(0, -35)), Indicator(TurnSide.Left, 0), Zone("Good", Corner(0, 30)),
                Zone("TurnRight", Corner(1, -35)), Indicator(TurnSide.Right, 1), Finish("finish") with { MetBy = new(m => m.playergirl, 6) },
            ],
            Guides = [Parking(14)],
        },
        new("Busy evening: wait at the red light, signal left and later\nsignal right. Serve three stops, then park in the yellow bay.",
            City(4.6f, 1), City(2, 1), City(2, 0), City(0, 0), City(0, 1.5f))
        {
            Items =
            [
                OneWay(At(60)), Zone("light", At(86)), Zone("TurnLeft", Corner(0, -45)), Indicator(TurnSide.Left, 0),
                Zone("checkpoint", At(275)), Zone("TurnRight", Corner(2, -30)), Indicator(TurnSide.Right, 2),
                Finish("finish", 17) with { MetBy = new(m => m.playerman[3], 14.6f) },
            ],
            Guides = [Parking(14), Parking(15), Parking(16)],
        },
        new("Signal left at the marked corner and serve both stops.\nWait at the stop line, then park in the yellow bay.",
            City(5, 0.5f), City(5, 2), City(1, 2), City(1, 0.5f))
        {
            Items =
            [
                Zone("TurnLeft", Corner(0, -40)), Indicator(TurnSide.Left, 0), Zone("checkpoint", At(130)), WrongLane(At(250), 30),
                SignalledStopLine(1), Finish("finish0", 18, 21),
            ],
            Guides = [Parking(19), Parking(20)],
        },
        new("Final route: give way at the yield line and wait for the\nrail barriers. Signal left and park in the yellow bay.",
            City(3, 4.5f), City(3, 2), City(2, 2), City(2, 4), City(0.5f, 4))
        {
            Items =
            [
                Zone("L9", At(40)), Zone("L9a", At(90)), Zone("TurnRight", Corner(0, -30)), Yield(0), Zone("barrier", Corner(1, 10), 28),
                Zone("test", Corner(1, 32), 6), Zone("GoodJob", Corner(2, -50)), Zone("TurnLeft", Corner(2, -35)),
                Indicator(TurnSide.Left, 2), Finish("finish") with { GetsOffHere = true },
            ],
        },
    ];
}
