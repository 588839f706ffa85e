using static Stopline.Game.Scenes.RoutePoint;

namespace Stopline.Game.Scenes;

/// <summary>The levels of the road-works mode (mode 2) on the city's streets, by level index.</summary>
public static class RoadWorksLevels
{
    public static IReadOnlyList<LevelLayout> All { get; } =
    [
        new("Road works ahead: follow the signals of the workers and reach the finish.",
            City(0.5f, 4), City(3, 4), City(3, 1.5f)),
        new("Start the engine, stop at the signal until it turns green, then drive on to the finish.",
            City(4, 0.5f), City(4, 3), City(1.5f, 3)),
        new("Watch the signal, give way at the yield line and reach the finish.",
            City(1, 0.5f), City(1, 2), City(4, 2), City(4, 3.5f)),
        new("Speed limit 80 km/h on the long straight. Start the engine and keep under the limit.",
            City(0.3f, 3), City(5, 3), City(5, 4.5f)),
        new("Drive carefully past the road workers and reach the finish.",
            City(2, 4.5f), City(2, 1), City(4.5f, 1)),
    ];
}
