/*
 * Drives the level with AutopilotRun, loses the bus on purpose and checks how Recovery brings it
 * back. The first test lets the bus get 60 m along the route, moves it to one of the Losses
 * places, then steps until the recovery count rises and inspects screen, position and heading
 * before the level is driven to its finish. The second test holds a parked bus at chosen tilts to
 * time the tipping rule. Both advance the world through Step, which also demands that the run is
 * still open after every frame.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>A bus lost on the way while the autopilot drives the real level: the screen fades, the bus stands again
/// on the route behind where it had got to with "Back on the road" shown, and the level goes on to its finish.</summary>
public class RecoveryTests
{
    /// <summary>Where the bus is put to lose it, from where it is.</summary>
    private static readonly Dictionary<string, Func<Vector3, Vector3>> Losses = new()
    {
        // The river's deepest stretch, away from every ford.
        ["in the river"] = _ => Deepest(),
        ["in the sea"] = p => new Vector3(p.X, 0, CityGrid.QuayZ + 30),
        ["off the map"] = p => new Vector3(-400, 0, p.Z),
    };

    [Theory]
    [InlineData("in the river", 1, 1, 0)]
    [InlineData("in the sea", 0, 4, 1)]
    [InlineData("off the map", 0, 2, 2)]
    [InlineData("off the map", 1, 6, 1)]
    public void A_lost_bus_is_put_back_on_the_route_and_the_level_goes_on(string loss, int mode, int level, int vehicle)
    {
        var run = AutopilotRun.Start(mode, level, vehicle);
        var recovery = run.World.FindObjectOfType<Recovery>()!;
        var fade = recovery.Fade.GameObject;
        while (recovery.Progress!.Along < 60) Step(run);
        // Read before the bus is moved, because the later position checks are measured from where
        // the bus had really got to.
        var along = recovery.Progress.Along;
        var body = run.Vehicle.GetComponent<Rigidbody>()!;
        run.Vehicle.Transform.Position = Losses[loss](run.Vehicle.Transform.Position);
        // Without this the bus would carry its driving speed into the place where it is lost.
        body.Velocity = Vector3.Zero;

        // The loop ends on the very step that raises the count, so the fade and notice are read at
        // the moment of the put-back; two seconds of game time is the most it may take.
        var lostAt = run.World.Time.Time;
        while (recovery.Recoveries == 0 && run.World.Time.Time < lostAt + 2) Step(run);
        Assert.Equal(1, recovery.Recoveries);
        Assert.True(fade.ActiveSelf && fade.GetComponent<Image>()!.Color.A > 0.9f, "the screen is not dark as the bus is put back");
        var notice = recovery.Notice;
        Assert.True(notice.ActiveSelf);
        Assert.Equal(Recovery.Message, notice.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value);

        var track = recovery.Progress.Track;
        // The search covers only the stretch from 40 m behind to 5 m ahead of the old place, so a
        // distant part of the route cannot be taken for the spot.
        var at = track.Project(RouteTrack.Flat(run.Vehicle.Transform.Position), along - 40, along + 5);
        Assert.True(MathF.Abs(at.Right) < 0.5f, $"{at.Right:0.0} m off the route");
        // The bus may stand up to 8 m further back than BackMetres, but not ahead of where it was
        // lost.
        Assert.InRange(at.Along, along - Recovery.BackMetres - 8, along);
        var heading = RouteTrack.Flat(run.Vehicle.Transform.Forward);
        // A dot product above 0.95 allows about 18 degrees between the bus and the route.
        Assert.True(Vector2.Dot(Vector2.Normalize(heading), track.DirectionAt(at.Along)) > 0.95f, "the bus does not face along the route");

        for (var t = 0f; t < 3; t += AutopilotRun.Frame) Step(run);
        Assert.False(fade.ActiveSelf);
        Assert.False(notice.ActiveSelf);
        Assert.Equal(RunResult.Completed, run.RunToResult());
        // Still one after the finish: the put-back did not leave the bus where it would be lost
        // again.
        Assert.Equal(1, recovery.Recoveries);
    }

    [Fact]
    public void A_bus_tipped_past_the_limit_is_put_back_after_two_seconds_and_one_tilted_less_is_left()
    {
        var run = AutopilotRun.Start(1, 1, 0, autoplay: false);
        var recovery = run.World.FindObjectOfType<Recovery>()!;
        var bus = run.Vehicle.Transform;
        Step(run);
        var start = bus.Position;
        void Tilt(float degrees)
        {
            // The yaw is kept and the roll replaced, so a second call sets a new tilt instead of
            // adding to the last.
            bus.Rotation = MathX.Euler(0, MathX.YawDegrees(bus.Rotation), degrees);
            // A kinematic body is not moved by forces, so gravity can neither right the bus nor
            // tip it further while time is counted.
            run.Vehicle.GetComponent<Rigidbody>()!.IsKinematic = true;
        }
        Tilt(40);
        // Four seconds is longer than the tipping delay, so it is the smaller angle that spares
        // the bus, not a lack of time.
        for (var t = 0f; t < 4; t += AutopilotRun.Frame) Step(run);
        Assert.Equal(0, recovery.Recoveries);
        Tilt(60);
        for (var t = 0f; t < Recovery.TipSeconds - 0.2f; t += AutopilotRun.Frame) Step(run);
        Assert.Equal(0, recovery.Recoveries);
        // The first 0.2 s completes TipSeconds, then the fade has to run before the bus is moved;
        // the last 0.2 s is slack.
        for (var t = 0f; t < 0.2f + Recovery.FadeSeconds + 0.2f; t += AutopilotRun.Frame) Step(run);
        Assert.Equal(1, recovery.Recoveries);
        var up = Vector3.Transform(Vector3.UnitY, bus.Rotation);
        Assert.True(up.Y > 0.99f, "the bus was not set upright");
        Assert.True(Vector3.Distance(start, bus.Position) < Recovery.BackMetres + 1);
    }

    private static void Step(AutopilotRun run)
    {
        run.World.Step(AutopilotRun.Frame);
        Assert.Equal(RunResult.Open, run.Watch.Result);
    }

    /// <summary>The point of the river where the ground lies lowest.</summary>
    private static Vector3 Deepest()
    {
        // Starting from the largest float lets the first sample replace the placeholder point.
        var best = (Point: Vector2.Zero, Height: float.MaxValue);
        var river = OffroadLand.River;
        for (var i = 0; i + 1 < river.Length; i++)
            for (var t = 0f; t <= 1; t += 0.05f)
            {
                var p = Vector2.Lerp(river[i], river[i + 1], t);
                var h = OffroadLand.Height(p.X, p.Y);
                if (h < best.Height) best = (p, h);
            }
        // Fails here with the depth if the river is too shallow to lose a bus, rather than later
        // as a missing recovery.
        Assert.True(best.Height < OffroadLand.WaterLevel - LostPlaces.DeepWater, $"the river is only {OffroadLand.WaterLevel - best.Height:0.0} m deep");
        return new Vector3(best.Point.X, best.Height, best.Point.Y);
    }
}
