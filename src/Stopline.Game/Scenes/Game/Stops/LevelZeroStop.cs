using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>City level 0's first stop: the <see cref="level00"/> zone with its marker, its own camera and three walkers
/// (two board, one rides in the bus and gets off).</summary>
internal static class LevelZeroStop
{
    /// <summary>Where it stands: 0.4 of level 0's route.</summary>
    public static StopSite Site => StopSite.Along(CityLevels.All[0], CityLevels.All[0].Path.Length * 0.4f);

    public static void Build(GameSceneContext context, StopSite site)
    {
        var m = context.Manager;
        var stop = PassengerStop.Build(m.level[0], "LevelZeroStop", site);
        var zone = StopZones.WithComponent<level00>(stop.Group, "LevelZeroZone", site);
        zone.game = m;
        zone.pos.Add(site.Marker(stop.Group, "LevelZeroMarker"));
        zone.cam.Add(stop.Camera("LevelZeroCamera", new Vector3(5.5f, 3.4f, 11), new Vector3(1.5f, 1.2f, -1.5f)));
        zone.cam.Add(stop.Camera("LevelZeroApproachCamera", new Vector3(-6, 5, -30), new Vector3(0, 1, 0)));
        for (var i = 0; i < 2; i++)
        {
            var walker = Figures.Walker(stop.Group, $"Man{i}", Vector3.Zero, 0, Figures.Casual(300 + i), followerOn: true);
            stop.Board(walker);
            zone.mans.Add(walker);
        }
        zone.mans.Add(RiderWhoGetsOff(context, stop.Group));
        foreach (var vehicle in m.player) zone.play0.Add(vehicle.GetComponent<Player>()!);
        foreach (var player in zone.play0) player.okay = zone;
    }

    /// <summary>The passenger who gets off: he rides in the chosen bus from the start (his follower on at speed 0) and,
    /// once "gooo" gives him a speed, walks out of its rear door onto the pavement behind it.</summary>
    private static GameObject RiderWhoGetsOff(GameSceneContext context, GameObject group)
    {
        var rig = group.CreateChild("Man2 rig");
        rig.AddComponent<RideOnChosenVehicle>().game = context.Manager;
        var rider = Figures.Walker(rig, "Man2", new Vector3(0.3f, 0.55f, StopWalkers.DoorForward + 1.5f), 180, Figures.Casual(302), followerOn: true);
        StopWalkers.RideOff(rider, rig, 6f, StopWalkers.DoorForward - 6f, speed: 0);
        StopStage.Follower(rider).Enabled = true;
        return rider;
    }
}
