using System.Numerics;

namespace Stopline.Engine.Tests.Vehicles;

/// <summary>
/// What a vehicle keeps of a sideways velocity: a wall met at a glancing angle turns it along the wall with most of
/// its speed; a shove on its side, or a script that turns it, leaves it no slide and no turn of its own.
/// </summary>
public class SlideTests
{
    private const float Frame = 1f / 60;

    /// <summary>A long wall along +z whose face is at x = 3, and a bus coasting from 30 km/h heading
    /// <paramref name="angle"/> degrees towards it, its front corner 1 m short of the face: after 4 s it runs along
    /// the wall at no less than <paramref name="keeps"/> of the speed of the same bus coasting with no wall.</summary>
    [Theory]
    [InlineData(10, 0.95)]
    [InlineData(30, 0.7)]
    public void A_wall_met_at_an_angle_turns_the_bus_along_it(float angle, double keeps)
    {
        var (alongWall, wallYaw, wallX) = Coast(angle, wall: true);
        var (free, _, _) = Coast(angle, wall: false);
        Assert.InRange(wallYaw, -5, 5);
        Assert.True(alongWall >= keeps * free, $"the bus runs along the wall at {alongWall:0.0} km/h, free at {free:0.0} km/h");
        Assert.True(wallX < 1.76f, $"the bus went into the wall (x {wallX:0.00})");
    }

    private static (float Kmh, float Yaw, float X) Coast(float angle, bool wall)
    {
        var world = new World();
        if (wall)
        {
            var face = new GameObject(world, "Wall");
            face.Transform.Position = new Vector3(4, 2, 100);
            face.AddComponent<BoxCollider>().Size = new Vector3(2, 4, 300);
        }
        var bus = TestBus.Create(world);
        var a = angle * MathX.Deg2Rad;
        var reach = 1.25f * MathF.Cos(a) + 6 * MathF.Sin(a);
        bus.Transform.SetPositionAndRotation(new Vector3(2 - reach, 0, 0), MathX.Euler(0, angle, 0));
        TestBus.SetSpeed(bus, 30);
        for (var i = 0; i < 4 / Frame; i++) world.Step(Frame);
        return (bus.CurrentSpeedKmh, MathX.YawDegrees(bus.Transform.Rotation), bus.Transform.Position.X);
    }

    [Fact]
    public void A_bus_shoved_from_the_side_stands_once_the_shove_stops()
    {
        var world = new World();
        var bus = TestBus.Create(world, drag: 10);
        var car = new GameObject(world, "Car");
        car.Transform.Position = new Vector3(-3.2f, 0, 0);
        car.AddComponent<Rigidbody>().Mass = 1200;
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 1.5f, 4);
        box.Center = new Vector3(0, 0.75f, 0);
        var pusher = car.AddComponent<Pusher>();
        pusher.Velocity = new Vector3(5, 0, 0);
        for (var i = 0; i < 1 / Frame; i++) world.Step(Frame);
        pusher.Velocity = Vector3.Zero;
        var shovedTo = bus.Transform.Position.X;
        Assert.True(shovedTo > 1, $"the car did not reach the bus (bus at x {shovedTo:0.00})");
        for (var i = 0; i < 1 / Frame; i++) world.Step(Frame);
        Assert.InRange(bus.Transform.Position.X - shovedTo, -0.02f, 0.02f);
        Assert.InRange(MathX.YawDegrees(bus.Transform.Rotation), -0.1f, 0.1f);
    }

    [Fact]
    public void A_bus_a_script_turns_while_it_rolls_drives_on_the_new_heading()
    {
        var world = new World();
        var bus = TestBus.Create(world);
        TestBus.SetSpeed(bus, 30);
        for (var i = 0; i < 0.5f / Frame; i++) world.Step(Frame);
        bus.Transform.Rotation = MathX.Euler(0, 60, 0);
        for (var i = 0; i < 1 / Frame; i++) world.Step(Frame);
        Assert.InRange(MathX.YawDegrees(bus.Transform.Rotation), 59.9f, 60.1f);
    }

    /// <summary>Drives its body at a fixed velocity every step, whatever it meets.</summary>
    private sealed class Pusher : Behaviour
    {
        public Vector3 Velocity { get; set; }

        protected override void FixedUpdate() => GetComponent<Rigidbody>()!.Velocity = Velocity;
    }
}
