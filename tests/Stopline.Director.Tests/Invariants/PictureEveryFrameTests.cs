using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>Some camera renders every frame, or a cover (the black fade or the loading cover) is fully on for at most
/// 1.5 s at a time. An outcome panel over a rendered scene is a picture, over nothing it is not; the short-break page
/// of a mid-level stop is a picture of its own, a message with a way on.</summary>
[Collection(ShotLogCollection.Name)]
public class PictureEveryFrameTests(ShotLogSet logs)
{
    private const float LongestCover = 1.5f;

    public static TheoryData<int, int, int> Runs => RunKey.AllBut();

    [Theory]
    [MemberData(nameof(Runs))]
    public void Some_camera_renders_or_a_cover_is_briefly_on(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        ShotFrame? coverStart = null;
        foreach (var frame in run.Frames)
        {
            if (frame.Cover == "ad")
            {
                coverStart = null;
                continue;
            }
            if (frame.Cover is not null)
            {
                coverStart ??= frame;
                var seconds = Seconds.Between(coverStart, frame);
                if (seconds > LongestCover && seconds - Seconds.Frame <= LongestCover)
                    findings.Add(coverStart, $"the {frame.Cover} cover stays on over {LongestCover} s");
                continue;
            }
            coverStart = null;
            if (frame.Camera < 0) findings.Add(frame, frame.Panel is null ? "no camera renders" : $"the {frame.Panel} panel stands on black");
        }
        findings.AssertNone();
    }
}
