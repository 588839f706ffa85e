using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.PlayerZones;

namespace Stopline.Game.Tests.Passengers;

/// <summary>The villagers of the offroad levels: nobody waits on the track the bus drives (a rider in the bus apart),
/// and those who get off at a village finish ride in the bus until its open rear door lets them out, then walk off
/// the track away from the camera that films them.</summary>
public class VillageFinishTests
{
    /// <summary>Half the track's width, and a margin for a villager's own width.</summary>
    private const float OnTrack = OffroadLand.TrackWidth / 2 + 0.5f;

    /// <summary>How near the camera a villager may end: nearer, the figure fills a corner of the picture.</summary>
    private const float NearestToCamera = 8f;

    /// <summary>From entering the finish zone to the completion panel: the last moment the scene is seen uncovered.</summary>
    private const double UntilComplete = 6.9;

    public static TheoryData<int> Levels => [.. Enumerable.Range(0, OffroadLevels.All.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_villager_stands_on_the_track_of_the_level(int level)
    {
        var run = GameSceneRun.Load(mode: 1, level);
        run.World.Step(GameSceneRun.Frame);
        var route = OffroadLevels.All[level].Path.Points;
        var length = Buses.All[0].Length;
        foreach (var villager in run.Game.m2_Passengers.Where(v => v.ActiveInHierarchy && !Inside(run.Vehicle.Transform, v.Transform.Position, length)))
        {
            var from = FromRoute(route, villager.Transform.Position);
            Assert.True(from > OnTrack, FormattableString.Invariant(
                $"{villager.Name} stands {from:F1} m from the middle of the track, at {villager.Transform.Position}"));
        }
    }

    /// <summary>Level, the first and the last villager who get off there.</summary>
    [Theory]
    [InlineData(1, 0, 2, 0)]
    [InlineData(2, 3, 4, 0)]
    [InlineData(3, 5, 7, 1)]
    [InlineData(4, 8, 9, 2)]
    [InlineData(5, 10, 11, 0)]
    [InlineData(6, 14, 15, 1)]
    [InlineData(7, 18, 19, 2)]
    public void Villagers_who_get_off_step_out_of_the_open_door_and_walk_off_the_track(int level, int first, int last, int vehicle)
    {
        var run = GameSceneRun.Load(mode: 1, level, vehicle);
        var riders = run.Game.m2_Passengers[first..(last + 1)];
        var length = Buses.All[vehicle].Length;
        var door = run.Game.doors[vehicle + 1].GetComponent<DoorGauge>()!;
        var entered = run.EnterOwnStop("FinishM2b");
        var inside = riders.Select(_ => true).ToArray();
        while (run.Now < entered + UntilComplete)
        {
            run.World.Step(GameSceneRun.Frame);
            for (var i = 0; i < riders.Count; i++)
            {
                var rider = riders[i];
                var now = rider.ActiveInHierarchy && !Inside(run.Vehicle.Transform, rider.Transform.Position, length);
                if (now && inside[i]) Assert.True(door.Opening >= 0.8f, FormattableString.Invariant(
                    $"{rider.Name} stands outside the bus at {run.Now - entered:F2} s with the door {door.Opening:P0} open"));
                inside[i] &= !now;
            }
        }
        var camera = RenderSettings.FindRenderingCamera(run.World)!.Transform.Position;
        var route = OffroadLevels.All[level].Path.Points;
        foreach (var rider in riders)
        {
            Assert.True(rider.ActiveInHierarchy && !Inside(run.Vehicle.Transform, rider.Transform.Position, length),
                $"{rider.Name} has not got off by the completion");
            var end = rider.GetComponent<PathFollower>()!.Waypoints[^1].Position;
            Assert.True(FromRoute(route, end) > OnTrack, FormattableString.Invariant($"{rider.Name} walks to {end}, on the track"));
            var fromCamera = Vector3.Distance(end, camera);
            Assert.True(fromCamera > NearestToCamera, FormattableString.Invariant($"{rider.Name} walks to {fromCamera:F1} m from the camera"));
        }
    }

    private static bool Inside(Transform bus, Vector3 point, float length)
    {
        var local = bus.InverseTransformPoint(point);
        return MathF.Abs(local.X) < Buses.Width / 2 && MathF.Abs(local.Z) < length / 2;
    }

    private static float FromRoute(IReadOnlyList<Vector3> route, Vector3 at)
    {
        var line = route.Select(p => new Vector2(p.X, p.Z)).ToArray();
        return OffroadLand.DistanceTo(line, new Vector2(at.X, at.Z));
    }
}
