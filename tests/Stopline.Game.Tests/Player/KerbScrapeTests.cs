using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.PlayerZones;

/// <summary>
/// A bus meeting a city kerb through the real scene and physics, driven through the on-screen pedals: met at an
/// angle it slides along the kerb keeping most of its speed and straightens, lying along it it drives on or off it
/// with the steering, met head-on it stops; and however it meets the kerb, it never gets onto the pavement.
/// The kerb is the west one of the street the quiet level starts on, facing a bus heading south.
/// </summary>
public class KerbScrapeTests
{
    /// <summary>Where on the kerb the bus's front corner meets it: 8 m in from the block's north end.</summary>
    private static readonly float ContactZ = BlockNorth - 8;

    private static float KerbX => CityGrid.Coordinate(3) - CityGrid.RoadWidth / 2;

    private static float BlockNorth => CityGrid.Coordinate(5) - CityGrid.RoadWidth / 2;

    /// <summary>Cases: the bus, the angle it meets the kerb at (degrees), and the least share of its 20 km/h it
    /// keeps over the 1.5 s after the touch with the accelerator held.</summary>
    [Theory]
    [InlineData(0, 10, 0.9)]
    [InlineData(0, 20, 0.8)]
    [InlineData(0, 30, 0.7)]
    [InlineData(0, 45, 0.45)]
    [InlineData(1, 30, 0.7)]
    [InlineData(2, 10, 0.9)]
    [InlineData(2, 30, 0.7)]
    public void A_bus_meeting_the_kerb_at_an_angle_slides_along_it(int vehicle, float angle, double keeps)
    {
        var run = OnTheStreet(vehicle);
        Approach(run, angle, 20 / 3.6f);
        var hands = Hands(run);
        var touched = -1.0;
        var slowest = double.MaxValue;
        var approach = 0.0;
        while (run.Now < run.Started + 12 && FrontZ(run) > ContactZ - 20)
        {
            hands.Drive(1, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
            AssertOffThePavement(run);
            if (touched < 0 && KerbGap(run) < 0.05f)
            {
                touched = run.Now;
                approach = run.Controller.CurrentSpeedKmh;
            }
            if (touched >= 0 && run.Now <= touched + 1.5) slowest = Math.Min(slowest, run.Controller.CurrentSpeedKmh);
        }
        Assert.True(touched >= 0, "the bus never met the kerb");
        Assert.True(FrontZ(run) <= ContactZ - 20, $"the bus did not get 20 m along the kerb in 12 s (front at z {FrontZ(run):0.0})");
        Assert.True(slowest >= keeps * approach, $"met at {approach:0.0} km/h, the bus slowed to {slowest:0.0} km/h along the kerb");
        Assert.True(MathF.Abs(HeadingOffStreet(run)) < 5, $"the bus still points {HeadingOffStreet(run):0.0}° off the kerb");
    }

    [Fact]
    public void A_bus_driven_head_on_into_the_kerb_stops_at_it()
    {
        var run = OnTheStreet(0);
        Approach(run, 90, 15 / 3.6f);
        var hands = Hands(run);
        for (var t = 0f; t < 3; t += LevelRun.Frame)
        {
            hands.Drive(1, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
            AssertOffThePavement(run);
        }
        Assert.True(KerbGap(run) < 0.05f, "the bus never reached the kerb");
        Assert.True(run.Controller.CurrentSpeedKmh < 1, $"the bus pushed on at {run.Controller.CurrentSpeedKmh:0.0} km/h against the kerb");
    }

    /// <summary>Cases: the bus, where it lies at rest with its front corner on the kerb (degrees towards it, 0 for
    /// lying along it), the steering held with the accelerator, and the least distance it covers in 4 s: steered
    /// towards the kerb it scrubs on along it, steered away it drives off it.</summary>
    [Theory]
    [InlineData(0, 0, 1, 6)]
    [InlineData(2, 0, 1, 6)]
    [InlineData(0, 15, 1, 6)]
    [InlineData(0, 15, -1, 10)]
    [InlineData(2, 15, -1, 10)]
    public void A_bus_lying_against_the_kerb_drives_on_with_the_accelerator(int vehicle, float angle, float steering, float metres)
    {
        var run = OnTheStreet(vehicle);
        Approach(run, angle, 0, gap: 0.02f);
        var hands = Hands(run);
        var from = FrontZ(run);
        for (var t = 0f; t < 4; t += LevelRun.Frame)
        {
            hands.Drive(1, steering, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
            AssertOffThePavement(run);
        }
        Assert.True(from - FrontZ(run) > metres, $"the bus moved {from - FrontZ(run):0.0} m in 4 s");
        Assert.True(run.Controller.ForwardSpeed > 5 / 3.6f, $"the bus crawls at {run.Controller.CurrentSpeedKmh:0.0} km/h");
        if (steering < 0) Assert.True(KerbGap(run) > 1, $"the bus is {KerbGap(run):0.00} m off the kerb after steering away");
    }

    /// <summary>City level 9 with the driving controls shown, the bus heading south down its start street.</summary>
    private static LevelRun OnTheStreet(int vehicle)
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel, vehicle);
        run.Run(0.5);
        Assert.InRange(MathF.Abs(HeadingOffStreet(run)), 0, 1);
        return run;
    }

    /// <summary>Turns the bus <paramref name="angle"/> degrees towards the kerb and places it with its front kerb-side
    /// corner <paramref name="gap"/> metres short of it along its heading, at the contact point, rolling at
    /// <paramref name="speed"/> m/s.</summary>
    private static void Approach(LevelRun run, float angle, float speed, float gap = 1)
    {
        var bus = run.Vehicle.Transform;
        var box = run.Vehicle.GetComponent<BoxCollider>()!;
        var rotation = MathX.Euler(0, 180 + angle, 0);
        var heading = Vector3.Transform(Vector3.UnitZ, rotation);
        var a = angle * MathX.Deg2Rad;
        var corner = new Vector3(KerbX, 0, ContactZ) - heading * (angle == 0 ? 0 : gap / MathF.Sin(a)) + (angle == 0 ? Vector3.UnitX * gap : Vector3.Zero);
        var local = new Vector3(box.Size.X / 2, 0, box.Center.Z + box.Size.Z / 2);
        bus.SetPositionAndRotation(corner - Vector3.Transform(local, rotation), rotation);
        run.Body.Velocity = heading * speed;
    }

    private static PanelHands Hands(LevelRun run)
    {
        var hands = new PanelHands(run.Game.UI101.GetComponent<VehicleControls>()!, run.Controller);
        Assert.True(hands.Shown, "the driving controls are not shown");
        return hands;
    }

    /// <summary>The bus's corners on the box, in the world.</summary>
    private static IEnumerable<Vector3> Corners(LevelRun run)
    {
        var box = run.Vehicle.GetComponent<BoxCollider>()!;
        var at = run.Vehicle.Transform;
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -1f, 1f })
                yield return at.Position + Vector3.Transform(new Vector3(x * box.Size.X / 2, 0, box.Center.Z + z * box.Size.Z / 2), at.Rotation);
    }

    /// <summary>How far the bus's nearest corner is from the kerb's face, in metres.</summary>
    private static float KerbGap(LevelRun run) => Corners(run).Min(c => c.X - KerbX);

    /// <summary>The z of the bus's southernmost corner.</summary>
    private static float FrontZ(LevelRun run) => Corners(run).Min(c => c.Z);

    private static float HeadingOffStreet(LevelRun run) => MathX.DeltaAngle(180, MathX.YawDegrees(run.Vehicle.Transform.Rotation));

    /// <summary>The bus's box, 5 cm in from each side, overlaps no kerb.</summary>
    private static void AssertOffThePavement(LevelRun run) =>
        Assert.False(KerbContact.Touches(run, -0.05f), $"the bus is on the pavement at {run.Vehicle.Transform.Position}");
}
