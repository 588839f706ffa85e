using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>No rule banner or hint stays on behind the completion or failure panel.</summary>
[Collection(ShotLogCollection.Name)]
public class NoStaleMessageTests(ShotLogSet logs)
{
    public static TheoryData<int, int, int> Runs => RunKey.AllBut();

    [Theory]
    [MemberData(nameof(Runs))]
    public void Outcome_panels_stand_alone(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        var reported = new HashSet<string>();
        foreach (var frame in run.Frames)
        {
            if (frame.Panel is null) continue;
            foreach (var banner in frame.Hud)
                if (reported.Add(banner)) findings.Add(frame, $"\"{banner}\" shows behind the {frame.Panel} panel");
        }
        findings.AssertNone();
    }
}
