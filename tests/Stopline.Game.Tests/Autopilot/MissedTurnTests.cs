using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// A bus driven straight on where the route turns meets the closed street beyond the crossing, through the physics:
/// the level fails only once the bus has crossed, and the panel says the turn was missed, not that the bus turned.
/// </summary>
public class MissedTurnTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    public void Driving_straight_on_at_a_corner_fails_as_a_missed_turn(int level, int vehicle)
    {
        var run = AutopilotRun.Start(0, level, vehicle);
        var pilot = run.Watch.Pilot!;
        while (pilot.Along < 15 && run.World.Time.Time < RunWatch.TimeLimit) run.World.Step(AutopilotRun.Frame);
        pilot.Enabled = false;
        var path = LevelRoutes.For(0, level)!.Path;
        var corner = Vector3.Distance(path.Points[0], path.Points[1]);
        var way = Vector3.Normalize(path.Points[1] - path.Points[0]);
        var body = run.Vehicle.GetComponent<Rigidbody>()!;
        run.Vehicle.Transform.SetPositionAndRotation(path.PositionAt(corner - 40) + Vector3.UnitY * 0.5f, path.RotationAt(corner - 40));
        body.Velocity = Vector3.Zero;
        var hands = new PanelHands(run.Game.UI101.GetComponent<VehicleControls>()!, run.Vehicle.GetComponent<VehicleController>()!);

        var until = run.World.Time.Time + 40;
        while (!run.Game.fail.ActiveInHierarchy && run.World.Time.Time < until)
        {
            hands.Drive(hands.Shown && body.Velocity.Length() * 3.6f < 16 ? 1 : 0, 0, AutopilotRun.Frame);
            run.World.Step(AutopilotRun.Frame);
        }

        Assert.True(run.Game.fail.ActiveInHierarchy, "driving straight on at the corner did not fail the level");
        Assert.Equal("You missed the turn: that street is closed.", run.Game.failReason.Value);
        var front = Vector3.Dot(run.Vehicle.Transform.Position - path.Points[1], way) + Buses.All[vehicle].Length / 2;
        Assert.True(front > CityGrid.RoadWidth / 2, $"the level failed with the bus's front {front:F1} m past the corner's centre, inside the crossing");
    }
}
