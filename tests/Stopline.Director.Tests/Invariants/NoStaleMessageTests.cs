using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>No rule banner or hint stays on behind the completion or failure panel; none shows over a scene's shot
/// (the prompts are about the drive, and a shot is not the driving view); and the hold banner no longer says what the
/// bus waits for once the controls are back; a message of a moment goes once the moment is over.</summary>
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

    /// <summary>Messages of a moment and the longest each shows in one stretch (a frame's rounding over): praise for a
    /// good-job zone's 3 s, the way on from a stop for a way cue's 4.5 s.</summary>
    private static readonly (string Banner, float Seconds)[] Passing = [("GoodJob", 3.05f), ("Checkpoint", 3.05f), ("StopArrow", 4.55f)];

    [Theory]
    [MemberData(nameof(Runs))]
    public void Passing_messages_show_for_their_moment_only(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        foreach (var (banner, seconds) in Passing)
        {
            ShotFrame? since = null;
            foreach (var frame in run.Frames)
            {
                if (!frame.Hud.Contains(banner))
                {
                    since = null;
                    continue;
                }
                since ??= frame;
                if (Seconds.Between(since, frame) > seconds)
                {
                    findings.Add(since, $"\"{banner}\" still shows {seconds} s later");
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
