using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>When the controls come back after a stop, a stop line or a scene, no walker stands in the bus's lane in the
/// 10 m ahead of it; and no scripted vehicle ever touches the player's bus.</summary>
[Collection(ShotLogCollection.Name)]
public class NobodyInTheWayTests(ShotLogSet logs)
{
    private const float Ahead = 10;

    /// <summary>A lane is the bus's width and half a metre each side.</summary>
    private const float LaneMargin = 0.5f;

    public static TheoryData<int, int, int> ClearRuns => RunKey.AllBut();

    public static TheoryData<int, int, int> UntouchedRuns => RunKey.AllBut();

    [Theory]
    [MemberData(nameof(ClearRuns))]
    public void The_way_ahead_is_clear_when_the_controls_come_back(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        var held = true;
        foreach (var (frame, states) in run.Replay())
        {
            var released = held && !frame.Hold && frame.Panel is null;
            held = frame.Hold;
            if (!released) continue;
            var bus = new BusFrame(frame.Bus, frame.BusYaw, run.BusBoxCentre, run.BusBoxSize);
            foreach (var walker in run.Subjects.Where(s => s.IsWalker && states[s.Id].Active))
            {
                var p = bus.Local(states[walker.Id].Position);
                var ahead = p.Y - run.BusBoxSize.Z / 2;
                if (MathF.Abs(p.X) <= run.BusBoxSize.X / 2 + LaneMargin && ahead > 0 && ahead <= Ahead)
                    findings.Add(frame, FormattableString.Invariant($"{walker.Name} stands {ahead:F1} m ahead in the bus's lane as the controls come back"));
            }
        }
        findings.AssertNone();
    }

    [Theory]
    [MemberData(nameof(UntouchedRuns))]
    public void No_scripted_vehicle_touches_the_bus(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        var touching = new HashSet<int>();
        foreach (var frame in run.Frames)
        {
            foreach (var id in frame.Touch)
                if (run.Subjects[id].IsScripted && touching.Add(id)) findings.Add(frame, $"{run.Subjects[id].Name} touches the bus");
            touching.IntersectWith(frame.Touch);
        }
        findings.AssertNone();
    }
}
