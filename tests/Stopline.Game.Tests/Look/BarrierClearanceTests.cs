using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Look;

/// <summary>The booms of the rail line's level crossings stand lowered across the street until a level's rail scene
/// raises them. Driven by the autopilot through the physics, no city level's bus drives through a boom: where a route
/// crosses the line with no rail scene, the booms stand raised.</summary>
public class BarrierClearanceTests
{
    private const float TimeLimit = 300f;

    public static TheoryData<int, int> Runs()
    {
        var runs = new TheoryData<int, int>();
        for (var level = 0; level < 10; level++) runs.Add(level, 0);
        // The longest bus on the levels whose routes cross a boom's street.
        runs.Add(0, 2);
        runs.Add(3, 2);
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_bus_never_drives_through_a_crossing_boom(int level, int vehicle)
    {
        var run = AutopilotRun.Start(mode: 0, level, vehicle);
        var booms = run.Game.barrier0.Select(b => b.Transform.Find("Arm")!.Find("Boom")!).ToList();
        var body = run.Vehicle.Transform.Find("Model")!.Find("Body")!;
        var through = new List<string>();
        while (run.Watch.Result == RunResult.Open && run.World.Time.Time < TimeLimit)
        {
            run.World.Step(AutopilotRun.Frame);
            through.AddRange(booms.Where(boom => Footprints.Overlap(Footprints.Of(boom), Footprints.Of(body)))
                .Select(boom => FormattableString.Invariant($"{boom.Parent!.Parent!.GameObject.Name} at {run.World.Time.Time:F1} s")));
        }
        Assert.Equal(RunResult.Completed, run.Watch.Result);
        Assert.True(through.Count == 0, $"{through.FirstOrDefault()} and {through.Count - 1} frames more");
    }
}
