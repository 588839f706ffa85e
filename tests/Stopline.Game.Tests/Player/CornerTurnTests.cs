using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.PlayerZones;

/// <summary>
/// A right turn at a city crossing driven through the on-screen controls and the physics as a player drives it who
/// puts the wheel over a little early, or has drifted towards the kerb: steady speed in the lane, full lock round
/// and straight again in the new street. The kerb's rounded corner lets the bus round it touching no kerb, where
/// a square corner caught it. The crossing is the first one south of the quiet level's start, turning west into a
/// street the level keeps closed (its guard is taken away).
/// </summary>
public class CornerTurnTests
{
    private static Vector3 Crossing => CityGrid.Node(3, 4);

    /// <summary>Cases: the bus, its speed in km/h, how far right of the lane's middle it drives (towards the kerb),
    /// and how far its front is short of the crossing (the kerb line of the street it leaves) when the wheel goes
    /// over.</summary>
    [Theory]
    [InlineData(0, 12, 1, 3)]
    [InlineData(0, 15, 0, 4)]
    [InlineData(1, 12, 1, 2)]
    [InlineData(1, 15, 0, 3)]
    [InlineData(2, 12, 1, 2)]
    [InlineData(2, 15, 0, 3)]
    public void A_right_turn_begun_a_little_early_clears_the_corner(int vehicle, float kmh, float aside, float early)
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel, vehicle);
        run.Run(0.5);
        var hands = new PanelHands(run.Game.UI101.GetComponent<VehicleControls>()!, run.Controller);
        Assert.True(hands.Shown, "the driving controls are not shown");
        var bus = run.Vehicle.Transform;
        Assert.True(MathF.Abs(MathX.DeltaAngle(180, MathX.YawDegrees(bus.Rotation))) < 1 && bus.Position.Z > Crossing.Z + 20,
            $"the bus does not start heading south, north of the crossing ({bus.Position})");
        bus.Position += bus.Right * aside;
        run.Body.Velocity = bus.Forward * (kmh / 3.6f);
        foreach (var guard in run.World.FindObjectsOfType<Collider>().Where(c => c.GameObject.CompareTag("Fail")).ToList())
            guard.GameObject.SetActive(false);

        var turnAt = Crossing.Z + CityGrid.RoadWidth / 2 + early;
        var turning = false;
        var touches = new List<string>();
        for (var t = 0f; t < 30 && bus.Position.X > Crossing.X - 30; t += LevelRun.Frame)
        {
            turning |= Front(run).Z <= turnAt;
            var steering = turning ? Math.Clamp(MathX.DeltaAngle(MathX.YawDegrees(bus.Rotation), 270) / 15f, -1, 1) : 0;
            hands.Drive(run.Controller.CurrentSpeedKmh < kmh ? 1 : 0, steering, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
            if (KerbContact.Touches(run, 0.02f)) touches.Add($"({bus.Position.X:0.0}, {bus.Position.Z:0.0}) heading {MathX.YawDegrees(bus.Rotation):0}°");
        }
        Assert.True(bus.Position.X <= Crossing.X - 30, $"the bus did not come round into the street west (at {bus.Position})");
        Assert.True(touches.Count == 0, $"the bus touched a kerb in {touches.Count} steps, first at {touches.FirstOrDefault()}");
    }

    /// <summary>The middle of the bus's front.</summary>
    private static Vector3 Front(LevelRun run)
    {
        var box = run.Vehicle.GetComponent<BoxCollider>()!;
        return run.Vehicle.Transform.Position + run.Vehicle.Transform.Forward * (box.Center.Z + box.Size.Z / 2);
    }
}
