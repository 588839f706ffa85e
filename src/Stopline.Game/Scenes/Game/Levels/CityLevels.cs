using static Stopline.Game.Scenes.RoutePoint;

namespace Stopline.Game.Scenes;

/// <summary>The city levels (mode 0) on the street grid, by level index.</summary>
public static class CityLevels
{
    public static IReadOnlyList<LevelLayout> All { get; } =
    [
        new("Pick up the passenger at the terminal, then signal right at the marked corner and stop at the bus stops.",
            City(4.6f, 1), City(3, 1), City(3, 3), City(1, 3), City(1, 4.5f)),
        new("Signal left before the corner, give way at the yield line and wait for the barriers at the rail crossing.",
            City(2, 0.5f), City(2, 4), City(4, 4), City(4, 4.6f)),
        new("Drive through the old town, stop at the stop line until pedestrians have crossed, then park at the finish.",
            City(0, 0.4f), City(0, 2), City(3, 2), City(3, 0.5f)),
        new("Watch the traffic lights: stop at red, go at green, and pick up the passengers waiting at the stop.",
            City(5, 4.5f), City(5, 3), City(2, 3), City(2, 1.5f)),
        new("Take the passengers to the harbour: follow the quay to the ferry and park by the pier.",
            City(1, 4.4f), City(1, 5), City(4, 5), City(4, 4.4f)),
        new("Follow the traffic signals near the harbour and pick up the workers at the stop.",
            City(3, 3.5f), City(3, 5), City(0, 5), City(0, 3.5f)),
        new("Stop at the marked bus stop so two passengers can board, then drive them to the finish.",
            City(0.5f, 1), City(4, 1), City(4, 3), City(4.5f, 3)),
        new("Busy evening: serve the stops along the route, keep to your lane and drop everyone at the finish.",
            City(4.6f, 1), City(2, 1), City(2, 0), City(0, 0), City(0, 1.5f)),
        new("Pick up the passengers at both stops, wait at the stop line, then park at the finish.",
            City(5, 0.5f), City(5, 2), City(1, 2), City(1, 0.5f)),
        new("Final city route: give way at the yield line, wait for the rail barriers and reach the finish.",
            City(3, 4.5f), City(3, 2), City(2, 2), City(2, 4), City(0.5f, 4)),
    ];
}
