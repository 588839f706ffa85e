using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>
/// Each bus driven round on full lock through the on-screen controls and the vehicle physics, in a running city level
/// with everything solid but the bus switched off so it has room for a whole circle; the circle is measured from where
/// the bus went.
/// </summary>
public class TurningCircleTests
{
    /// <summary>Bus, and the kerb-to-kerb circle in metres (traced by the outer edge of the outer front tyre) that a
    /// real bus of its length (10.5, 12 and 13.5 m) turns at walking pace.</summary>
    [Theory]
    [InlineData(0, 18, 19)]
    [InlineData(1, 20.5, 21.5)]
    [InlineData(2, 23, 24)]
    public void At_walking_pace_each_bus_turns_on_the_circle_of_a_real_bus_of_its_length(int vehicle, float least, float most)
    {
        var circle = Drive(vehicle, kmh: 5);
        Assert.InRange(circle.Kmh, 4, 5.4f);
        Assert.InRange(circle.KerbToKerb, least, most);
    }

    /// <summary>Bus, and speeds in km/h: the lock eases off as the bus goes faster (every circle wider than the one
    /// before), and from about 12.5 km/h every bus turns as on the road, its centre on 11 m widened with the square of
    /// the speed (doubled at 12 m/s).</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_lock_eases_off_with_speed_into_the_road_turning_radius(int vehicle)
    {
        var circles = new[] { 5f, 9, 15, 30 }.Select(kmh => Drive(vehicle, kmh)).ToList();
        for (var i = 1; i < circles.Count; i++)
            Assert.True(circles[i].CentreRadius > circles[i - 1].CentreRadius + 0.6f,
                $"at {circles[i].Kmh:0.0} km/h the centre turns on {circles[i].CentreRadius:0.00} m, at {circles[i - 1].Kmh:0.0} km/h on {circles[i - 1].CentreRadius:0.00} m");
        foreach (var road in circles.Skip(2))
        {
            var growth = road.Kmh / 3.6f / 12f;
            Assert.Equal(11f * (1 + growth * growth), road.CentreRadius, 0.3f);
        }
    }

    private sealed record Circle(float Kmh, float CentreRadius, float KerbToKerb);

    /// <summary>Drives bus <paramref name="vehicle"/> capped at <paramref name="kmh"/> on full right lock until it has
    /// settled, then once round, and measures the circles of its centre and of its outer (left) front tyre's edge.</summary>
    private static Circle Drive(int vehicle, float kmh)
    {
        var run = LevelRun.Start(0, LevelRun.QuietCityLevel, vehicle);
        run.Run(1);
        var bus = run.Vehicle;
        foreach (var solid in run.World.FindObjectsOfType<Collider>())
            if (solid.GameObject != bus) solid.Enabled = false;
        var panel = run.Game.UI101.GetComponent<VehicleControls>()!;
        Assert.True(panel.IsActiveAndEnabled, "the driving controls are not shown");
        panel.Scheme = ControlScheme.TouchButtons;
        run.Controller.MaxSpeedKmh = kmh;
        panel.ThrottleButton!.SetKeyHeld(true);
        panel.RightButton!.SetKeyHeld(true);
        run.Run(8);

        var tyre = bus.Transform.Find("Model")!.Find("Wheel0")!;
        var (centres, edges, speeds) = (new List<Vector2>(), new List<Vector2>(), new List<float>());
        var turned = 0f;
        var yaw = MathX.YawDegrees(bus.Transform.Rotation);
        while (turned < 360 && speeds.Count < 10_000)
        {
            run.Run(LevelRun.Frame);
            var now = MathX.YawDegrees(bus.Transform.Rotation);
            turned += (now - yaw + 540) % 360 - 180;
            yaw = now;
            var left = Vector3.Transform(-Vector3.UnitX, bus.Transform.Rotation);
            centres.Add(RouteTrack.Flat(bus.Transform.Position));
            edges.Add(RouteTrack.Flat(tyre.Position + left * (Buses.TyreOuterEdge - MathF.Abs(tyre.LocalPosition.X))));
            speeds.Add(run.Controller.CurrentSpeedKmh);
        }
        Assert.True(turned >= 360, $"the bus turned only {turned:0}° on full lock");
        return new Circle(speeds.Average(), Widest(centres) / 2, Widest(edges));
    }

    private static float Widest(List<Vector2> points) => points.Max(a => points.Max(b => Vector2.Distance(a, b)));
}
