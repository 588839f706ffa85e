using System.Numerics;
using System.Text.RegularExpressions;
using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.ScreenTrial;

/// <summary>A new player who goes only by the screen gets through the first two minutes of every level with each bus
/// without a failure or a penalty, and is never left standing with nothing holding the bus: the autopilot in its
/// screen-only mode, which reads no zone.</summary>
[Collection(ScreenTrialCollection.Name)]
public partial class ScreenOnlyTrialTests(ScreenTrialSet trial)
{
    /// <summary>Longest a bus may stand while no scene holds it (a red light, a give-way line) before the player is
    /// lost, in seconds, and the drift that still counts as standing, in metres.</summary>
    private const float LongestStand = 45;
    private const float Standing = 0.5f;

    public static TheoryData<int, int, int> Runs => RunKey.AllBut();

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_screen_alone_gets_a_player_through_the_first_two_minutes(int mode, int level, int vehicle)
    {
        var run = trial[new RunKey(mode, level, vehicle)];
        var line = SummaryLine().Match(run.Result);
        Assert.True(line.Success, run.Result);
        Assert.True(line.Groups["result"].Value is "completed" or "timeout", run.Result);
        Assert.True(line.Groups["penalties"].Value == "0", run.Result);
        if (line.Groups["result"].Value == "timeout")
            Assert.True(run.Frames.Count > ScreenTrialSet.Frames * 9 / 10, $"{run.Key}: the level ran only {run.Frames.Count} frames");
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_player_going_by_the_screen_is_never_left_standing(int mode, int level, int vehicle)
    {
        var run = trial[new RunKey(mode, level, vehicle)];
        ShotFrame? since = null;
        foreach (var frame in run.Frames)
        {
            var free = !frame.Hold && frame.Panel is null && frame.Cover is null;
            if (!free || since is null || Vector3.Distance(frame.Bus, since.Bus) > Standing)
            {
                since = free ? frame : null;
                continue;
            }
            Assert.True(Seconds.Between(since, frame) <= LongestStand,
                $"{run.Describe(since)}: the bus stood {LongestStand} s with nothing holding it (shown: {string.Join(", ", frame.Hud)}); {run.Result}");
        }
    }

    [GeneratedRegex(@"^result: (?<result>\w+) .* penalties=(?<penalties>\d+) coins=\d+$")]
    private static partial Regex SummaryLine();
}
