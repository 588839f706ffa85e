using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>No rule banner or hint stays on behind the completion or failure panel; none shows over a scene's shot
/// (the prompts are about the drive, and a shot is not the driving view); and the hold banner no longer says what the
/// bus waits for once the controls are back; praise goes once its moment is over.</summary>
[Collection(ShotLogCollection.Name)]
public class NoStaleMessageTests(ShotLogSet logs)
{
    public static TheoryData<int, int, int> Runs => RunKey.AllBut();

    /// <summary>The hint over the indicator button belongs with the driving controls, which city level 0's intro leaves
    /// on while it plays (the player may drive off under it).</summary>
    private const string WithTheControls = "IndicatorHint";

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

    [Theory]
    [MemberData(nameof(Runs))]
    public void Shots_show_no_driving_prompts(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        var reported = new HashSet<string>();
        foreach (var frame in run.Frames)
        {
            if (frame.Camera < 0 || run.IsChase(frame)) continue;
            var shot = run.Cameras[frame.Camera].Name;
            foreach (var banner in frame.Hud)
                if (banner != WithTheControls && reported.Add($"{banner} {shot}")) findings.Add(frame, $"\"{banner}\" shows over the shot of {shot}");
        }
        findings.AssertNone();
    }

    /// <summary>The longest a praise banner shows in one stretch: a good-job zone's 3 s, and a frame's rounding.</summary>
    private const float PraiseSeconds = 3.05f;

    [Theory]
    [MemberData(nameof(Runs))]
    public void Praise_shows_for_its_moment_only(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        foreach (var praise in new[] { "GoodJob", "Checkpoint" })
        {
            ShotFrame? since = null;
            foreach (var frame in run.Frames)
            {
                if (!frame.Hud.Contains(praise))
                {
                    since = null;
                    continue;
                }
                since ??= frame;
                if (Seconds.Between(since, frame) > PraiseSeconds)
                {
                    findings.Add(since, $"\"{praise}\" still shows {PraiseSeconds} s later");
                    break;
                }
            }
        }
        findings.AssertNone();
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_hold_banner_waits_no_longer_once_the_controls_are_back(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        var held = false;
        foreach (var frame in run.Frames)
        {
            if (held && !frame.Hold && frame.Panel is null && frame.Wait is { } wait)
                findings.Add(frame, $"the hold banner still waits for {wait} as the controls come back");
            held = frame.Hold;
        }
        findings.AssertNone();
    }
}
