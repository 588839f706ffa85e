using Stopline.Game.Scenes.RoadRules;
using static Stopline.Game.Scenes.LevelItem;
using static Stopline.Game.Scenes.RoutePoint;
using static Stopline.Game.Scenes.Spot;

namespace Stopline.Game.Scenes;

/// <summary>The levels of the road-works mode (mode 2) on the city's streets, by level index. Levels 0 and 1 start
/// on the same spot: the intro of level 1 hands over at the start marker of level 0.</summary>
public static class RoadWorksLevels
{
    /// <summary>How far before a corner its turn cue stands: about 5 s before the indicator check for a bus at 25 km/h,
    /// time to read the cue, brake and signal, and met once the bus's front is out of the crossing before.</summary>
    private const float CueBefore = 52f;

    /// <summary>Where a stop line stands at a corner, its cue shows as the released bus rolls into the crossing, past
    /// the line's fail trigger: a bus waiting at the line never meets it, and the turn comes right after the wait.</summary>
    private const float PastStopLine = 2f;

    /// <summary>Level 0's signal zone: its head (20 m on) stands just past the first crossing, before the first
    /// corner's cue, so that a bus waiting at the red never meets the cue.</summary>
    private const float SignalAt = 20f;

    /// <summary>Level 0's first cue, between its signal head and the opening's hand-over zone, about 4.5 s before the
    /// corner's indicator check for a bus at 25 km/h.</summary>
    private const float FirstCueAt = 44f;

    public static IReadOnlyList<LevelLayout> All { get; } =
    [
        new("Road works ahead: slow down at the signal and signal right.\nPass the workers and park in the finish bay.",
            City(4, 0.5f), City(4, 2), City(5, 2), City(5, 4.5f))
        {
            Items =
            [
                Zone("Signal", At(SignalAt)), Zone("TurnRight", At(FirstCueAt)), Indicator(TurnSide.Right, 0),
                Zone("TurnLeft", Corner(1, -CueBefore)), Zone("checkpoint", Corner(1, 40)),
                Zone("GoodJob", Corner(1, 90)), FinishBay(),
            ],
        },
        new("Start the engine and stop at the stop line until the signal\nturns green. Then drive on to the finish bay.",
            City(4, 0.5f), City(4, 3), City(1.5f, 3))
        {
            Items =
            [
                Zone("checkpoint", At(60)), Zone("Signal1", At(110)), SignalledStopLine(0), Zone("TurnLeft", Corner(0, -PastStopLine)),
                Zone("Good", Corner(0, 40)), FinishBay(),
            ],
        },
        new("Watch the signal and give way at the yield line.\nSignal left at the marked corner and park in the finish bay.",
            City(1, 0.5f), City(1, 2), City(4, 2), City(4, 3.5f))
        {
            Items =
            [
                OncomingZone("Signal2", At(40), 30), Zone("TurnRight", Corner(0, -CueBefore)), Yield(0), Zone("checkpoint", At(180)),
                Zone("TurnLeft", Corner(1, -CueBefore)), Indicator(TurnSide.Left, 1),
                FinishBay(),
            ],
        },
        new("Speed limit 80 km/h on the long straight. Start the engine,\nkeep under the limit, signal left and park in the finish bay.",
            City(0.3f, 3), City(5, 3), City(5, 4.5f))
        {
            Items =
            [
                Zone("checkpoint", At(100)), Zone("Checking", At(200)), Zone("Good", At(250)), Zone("TurnLeft", Corner(0, -CueBefore)),
                Indicator(TurnSide.Left, 0), FinishBay(),
            ],
        },
        new("Drive carefully past the road workers.\nSignal left at the marked corner and park in the finish bay.",
            City(2, 4.5f), City(2, 1), City(4.5f, 1))
        {
            Items =
            [
                Zone("checkpoint", At(80)), Zone("TurnLeft", Corner(0, -CueBefore)), Indicator(TurnSide.Left, 0), Zone("Good", At(300)),
                FinishBay(),
            ],
        },
    ];
}
