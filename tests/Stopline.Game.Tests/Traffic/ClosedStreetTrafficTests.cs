using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;
using Stopline.Game.Tests.Look;

namespace Stopline.Game.Tests.Traffic;

/// <summary>
/// A city level closes every side street off its route with a red band and a barrier. Through every city level under
/// the autopilot, no traffic car drives over a closed street's band (into the street or out of it through its
/// barrier), and as many cars drive round the blocks as ever.
/// </summary>
public class ClosedStreetTrafficTests
{
    private const float TimeLimit = 300f;

    public static TheoryData<int> Levels() => [.. Enumerable.Range(0, 10)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_traffic_car_drives_through_a_closed_street_barrier(int level)
    {
        var run = AutopilotRun.Start(0, level, 0, s => s.SetInt(StoredKeys.Level, level));
        var guards = run.Game.level[level].GetComponentsInChildren<BreachZone>(includeInactive: true)
            .Where(b => b.Breach is Breach.ClosedStreet or Breach.MissedTurn)
            .Select(b => Footprints.Of(b.GetComponent<BoxCollider>()!, 0))
            .ToList();
        var cars = run.World.FindObjectsOfType<TrafficCar>(includeInactive: true).Where(c => c.Loop).ToList();
        var through = new List<string>();
        var moved = new HashSet<TrafficCar>();
        while (run.Watch.Result == RunResult.Open && run.World.Time.Time < TimeLimit)
        {
            run.World.Step(AutopilotRun.Frame);
            foreach (var car in cars.Where(c => c.GameObject.ActiveInHierarchy))
            {
                if (car.Speed > 3) moved.Add(car);
                var outline = Footprints.Of(car.GetComponent<BoxCollider>()!, 0);
                if (guards.Any(g => Footprints.Overlap(g, outline))) through.Add(FormattableString.Invariant($"{car.GameObject.Name} at {run.World.Time.Time:F1} s"));
            }
        }

        Assert.Equal(RunResult.Completed, run.Watch.Result);
        Assert.NotEmpty(guards);
        Assert.Equal(level == 7 ? 7 : 4, moved.Count);
        Assert.True(through.Count == 0, $"{through.FirstOrDefault()} and {through.Count - 1} frames more");
    }
}
