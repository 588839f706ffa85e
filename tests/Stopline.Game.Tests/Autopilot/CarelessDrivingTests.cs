using Stopline.Engine;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// Driving a level badly on purpose, through the driving panel: running a stop line without the 2 s wait drives
/// into the fail trigger behind it, which takes the controls away and shows the failure panel 3 s later (the run
/// ends failed, exit code 1, nothing paid, nothing unlocked); driving in the oncoming lane brings the wrong-way
/// image and the penalty while the level goes on.
/// </summary>
public class CarelessDrivingTests
{
    [Fact]
    public void Running_the_stop_line_fails_the_level()
    {
        var run = AutopilotRun.Start(0, 2, 0, s => s.SetInt(StoredKeys.Level, 2), autoplay: false);
        var driver = new CarelessDriver(run.Game);
        var zones = RouteZones.Find(run.World, driver.Track);
        var line = zones.First(z => z.Demand == ZoneDemand.WaitInside);
        var failTrigger = zones.First(z => z.Demand == ZoneDemand.KeepOut && z.Start > line.Start);
        var heldAt = double.NaN;
        var heldAlong = float.NaN;

        var result = run.RunToResult(() =>
        {
            driver.Drive();
            if (!double.IsNaN(heldAt) || run.Vehicle.GetComponent<Rigidbody>()!.Drag != 10f) return;
            heldAt = run.World.Time.Time;
            heldAlong = driver.Along;
        });

        Assert.Equal(RunResult.Failed, result);
        Assert.True(run.Game.fail.ActiveSelf);
        Assert.Equal("You ran the stop line without halting.", run.Game.failReason.Value);
        Assert.False(run.Game.complete.ActiveSelf);
        // The vehicle is held at the fail trigger (its front in it) and the panel shows 3 s later.
        Assert.InRange(heldAlong, failTrigger.Start - 12, failTrigger.End);
        Assert.InRange(run.World.Time.Time - heldAt, 2.9, 3.1);
        Assert.Equal(10f, run.Vehicle.GetComponent<Rigidbody>()!.Drag);
        Assert.Equal(0, run.World.Settings.GetInt(StoredKeys.TotalCash));
        Assert.Equal(2, run.World.Settings.GetInt(StoredKeys.Level));
        Assert.Equal(1, run.Watch.ExitCode);
        Assert.StartsWith("result: failed mode=0 level=2 vehicle=0 ", run.Watch.Summary(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    public void Swerving_into_the_oncoming_lane_shows_the_wrong_way_image_and_the_penalty(int level, int vehicle)
    {
        // The autopilot drives up to the wrong-lane stretch; there a careless driver takes the wheel and swerves into it.
        var run = AutopilotRun.Start(0, level, vehicle);
        run.World.Step(AutopilotRun.Frame);
        var driver = new CarelessDriver(run.Game);
        var wrongLane = run.World.FindObjectsOfType<BoxCollider>()
            .Where(b => b.GameObject.CompareTag("DL"))
            .Select(b => BoxOnRoute.Measure(b, driver.Track))
            .Where(at => at.Middle < -2 && at.Middle > -7)
            .OrderBy(at => at.Start)
            .First();
        driver.Offset = along => along > wrongLane.Start - 10 && along < wrongLane.End ? wrongLane.Middle : 0;
        var pilot = run.Watch.Pilot!;
        var penaltyBefore = false;
        var sawWrongWay = false;
        var sawPenalty = false;

        while (driver.Along < wrongLane.End && run.World.Time.Time < RunWatch.TimeLimit)
        {
            if (pilot.Enabled && pilot.Along > wrongLane.Start - 30)
            {
                penaltyBefore = run.Game.deeduction.ActiveSelf;
                pilot.Enabled = false;
            }
            if (!pilot.Enabled) driver.Drive();
            run.World.Step(AutopilotRun.Frame);
            sawWrongWay |= run.Game.wrong_img.ActiveSelf;
            sawPenalty |= run.Game.deeduction.ActiveSelf;
        }

        Assert.False(pilot.Enabled, "the autopilot never reached the wrong-lane stretch");
        Assert.False(penaltyBefore, "the penalty showed before the wrong lane");
        Assert.True(sawWrongWay);
        Assert.True(sawPenalty);
        Assert.Equal("Wrong lane", run.Game.penaltyReason.Value);
        Assert.False(run.Game.fail.ActiveSelf);
    }
}
