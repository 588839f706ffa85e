/*
 * Checks that the wheel transforms show the motion of the vehicle: roll must match the distance
 * travelled, and only the steered wheel may swing. The test wires a bus with one front and one
 * rear wheel, drives it for 3 s, and recovers both angles from the wheels' local rotations.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Vehicles;

public class WheelTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-0.5f)]
    public void Wheels_roll_with_the_distance_and_front_wheels_turn_with_the_steering(float steering)
    {
        var world = new World();
        var bus = new GameObject(world, "Bus");
        // Stays inactive until the wheel and pivot lists are filled, so the bus is complete when
        // it is activated.
        bus.SetActive(false);
        bus.AddComponent<Rigidbody>();
        var vehicle = bus.AddComponent<VehicleController>();
        var front = bus.CreateChild("Front").Transform;
        var rear = bus.CreateChild("Rear").Transform;
        // A quarter turn about z lays each wheel's own y axis along -x, which makes it the axle
        // measured below.
        front.LocalRotation = rear.LocalRotation = MathX.Euler(0, 0, 90);
        vehicle.Wheels.AddRange([front, rear]);
        vehicle.SteerPivots.Add(front);
        bus.SetActive(true);
        vehicle.MaxSpeedKmh = 7.2f;
        vehicle.Throttle = 1;
        vehicle.Steering = steering;

        var travelled = 0f;
        for (var i = 0; i < 150; i++)
        {
            var before = bus.Transform.Position;
            world.Step(0.02f);
            // Summed step by step because a steered bus follows a curve, and the straight line
            // from start to end would be too short.
            travelled += Vector3.Distance(before, bus.Transform.Position);
        }

        // Distance over radius is the roll in radians. Atan2 yields only -180 to 180 degrees, so
        // DeltaAngle compares the two as directions.
        var rolled = travelled / vehicle.WheelRadius * MathX.Rad2Deg;
        var rearForward = Vector3.Transform(Vector3.UnitZ, rear.LocalRotation);
        Assert.Equal(0, MathX.DeltaAngle(rolled, MathF.Atan2(-rearForward.Y, rearForward.Z) * MathX.Rad2Deg), 1f);
        var rearAxle = Vector3.Transform(Vector3.UnitY, rear.LocalRotation);
        var frontAxle = Vector3.Transform(Vector3.UnitY, front.LocalRotation);
        Assert.Equal(0, MathF.Atan2(rearAxle.Z, -rearAxle.X) * MathX.Rad2Deg, 1f);
        // Rolling spins a wheel about its axle and leaves the axle's direction alone, so this
        // angle is pure steering: -0.5 must give minus half the maximum.
        Assert.Equal(steering * vehicle.MaxWheelAngle, MathF.Atan2(frontAxle.Z, -frontAxle.X) * MathX.Rad2Deg, 1f);
    }
}
