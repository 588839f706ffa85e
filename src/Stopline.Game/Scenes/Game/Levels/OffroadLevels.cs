/*
 * Builds the table of offroad levels once, when the class is first used: each entry pairs an
 * instruction text with a route of city or track points, the zones along it and the guide markers
 * to show. Constructing an entry resolves its points into a RoutePath, so a route with fewer than
 * two points, or with neighbouring points under 0.01 m apart, throws during static initialisation.
 * LevelGroups then walks the table in order to make a group, start marker and chevron guide per
 * level, and Markers takes its default country stop positions from the same paths.
 */
using static Stopline.Game.Scenes.Guide;
using static Stopline.Game.Scenes.LevelItem;
using static Stopline.Game.Scenes.RoutePoint;
using static Stopline.Game.Scenes.Spot;

namespace Stopline.Game.Scenes;

/// <summary>The offroad levels (mode 1) on the tracks of the country, by level index.</summary>
public static class OffroadLevels
{
    /// <summary>
    /// Position in this list is the level index, and Markers.CountryStop also picks a layout by
    /// index modulo the count. With ten entries, stop 2 and stop 12 both use the third layout, at
    /// 98% and 55% of its length, so inserting or reordering levels moves those defaults too.
    /// </summary>
    public static IReadOnlyList<LevelLayout> All { get; } =
    [
        new("Leave the terminal and follow the dirt road into the country.\nDrop the passengers at the first village.",
            City(4.6f, 1), City(5, 1), City(5, 2), Track(0, 0), Track(0, 1), Track(0, 2), Track(0, 3))
        {
            // Corner spots follow the route's bends while At spots stay at a fixed distance from
            // the start: with corner 0 at 70 m, Corner(0, -20) stands at 50 m. Changing the route
            // can therefore alter the order in which the two kinds are met, and the list is meant
            // to keep that order.
            Items = [Zone("TurnLeft", Corner(0, -20)), Zone("TurnRight", Corner(1, -35)), Zone("Good", Corner(1, 20)), Zone("checkpoint", At(180)),
                Zone("Checking", At(260))],
            Guides = [CountryFinish(0)],
        },
        new("Climb the hill track to the northern village.\nMind the oncoming traffic.",
            Track(1, 0), Track(1, 1), Track(1, 2), Track(1, 3), Track(1, 4))
        {
            Items = [Zone("checkpoint", At(90)), Zone("Good", At(170))],
            Guides = [CountryParking(1)],
        },
        new("Follow the river track and ford the river.\nBring the passengers to the eastern village.",
            Track(2, 0), Track(2, 1), Track(2, 2), Track(2, 3), Track(2, 4), Track(2, 5))
        {
            Items = [Zone("checkpoint", At(100)), Zone("GoodJob", At(200))],
            Guides = [CountryParking(2)],
        },
        new("Take the mountain track past the stone slope.\nWatch out for falling rocks!",
            Track(3, 0), Track(3, 1), Track(3, 2), Track(3, 3), Track(3, 4))
        {
            Items = [Zone("checkpoint", At(80)), Zone("Good", At(240))],
            Guides = [CountryParking(3)],
        },
        new("Drive the workers along the ridge\nfrom the northern village to the eastern village.",
            Track(4, 0), Track(4, 1), Track(4, 2), Track(4, 3), Track(4, 4))
        {
            Items = [Zone("checkpoint", At(120)), Zone("Checking", At(250))],
            Guides = [CountryParking(4)],
        },
        new("Bring the workers back across the river\nto the first village.",
            Track(2, 5), Track(2, 4), Track(2, 3), Track(2, 2), Track(2, 1), Track(2, 0))
        {
            Items = [Zone("checkpoint", At(100)), Zone("Good", At(220))],
            Guides = [CountryParking(5)],
        },
        new("Heavy load: top speed 45 km/h. Stop at the halfway village,\nthen reach the mountain village.",
            Track(1, 4), Track(1, 3), Track(1, 2), Track(1, 1), Track(1, 0), Track(2, 1), Track(3, 1), Track(3, 2), Track(3, 3), Track(3, 4))
        {
            Items = [Zone("checkpoint", At(120)), Zone("TurnLeft", Corner(0, -40)), Zone("Good", Corner(1, 60)), Zone("GoodJob", At(500))],
            Guides = [CountryParking(9), CountryParking(6)],
        },
        new("Narrow tracks: top speed 30 km/h.\nServe the stop on the way and reach the finish.",
            Track(3, 4), Track(3, 3), Track(3, 2), Track(3, 1), Track(2, 1), Track(2, 2), Track(2, 3), Track(2, 4), Track(2, 5))
        {
            Items = [Zone("checkpoint", At(120)), Zone("TurnRight", Corner(0, -30)), Zone("Good", At(420))],
            Guides = [CountryParking(10), CountryParking(7)],
        },
        new("Top speed 30 km/h. Pick up the villagers at both stops\nand drive them home.",
            Track(4, 4), Track(4, 3), Track(4, 2), Track(4, 1), Track(4, 0))
        {
            Items = [Zone("checkpoint", At(60)), Zone("Good", At(170)), Zone("GoodJob", At(300))],
            Guides = [CountryParking(11), CountryParking(12), CountryParking(8)],
        },
        new("The long round: top speed 30 km/h.\nServe every stop between the villages.",
            Track(4, 0), Track(1, 3), Track(1, 2), Track(1, 1), Track(1, 0), Track(2, 1), Track(2, 2), Track(2, 3), Track(2, 4), Track(2, 5))
        {
            Items = [Zone("checkpoint", At(60)), Zone("Good", At(180)), Zone("TurnLeft", Corner(0, -40)), Zone("GoodJob", At(420)),
                Zone("Checking", At(540))],
            Guides = [CountryParking(17), CountryParking(16), CountryParking(15), CountryParking(14), CountryFinish(1)],
        },
    ];
}
