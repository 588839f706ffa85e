using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// The screen-only autopilot goes by what it sees, not by the zones: at a stop line on the straight ahead it slows for
/// the stop sign it sees, halts in the zone and waits out the hold, with each bus; with the sign taken off the screen
/// it comes up to the line at speed, though the zone is still there, and brakes only once the banner says stop.
/// </summary>
public class ScreenOnlyTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void It_slows_for_a_stop_line_only_when_it_sees_the_sign(int vehicle, bool signShown)
    {
        // Far enough along the straight that a bus not slowing comes up to it at speed.
        var line = WaitLine.Ahead(WaitKind.Stop, vehicle: vehicle, lineAhead: 90);
        var run = line.Run;
        line.Zone.Transform.Parent!.Find("StopSign")!.GameObject.SetActive(signShown);
        Stopline.Game.Autopilot.Attach(run.World, screenOnly: true);
        var game = run.Game;
        var start = run.Vehicle.Transform.Position;
        float? enteredAt = null;
        while (run.Now < run.Started + 40 && !game.fail.ActiveSelf && Vector3.Distance(start, run.Vehicle.Transform.Position) < 130)
        {
            run.World.Step(LevelRun.Frame);
            if (enteredAt is null && game.holdNotice.Waiting == HoldKind.StopLine) enteredAt = run.Controller.CurrentSpeedKmh;
        }

        Assert.True(enteredAt is not null, "the bus never reached the line");
        if (signShown)
        {
            Assert.True(enteredAt < 20, $"it came into the zone at {enteredAt:F0} km/h");
            Assert.True(line.Accepted, "the bus did not wait at the line");
            Assert.False(game.fail.ActiveSelf, "the bus ran the line: " + game.failReason.Value);
            Assert.False(game.deeduction.ActiveSelf, "a penalty was shown");
            Assert.False(line.Zone.GameObject.ActiveSelf, "the wait was not over");
        }
        else Assert.True(enteredAt > 30, $"with no sign on screen it slowed to {enteredAt:F0} km/h before the zone: it read the zone");
    }
}
