using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>While a stop or scene camera renders (any camera but the chase camera, with no cover on), it shows the
/// subject of its step (see <see cref="ShotSubjects"/>) in at least 80 % of the shot's frames.</summary>
[Collection(ShotLogCollection.Name)]
public class ShotsShowSubjectsTests(ShotLogSet logs)
{
    public static TheoryData<int, int, int> Runs => RunKey.AllBut();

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
