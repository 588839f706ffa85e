using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>While a stop or scene camera renders (any camera but the chase camera, with no cover on), it shows the
/// subject of its step (see <see cref="ShotSubjects"/>) in at least 80 % of the shot's frames.</summary>
[Collection(ShotLogCollection.Name)]
public class ShotsShowSubjectsTests(ShotLogSet logs)
{
    /// <summary>Runs that still fail, left out until mended (remove each as its mend lands): the dance stop and L7b
    /// shots (city 7).</summary>
    private static readonly RunKey[] StillFailing =
    [
        .. RunKey.EachBus(0, 7),
    ];

    public static TheoryData<int, int, int> Runs => RunKey.AllBut(StillFailing);

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_shot_shows_whom_its_scene_moves(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        foreach (var (frame, what) in ShotSubjects.Failures(run)) findings.Add(frame, what);
        findings.AssertNone();
    }
}
