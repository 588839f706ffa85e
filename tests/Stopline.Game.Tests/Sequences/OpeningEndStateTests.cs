using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Sequences;

/// <summary>Every level's opening (intro, cutscene, instruction card, engine key), answered as a player would, hands
/// over to plain driving and stays there.</summary>
public class OpeningEndStateTests
{
    private const double Limit = 60;

    public static TheoryData<int, int, int> Openings()
    {
        var data = new TheoryData<int, int, int>();
        (int Mode, int Levels)[] modes = [(0, 10), (1, 10), (2, 5)];
        foreach (var (mode, levels) in modes)
            for (var level = 0; level < levels; level++)
                data.Add(mode, level, 0);
        // The openings with shots mounted on the bus, with the other two buses.
        foreach (var vehicle in new[] { 1, 2 })
        {
            data.Add(0, 0, vehicle);
            data.Add(0, 7, vehicle);
            data.Add(1, 0, vehicle);
            for (var level = 0; level < 5; level++) data.Add(2, level, vehicle);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_opening_hands_over_to_plain_driving(int mode, int level, int vehicle)
    {
        var run = AutopilotRun.Start(mode, level, vehicle, autoplay: false);
        var prompts = new ScreenPrompts(run.Game);
        List<string> faults;
        // The level sets itself up in its first second (the mode's set-up is a delayed call).
        do
        {
            prompts.Update(AutopilotRun.Frame);
            run.World.Step(AutopilotRun.Frame);
            faults = DrivingState.Faults(run.World, run.Game);
        }
        while ((faults.Count > 0 || run.World.Time.Time < 1) && run.World.Time.Time < Limit);
        Assert.True(faults.Count == 0, $"after {Limit} s: {string.Join("; ", faults)}");
        var handedOver = run.World.Time.Time;
        while (run.World.Time.Time < handedOver + 5)
        {
            prompts.Update(AutopilotRun.Frame);
            run.World.Step(AutopilotRun.Frame);
            DrivingState.Assert(run.World, run.Game);
        }
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.Equal(0, run.World.Log.ErrorCount);
    }
}
