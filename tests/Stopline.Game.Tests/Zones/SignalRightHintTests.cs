using Stopline.Engine;

namespace Stopline.Game.Tests.Zones;

/// <summary>City level 0's "SIGNAL RIGHT" hint in the running scene: it blinks while the right indicator is off, goes in
/// the frame the right indicator comes on, comes back when it is switched off again, and ends for good once the
/// marked corner has judged the bus.</summary>
public class SignalRightHintTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_hint_asks_for_the_right_indicator_until_it_is_on_or_the_corner_is_judged(int vehicle)
    {
        var run = LevelRun.Start(mode: 0, level: 0, vehicle);
        var hint = run.Game.indicator;
        var corner = run.Game.level[0].GetComponentInChildren<RightIndicator>(includeInactive: true)!.GetComponent<BoxCollider>()!;
        run.Run(0.1);
        Assert.True(hint.ActiveSelf, "no hint at the start");

        run.Controller.Indicator = IndicatorState.Left;
        Assert.Contains(true, Shown(run, 1.5));

        run.Controller.Indicator = IndicatorState.Right;
        run.World.Step(LevelRun.Frame);
        Assert.False(hint.ActiveSelf, "the hint stayed with the right indicator on");
        Assert.DoesNotContain(true, Shown(run, 2));

        run.Controller.Indicator = IndicatorState.Off;
        Assert.Contains(true, Shown(run, 1.5));

        corner.Enabled = false;
        run.Run(0.1);
        Assert.DoesNotContain(true, Shown(run, 3));
    }

    /// <summary>Whether the hint showed, frame by frame, over the next <paramref name="seconds"/>.</summary>
    private static List<bool> Shown(LevelRun run, double seconds)
    {
        var seen = new List<bool>();
        var until = run.Now + seconds;
        while (run.Now < until)
        {
            run.World.Step(LevelRun.Frame);
            seen.Add(run.Game.indicator.ActiveSelf);
        }
        return seen;
    }
}
