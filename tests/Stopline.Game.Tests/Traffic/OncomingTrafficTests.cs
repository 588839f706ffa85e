using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;
using Stopline.Game.Tests.Look;

namespace Stopline.Game.Tests.Traffic;

/// <summary>
/// The country tracks are one lane wide and their traffic comes down the middle of them, as the bus does. Driven down
/// the middle at a steady 25 km/h, or 1 m left of it (on the oncoming car's side), stopping only where the level
/// holds it, the bus of every offroad level meets its oncoming cars without being held by them: they pull over and
/// pass, never stand in front of it while it waits at a stop, and never touch it.
/// </summary>
public class OncomingTrafficTests
{
    private const float TimeLimit = 240f;

    /// <summary>Longest the bus may stand (below <see cref="StandSpeed"/> m/s, not held by the level) with a car in its
    /// way, in seconds.</summary>
    private const double LongestHeld = 3;
    private const float StandSpeed = 1f;

    /// <summary>How far ahead of the bus's nose a car counts as in its way, in metres.</summary>
    private const float PathAhead = 8f;

    public static TheoryData<int, int, float> Runs()
    {
        var runs = new TheoryData<int, int, float>();
        for (var level = 0; level < 10; level++)
            for (var vehicle = 0; vehicle < 3; vehicle++)
                foreach (var right in new[] { 0f, -1f }) runs.Add(level, vehicle, right);
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_bus_along_the_track_is_never_held_by_oncoming_traffic(int level, int vehicle, float right)
    {
        var run = AutopilotRun.Start(1, level, vehicle, s => s.SetInt(StoredKeys.Level0, level), autoplay: false);
        run.World.Step(AutopilotRun.Frame);
        var driver = new CarelessDriver(run.Game) { Offset = _ => right };
        var bus = run.Vehicle;
        var body = bus.GetComponent<Rigidbody>()!;
        var box = bus.GetComponent<BoxCollider>()!;
        var cars = run.World.FindObjectsOfType<TrafficCar>(includeInactive: true).Select(c => c.GetComponent<BoxCollider>()!).ToList();
        var (held, longest, at) = (0d, 0d, "");
        var touches = new List<string>();
        var inTheWayAtStops = new List<string>();
        while (run.Watch.Result == RunResult.Open && run.World.Time.Time < TimeLimit)
        {
            driver.Drive();
            run.World.Step(AutopilotRun.Frame);
            var active = cars.Where(c => c.GameObject.ActiveInHierarchy).ToList();
            var outline = Footprints.Of(box, 0);
            var path = InFront(bus.Transform, box);
            var inTheWay = active.Where(c => Footprints.Overlap(Footprints.Of(c, 0), path)).ToList();
            var heldByLevel = body.Drag > 1.01f;
            held = !heldByLevel && body.Velocity.Length() < StandSpeed && inTheWay.Count > 0 ? held + AutopilotRun.Frame : 0;
            if (held > longest) (longest, at) = (held, $"{inTheWay[0].GameObject.Name} until {run.World.Time.Time:F1} s");
            touches.AddRange(active.Where(c => Footprints.Overlap(Footprints.Of(c, 0), outline)).Select(c => Seen(c, run)));
            if (heldByLevel) inTheWayAtStops.AddRange(inTheWay.Where(c => c.GetComponent<TrafficCar>()!.Speed < StandSpeed).Select(c => Seen(c, run)));
        }

        Assert.True(run.Watch.Result == RunResult.Completed, $"{run.Watch.Result} at {driver.Along:F0} of {driver.Track.Length:F0} m; longest held {longest:F1} s by {at}");
        Assert.True(longest <= LongestHeld, $"held {longest:F1} s by {at}");
        Assert.True(touches.Count == 0, $"touched by {touches.FirstOrDefault()} and {touches.Count - 1} frames more");
        Assert.True(inTheWayAtStops.Count == 0, $"{inTheWayAtStops.FirstOrDefault()} in the way at a stop, and {inTheWayAtStops.Count - 1} frames more");
    }

    private static string Seen(BoxCollider car, AutopilotRun run) => FormattableString.Invariant($"{car.GameObject.Name} at {run.World.Time.Time:F1} s");

    /// <summary>The ground the bus drives over next: its width, <see cref="PathAhead"/> metres ahead of its nose.</summary>
    private static Vector2[] InFront(Transform bus, BoxCollider box)
    {
        var nose = bus.TransformPoint(box.Center + new Vector3(0, 0, box.Size.Z / 2 + PathAhead / 2));
        return Footprints.Of(nose, bus.Rotation, box.Size.X * bus.LossyScale.X, PathAhead, 0);
    }
}
