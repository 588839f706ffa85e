/*
 * Checks the controller's steering direction, its turning circle and its stop against a solid
 * obstacle. Each test sets the inputs once and lets the world run with them held, then judges the
 * path from the bus's position, heading or speed.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Vehicles;

public class VehicleSteeringTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void Steering_turns_the_heading_its_way(float steering, float sign)
    {
        var world = new World();
        var bus = TestBus.Create(world);
        TestBus.SetSpeed(bus, 20);
        bus.Throttle = 0.3f;
        bus.Steering = steering;

        world.Run(2f, 0.02f);

        // Multiplying by the sign lets one comparison serve both sides: a yaw of -30 with sign -1
        // counts as 30.
        Assert.True(sign * MathX.YawDegrees(bus.Transform.Rotation) > 20);
        Assert.True(sign * bus.Transform.Position.X > 0);
    }

    [Fact]
    public void A_full_lock_circle_at_walking_pace_has_about_the_bus_turning_radius()
    {
        var world = new World();
        var bus = TestBus.Create(world);
        bus.MaxSpeedKmh = 8;
        bus.Throttle = 1;
        bus.Steering = 1;
        var minX = float.MaxValue;
        var maxX = float.MinValue;

        for (var i = 0; i < 50 * 60; i++)
        {
            world.Step(0.02f);
            // Leaves out the first 5 s, while the bus gathers speed. The other 55 s at 8 km/h give
            // about 122 m, more than one round of a 14 m circle (88 m).
            if (i < 250) continue;
            minX = MathF.Min(minX, bus.Transform.Position.X);
            maxX = MathF.Max(maxX, bus.Transform.Position.X);
        }

        Assert.InRange((maxX - minX) / 2, 10, 14);
    }

    [Fact]
    public void A_solid_box_ahead_stops_the_bus()
    {
        var world = new World();
        var bus = TestBus.Create(world);
        var wall = new GameObject(world, "Wall");
        wall.Transform.Position = new Vector3(0, 1, 30);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20, 4, 1);
        bus.Throttle = 1;

        world.Run(8f, 0.02f);

        // The wall's near face is at 29.5 and the bus's nose is 6 m ahead of its origin, so they
        // touch at 23.5.
        Assert.InRange(bus.Transform.Position.Z, 20, 24.6f);
        Assert.True(bus.CurrentSpeedKmh < 2, $"{bus.CurrentSpeedKmh} km/h against the wall");
    }
}
