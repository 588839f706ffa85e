/*
 * Checks that the parking brake holds a standing bus against a car driving into it, and that a bus
 * rolling with the brake on still stops at a wall. Both tests let the world run and then compare
 * the bus's resting place with the sizes of the bodies.
 */
using System.Numerics;
using Stopline.Engine.Tests.Physics;

namespace Stopline.Engine.Tests.Vehicles;

public class ParkingBrakeTests
{
    /// <summary>Drives its body along +x at a set speed every fixed step, as a traffic car that does not see what is
    /// ahead would.</summary>
    private sealed class Cruise : Behaviour
    {
        /// <summary>
        /// Setting the velocity afresh on each fixed step means a collision cannot slow the car for
        /// good, so it keeps pushing.
        /// </summary>
        protected override void FixedUpdate() => GetComponent<Rigidbody>()!.Velocity = new Vector3(8, 0, 0);
    }

    [Theory]
    [InlineData(true, 0f, 0.01f)]
    [InlineData(false, 0.5f, float.MaxValue)]
    public void A_car_running_into_a_halted_bus_shoves_it_only_without_the_parking_brake(bool parked, float minDrift, float maxDrift)
    {
        var world = new World();
        var bus = TestBus.Create(world, drag: 10);
        bus.Body!.Mass = 9000;
        bus.ParkingBrake = parked;
        world.Run(0.5f, 0.02f);
        var car = PhysicsFixture.Body(world, "car", new Vector3(-6, 1, 0), new Vector3(4.4f, 1.5f, 1.8f), Vector3.Zero);
        car.Mass = 1200;
        car.GameObject.AddComponent<Cruise>();
        world.Run(3f, 0.02f);

        var drift = new Vector2(bus.Transform.Position.X, bus.Transform.Position.Z).Length();
        Assert.InRange(drift, minDrift, maxDrift);
        // Half the bus's width and half the car's length, 1.25 + 2.2, put the car's middle at x =
        // -3.45 when they touch.
        if (parked) Assert.InRange(car.Transform.Position.X, -4.0f, -3.4f);
    }

    [Fact]
    public void A_rolling_bus_on_its_parking_brake_is_still_stopped_by_a_wall()
    {
        var world = new World();
        PhysicsFixture.Box(world, "wall", new Vector3(0, 1, 10), new Vector3(10, 4, 1));
        var bus = TestBus.Create(world);
        bus.ParkingBrake = true;
        TestBus.SetSpeed(bus, 30);
        world.Run(3f, 0.02f);
        // The wall's near face is at z = 9.5 and the bus's front is 6 m ahead of its middle, so it
        // rests at 3.5.
        Assert.InRange(bus.Transform.Position.Z, 9.5f - 6 - 0.05f, 9.5f - 6 + 0.05f);
    }
}
