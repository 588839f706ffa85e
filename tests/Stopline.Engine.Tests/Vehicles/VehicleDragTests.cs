/*
 * Checks how body drag and the brake input decide whether a bus rolling at 50 km/h halts or drives
 * on. Each test builds its own world without any ground, writes the speed straight to the body,
 * steps at 0.02 s and then reads the speed and the distance along z.
 */
namespace Stopline.Engine.Tests.Vehicles;

public class VehicleDragTests
{
    [Theory]
    [InlineData(15f, 0f)]
    [InlineData(10f, 0f)]
    [InlineData(15f, 1f)]
    public void High_drag_halts_a_bus_from_50_kmh(float drag, float throttle)
    {
        var world = new World();
        var bus = TestBus.Create(world);
        TestBus.SetSpeed(bus, 50);
        world.Step(0.02f);
        bus.Body!.Drag = drag;
        bus.Throttle = throttle;

        world.Run(2.5f, 0.02f);

        Assert.True(bus.CurrentSpeedKmh < 1.5f, $"still at {bus.CurrentSpeedKmh} km/h");
        Assert.InRange(bus.Transform.Position.Z, 0, 25);
    }

    [Fact]
    public void Low_drag_lets_the_bus_drive_on()
    {
        var world = new World();
        var bus = TestBus.Create(world, drag: 0.01f);
        TestBus.SetSpeed(bus, 50);
        bus.Throttle = 1;

        world.Run(5f, 0.02f);

        Assert.True(bus.CurrentSpeedKmh > 50, $"only {bus.CurrentSpeedKmh} km/h");
        // Five seconds at a steady 50 km/h cover 250 / 3.6, about 69.4 m, so going further proves
        // the bus gained speed.
        Assert.True(bus.Transform.Position.Z > 5 * 50 / TestBus.KmhPerMs);
    }

    [Fact]
    public void Braking_from_50_kmh_stops_in_about_25_m()
    {
        var world = new World();
        var bus = TestBus.Create(world);
        TestBus.SetSpeed(bus, 50);
        world.Step(0.02f);
        // Measured after the first step, so the roll before the brake goes on is not counted.
        var start = bus.Transform.Position.Z;
        bus.Brake = 1;

        world.Run(8f, 0.02f);

        Assert.Equal(0, bus.CurrentSpeedKmh, 2);
        Assert.InRange(bus.Transform.Position.Z - start, 22, 28);
    }
}
