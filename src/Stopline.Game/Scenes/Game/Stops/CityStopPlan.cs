using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>
/// Where the city's stop scenes happen and who takes part: each stop stands at one of its level's two stop sites
/// (0.4 and 0.72 of the route, where the shelters are) or, where a level's bus stands there, further along, with the
/// marker it places the vehicle on, its guide bay and its walkers.
/// </summary>
internal static class CityStopPlan
{
    /// <summary>How far ahead of the level bus standing at level 0's second site the "pick1" stop is, so that bus is
    /// the one behind the stop.</summary>
    private const float BusBehind = 16f;

    /// <summary>How far up the pavement the quicker of the "pick1" girls waits, so that she reaches the door once it
    /// stands open.</summary>
    private const float PickOneLead = 5f;

    /// <summary>Level 3's stop stands past its red light, on the street after the next crossing, with its zone clear of
    /// the turn after it.</summary>
    private const float LevelThreePickup = 0.62f;

    /// <summary>Level 7's first stop stands mid-block after its first corner (0.4 of its route is that corner's exit),
    /// far enough on for a bus swinging out of the corner to be back on its line.</summary>
    private const float LevelSevenFirstStop = 0.49f;

    /// <summary>Level 7's second stop stands with its zone clear of the turn at the end of its street.</summary>
    private const float LevelSevenSecondStop = 0.68f;

    /// <summary>How far up the pavement from the rear door the last of the "L3pick" passengers waits: the line walks
    /// down to the door at 1.8 m/s and the last one boards about 10.5 s after they set off, so the shot, which holds
    /// the open door 11.5 s after the walk starts, shows them coming all the while.</summary>
    private const float LevelPickupLine = 16f;

    /// <summary>A bus held at a "finish" zone halts with its front just inside the zone: the middle bus's centre
    /// stands this far before the end of the route (the shorter and the longer bus 0.8 m either side).</summary>
    private const float FinishHalt = LevelItem.FinishBack + LevelItem.HaltBehind;

    /// <summary>A held bus stands on the lane line, so the stops are laid out there (no pull-in) and their passengers
    /// wait on the middle of the pavement.</summary>
    private const float Kerb = 5.4f + StopSite.PullIn;

    /// <summary>Where level 1's family stop stands: 0.4 of its route, on the lane line.</summary>
    public static StopSite FamilySite => StopSite.Along(CityLevels.All[1], CityLevels.All[1].Path.Length * 0.4f, pullIn: 0);

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var site = (int level, float fraction) => StopSite.Along(CityLevels.All[level], CityLevels.All[level].Path.Length * fraction, pullIn: 0);

        var pick1 = Stop(m, 0, "Pick1", site(0, 0.72f).Ahead(BusBehind), m.bus_Pick_Positions[4], m.parking[0], "pick1");
        pick1.Board(m.girl[0].GameObject, walkUp: PickOneLead);
        pick1.Board(m.girl[1].GameObject);
        pick1.Aim(m.cam[4], new(9, 3.2f, 10), new(2, 1.2f, -1.5f));

        var family = Stop(m, 1, "Family", FamilySite, null, m.parking[2], "cross");
        family.Gather(m.Passengers[1]);
        family.Gather(m.Passengers[2]);
        m.Passengers[1].SetActive(false);

        LevelPickup(m, 2, site(2, 0.4f), m.bus_Pick_Positions[5], m.parking[5], 4, 5);
        LevelPickup(m, 3, site(3, LevelThreePickup), m.bus_Pick_Positions[6], m.parking[10], 6, 7).Place(m.parking[6]);
        LevelPickup(m, 4, site(4, 0.55f), null, m.parking[11], 8, 9);
        LevelPickup(m, 5, site(5, 0.55f), m.bus_Pick_Positions[8], m.parking[12], 10, 11, 12, 13);

        var workersHome = Stop(m, 5, "WorkersHome", StopSite.Along(CityLevels.All[5], CityLevels.All[5].Path.Length - FinishHalt, pullIn: 0), null,
            m.parking[13], tag: null);
        for (var i = 14; i <= 17; i++) WalkOffWhenSwitchedOn(workersHome, m.girl[i]);

        var levelSix = Evening(m, 6, "L7a", site(6, 0.4f), m.bus_Pick_Positions[0], m.parking[14], 0, 1);
        var levelSixPlaces = Places(levelSix);
        var levelSeven = Evening(m, 7, "L7a", site(7, LevelSevenFirstStop), m.bus_Pick_Positions[0], m.parking[14], 0, 1);
        LevelSixTakesOver(m, levelSixPlaces, levelSeven);
        Evening(m, 7, "L7b", site(7, LevelSevenSecondStop), m.bus_Pick_Positions[9], m.parking[16], 2, 3);
        Evening(m, 8, "L8a", site(8, 0.4f), m.bus_Pick_Positions[1], m.parking[19], 6, 7);
        Evening(m, 8, "L8b", site(8, 0.72f), m.bus_Pick_Positions[2], m.parking[20], 8, 9, 10, 11);
    }

    /// <summary>A walker whose controller and follower stay off until its scene switches them on, and who then walks
    /// away from the door.</summary>
    private static void WalkOffWhenSwitchedOn(PassengerStop stop, Animator walker)
    {
        stop.Alight(walker.GameObject);
        walker.Default(FigureMotions.WalkClip(walker.GameObject));
        walker.Enabled = false;
        var follower = StopStage.Follower(walker.GameObject);
        follower.Speed = 1.5f;
        follower.Enabled = false;
    }

    private static PassengerStop Stop(Gamemanager m, int level, string name, StopSite site, GameObject? marker, GameObject bay, string? tag)
    {
        var stop = PassengerStop.Build(m.level[level], name + "Stop", site, Kerb);
        if (marker is not null) stop.Place(marker);
        stop.Place(bay);
        if (tag is not null) stop.Zone(tag);
        return stop;
    }

    private static PassengerStop LevelPickup(Gamemanager m, int level, StopSite site, GameObject? marker, GameObject bay, params int[] girls)
    {
        var stop = Stop(m, level, $"L3Pick{level}", site, marker, bay, "L3pick");
        foreach (var g in girls) stop.Board(m.girl[g].GameObject, LevelPickupLine - PassengerStop.InLine * (girls.Length - 1));
        return stop;
    }

    private static List<Transform> Evening(Gamemanager m, int level, string tag, StopSite site, GameObject marker, GameObject bay, params int[] girls)
    {
        var stop = Stop(m, level, tag, site, marker, bay, tag);
        var shared = new List<Transform> { marker.Transform, bay.Transform };
        foreach (var g in girls)
        {
            var walker = m.L7girls[g].GameObject;
            stop.Board(walker);
            shared.Add(walker.Transform);
            shared.AddRange(StopStage.Follower(walker).Waypoints);
        }
        return shared;
    }

    private static List<(Transform Shared, Vector3 Position, Quaternion Rotation)> Places(List<Transform> shared) =>
        [.. shared.Select(t => (t, t.Position, t.Rotation))];

    /// <summary>Levels 6 and 7 share the "L7a" stop's marker, bay and walkers, which stand at level 7's stop once the
    /// scene is built: level 6's start moves them (and the points of the walkers' paths) to its own stop.</summary>
    private static void LevelSixTakesOver(Gamemanager m, List<(Transform Shared, Vector3 Position, Quaternion Rotation)> levelSix,
        List<Transform> levelSeven)
    {
        var start = m.level[6].AddComponent<LevelStart>();
        for (var i = 0; i < levelSeven.Count; i++) start.placements.Add((levelSeven[i], levelSix[i].Position, levelSix[i].Rotation));
    }
}
