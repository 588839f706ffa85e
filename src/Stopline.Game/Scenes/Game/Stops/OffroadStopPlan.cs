using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>
/// Where the offroad stop scenes happen: the village finishes where passengers get off, the mid-level stops where
/// villagers board, the first level's drop-off and the sliding-stone halt, each with its marker in
/// <c>mode2_In_Lvl_Pos</c>, its walkers from <c>m2_Passengers</c> and its zone, along the level's track.
/// </summary>
internal static class OffroadStopPlan
{
    private const float CountryKerb = 6.2f;
    private const float WalkingPace = 1.6f;

    /// <summary>How long the stone of the slope scene slides, and through how many points of the ground.</summary>
    private const float SlideSeconds = 5f;
    private const int SlidePoints = 8;

    /// <summary>Most country stops' zones stand before the stop: a bus held on the loose tracks slides too unevenly for
    /// a zone at the stop to halt it on its marker, and it is placed there under the stop's own shot.</summary>
    private const float ZoneBefore = -StopZones.Before;

    /// <summary>How far past its front meeting the zone a bus held on the country tracks slides before it halts.</summary>
    private const float CountrySlide = 0.8f;

    /// <summary>The mid-level stops that place the bus on their marker while the chase camera still shows it; the
    /// others do so under their own shot.</summary>
    private const string PlacedInView = "FinishM2a";

    /// <summary>Mid-level stops: level, tag, where along the route (a fraction of its length), marker, first and last
    /// villager. Those placed in view stand on a straight stretch, where a bus lined up on the bay halts on it.</summary>
    private static readonly (int Level, string Tag, float At, int Marker, int First, int Last)[] MidStops =
    [
        (6, "FinishM2a", 0.57f, 9, 12, 13),
        (7, "FinishM2a", 0.45f, 10, 16, 17),
        (8, "FinishM2a", 0.3f, 11, 20, 20),
        (8, "FinishL10a", 0.65f, 12, 21, 23),
        (9, "FinishM2a", 0.2f, 14, 24, 25),
        (9, "FinishL10a", 0.4f, 15, 26, 28),
        (9, "FinishL10b", 0.6f, 16, 29, 32),
        (9, "FinishL10c", 0.84f, 13, 33, 33),
    ];

    /// <summary>Village finishes: level, marker (−1: none), first and last villager, who ride in the bus and get off, and whether the bus
    /// halts on the marker (the finish places it while the chase camera still shows it).</summary>
    private static readonly (int Level, int Marker, int First, int Last, bool HaltOnMarker)[] Finishes =
    [
        (1, 1, 0, 2, false), (2, 2, 3, 4, true), (3, 3, 5, 7, false), (4, 4, 8, 9, true), (5, 5, 10, 11, false),
        (6, 6, 14, 15, false), (7, 7, 18, 19, false), (8, -1, 0, -1, false), (9, -1, 0, -1, false),
    ];

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        foreach (var (level, tag, at, marker, first, last) in MidStops)
        {
            var stop = Stop(m, level, at, $"{tag}Stop");
            stop.Place(m.mode2_In_Lvl_Pos[marker]);
            for (var i = first; i <= last; i++) stop.Board(Villager(m.m2_Passengers[i], stop));
            stop.Zone(tag, tag == PlacedInView ? OnMarker(m) : ZoneBefore);
        }
        foreach (var (level, marker, first, last, haltOnMarker) in Finishes)
        {
            var stop = Stop(m, level, 0.97f, "VillageFinish");
            if (marker >= 0) stop.Place(m.mode2_In_Lvl_Pos[marker]);
            for (var i = first; i <= last; i++) stop.RideIn(m.m2_Passengers[i], m, WalkingPace);
            stop.Zone("FinishM2b", haltOnMarker ? OnMarker(m) : ZoneBefore);
        }

        var firstVillage = Stop(m, 0, 0.96f, "FirstVillageFinish");
        firstVillage.Place(m.mode2_In_Lvl_Pos[0]);
        firstVillage.Place(m.finish_PArking1[0]);
        m.offroad_Drop_Pos[0].Transform.SetPositionAndRotation(firstVillage.Site.Point(0, 4), firstVillage.Site.Rotation);
        firstVillage.Zone("FinishM2", ZoneBefore);

        // On the bank before the ford below the stone slope, the camera over the bus's shoulder looking on to the stone.
        var slope = Stop(m, 3, 0.4f, "StoneSlopeHalt");
        slope.Place(m.mode2_In_Lvl_Pos[17]);
        slope.Aim(m.cam[16], new(6, 5, -15), new(-6, 2, 14));
        slope.Zone("Sliding", ZoneBefore);
        SlideDownTheSlope(m.stone, slope.Site);
    }

    /// <summary>The stone waits switched off; switched on, it slides from up the slope, beyond the left edge of the
    /// slope camera's view, down to the verge left of the held bus, where the camera sees it past the bus's rear, and
    /// rests there while the bus drives on.</summary>
    private static void SlideDownTheSlope(GameObject stone, StopSite site)
    {
        var from = site.Point(-26, -10);
        var to = site.Point(-11, 0);
        var points = new Vector3[SlidePoints];
        for (var i = 0; i < points.Length; i++)
        {
            var p = Vector3.Lerp(from, to, i / (points.Length - 1f));
            points[i] = OffroadMap.Ground(new Vector2(p.X, p.Z));
        }
        stone.Transform.Position = points[0];
        stone.AddComponent<Animator>().Default(AnimationClip.Once(SlideSeconds, Track.Path(null, points)));
        stone.SetActive(false);
    }

    /// <summary>A zone ahead of the marker where the chosen bus, held as its front meets it, halts with its centre on
    /// the marker, so the scene's placement on the marker does not show as a jump.</summary>
    private static float OnMarker(Gamemanager m) =>
        m.PlayerVehicle?.GetComponent<BoxCollider>() is { } box ? box.Size.Z / 2 + CountrySlide : StopZones.Ahead;

    /// <summary>A villager's follower waits switched off, at walking pace, for the stop scene to switch it on; the
    /// villager waits in the stop's group, so it stands at the verge only in the stop's own level.</summary>
    private static GameObject Villager(GameObject walker, PassengerStop stop)
    {
        walker.Transform.SetParent(stop.Group.Transform, worldPositionStays: true);
        var follower = StopStage.Follower(walker);
        follower.Speed = WalkingPace;
        follower.Enabled = false;
        return walker;
    }

    private static PassengerStop Stop(Gamemanager m, int level, float fraction, string name)
    {
        var layout = OffroadLevels.All[level];
        var site = StopSite.Along(layout, layout.Path.Length * fraction, pullIn: 0.6f);
        return PassengerStop.Build(m.level1[level], name, site, CountryKerb);
    }
}
