/*
 * Drives a traffic car through small worlds and checks where it stops, how fast it goes and
 * whether it finishes its route. Most tests take a car from StraightCar, place an obstacle, a
 * light or a slope on or beside its line, run the world in 0.02 s steps and then read the car's
 * position and speed. Tests of going on again change the same world after the car has halted and
 * run it further. Routes with a corner are built in the tests themselves.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Traffic;

public class TrafficCarTests
{
    /// <summary>A car at the origin heading +z along a straight route 300 m long.</summary>
    private static TrafficCar StraightCar(World world)
    {
        var end = new GameObject(world, "RouteEnd");
        end.Transform.Position = new Vector3(0, 0, 300);
        return TrafficBuilder.Car(world, "Car", Color.White, [end.Transform]);
    }

    /// <summary>
    /// The box is 12 m long and centred on the object, so the face towards the car lies at z - 6:
    /// 54 for a vehicle placed at 60. Only the tag tells a player's vehicle from another car here.
    /// </summary>
    private static GameObject StoppedVehicle(World world, string tag, float z)
    {
        var other = new GameObject(world, "Stopped") { Tag = tag };
        other.Transform.Position = new Vector3(0, 0, z);
        other.AddComponent<Rigidbody>();
        other.AddComponent<BoxCollider>().Size = new Vector3(2.5f, 3, 12);
        return other;
    }

    [Theory]
    [InlineData("Player", 60f)]
    [InlineData("Car", 40f)]
    public void It_stops_behind_a_stopped_vehicle_and_goes_on_when_it_leaves(string tag, float z)
    {
        var world = new World();
        var car = StraightCar(world);
        var other = StoppedVehicle(world, tag, z);

        world.Run(15f, 0.02f);

        // Bumper to bumper: the other's rear face less the car's front. The range rejects both
        // touching it and halting far short of it.
        var gap = other.Transform.Position.Z - 6 - (car.Transform.Position.Z + car.Length / 2);
        Assert.InRange(gap, 1f, car.SafeGap + 1f);
        Assert.True(car.Speed < 0.05f);

        // Moved 20 m sideways, the vehicle leaves the car's line while its z stays the same, so
        // the way ahead is clear.
        other.Transform.Position = new Vector3(20, 0, z);
        world.Run(3f, 0.02f);
        Assert.True(car.Speed > 5, $"still at {car.Speed} m/s");
    }

    [Fact]
    public void A_vehicle_in_the_next_lane_does_not_stop_it()
    {
        var world = new World();
        var car = StraightCar(world);
        // With a 2.5 m wide box centred on x = 4, the vehicle's near side is at x = 2.75, beside
        // the car's line at x = 0. A car that stopped for it would stay short of its rear face at
        // z = 34, so passing 45 proves it drove by.
        StoppedVehicle(world, "Player", 40).Transform.Position = new Vector3(4, 0, 40);

        world.Run(8f, 0.02f);

        Assert.True(car.Transform.Position.Z > 45);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_halts_at_a_red_light_it_was_told_about_and_drives_on_at_green(bool toldAbout)
    {
        var world = new World();
        var car = StraightCar(world);
        var light = new GameObject(world, "Light").AddComponent<TrafficLight>();
        light.Transform.Position = new Vector3(3, 0, 50);
        light.State = TrafficLightState.Red;
        // The light stands in the same place in both cases; only its entry in the car's list
        // differs, which shows that the car obeys listed lights and does not look for others.
        if (toldAbout) car.Lights.Add(light);

        world.Run(15f, 0.02f);

        var front = car.Transform.Position.Z + car.Length / 2;
        if (!toldAbout)
        {
            Assert.True(front > 100);
            return;
        }
        // The light is at z = 50, so the front bumper may rest from 1.5 m before it to 0.3 m past
        // it.
        Assert.InRange(front, 48.5f, 50.3f);
        Assert.True(car.Speed < 0.05f);
        light.State = TrafficLightState.Green;
        world.Run(5f, 0.02f);
        Assert.True(car.Transform.Position.Z > 55);
    }

    [Fact]
    public void Switched_off_it_stands_and_switched_on_it_follows_its_route_round_the_corner()
    {
        var world = new World();
        var a = new GameObject(world, "A");
        a.Transform.Position = new Vector3(0, 0, 40);
        var b = new GameObject(world, "B");
        b.Transform.Position = new Vector3(40, 0, 40);
        var car = TrafficBuilder.Car(world, "Car", Color.White, [a.Transform, b.Transform], driving: false);
        Assert.Equal("Car", car.GameObject.Tag);

        world.Run(3f, 0.02f);
        // The comparison is exact: a car that is switched off must not creep at all in 3 s.
        Assert.Equal(Vector3.Zero, car.Transform.Position);

        car.Enabled = true;
        world.Run(20f, 0.02f);
        Assert.True(car.Finished);
        Assert.True(Vector3.Distance(car.Transform.Position, b.Transform.Position) < 3.5f);
        Assert.True(car.Speed < 0.05f);
    }

    [Fact]
    public void On_a_terrain_it_drives_on_the_ground()
    {
        var world = new World();
        var hill = new GameObject(world, "Hill");
        hill.Transform.Position = new Vector3(-50, 0, -10);
        // Heights rise 0.1 m per metre of the field's own z, and the field begins at world z =
        // -10. The ground at world z is therefore 0.1 * (z + 10), for example 4 m at z = 30.
        hill.AddComponent<TerrainCollider>().HeightField = new HeightField(33, 100, 400, (_, z) => 0.1f * z);
        var car = StraightCar(world);

        world.Run(6f, 0.02f);

        var p = car.Transform.Position;
        Assert.True(p.Z > 30);
        Assert.Equal(0.1f * (p.Z + 10), p.Y, 0.15f);
    }

    [Fact]
    public void It_slows_for_a_sharp_corner_and_speeds_up_after_it()
    {
        var world = new World();
        var corner = new GameObject(world, "Corner");
        corner.Transform.Position = new Vector3(0, 0, 80);
        var exit = new GameObject(world, "Exit");
        exit.Transform.Position = new Vector3(200, 0, 80);
        var car = TrafficBuilder.Car(world, "Car", Color.White, [corner.Transform, exit.Transform]);
        var slowest = float.MaxValue;
        var fastestBefore = 0f;

        for (var i = 0; i < 50 * 25; i++)
        {
            world.Step(0.02f);
            // While waypoint 0 is still ahead the car is on the first straight. After that, only
            // the first 20 m in x count towards the slowest speed. If the car never got past the
            // corner, slowest would keep float.MaxValue and the check below would fail.
            if (car.NextWaypoint == 0) fastestBefore = MathF.Max(fastestBefore, car.Speed);
            else if (car.Transform.Position.X < 20) slowest = MathF.Min(slowest, car.Speed);
        }

        Assert.True(fastestBefore * 3.6f > 30, $"only {fastestBefore * 3.6f} km/h on the straight");
        Assert.True(slowest * 3.6f < 20, $"took the corner at {slowest * 3.6f} km/h");
        Assert.True(car.Speed * 3.6f > 30, $"only {car.Speed * 3.6f} km/h after the corner");
    }
}
