using System.Numerics;

namespace Stopline.Engine.Tests.Traffic;

/// <summary>
/// A car with room to its side meets a bus coming the other way on its line, on a straight track along +z: it pulls over
/// and passes it clear, or waits at the side where it cannot get clear, and comes back to its line once the bus is by.
/// </summary>
public class TrafficPullOverTests
{
    private const float Frame = 0.02f;
    private const float BusWidth = 2.5f;
    private const float BusLength = 12f;

    private static TrafficCar Car(World world, float sideRoom)
    {
        var end = new GameObject(world, "RouteEnd");
        end.Transform.Position = new Vector3(0, 0, 400);
        var car = TrafficBuilder.Car(world, "Car", Color.White, [end.Transform]);
        car.SideRoom = sideRoom;
        return car;
    }

    /// <summary>A bus at <paramref name="x"/>, <paramref name="z"/> m ahead, facing the car.</summary>
    private static GameObject OncomingBus(World world, float x, float z = 60)
    {
        var bus = new GameObject(world, "Bus") { Tag = "Player" };
        bus.Transform.SetPositionAndRotation(new Vector3(x, 0, z), MathX.Euler(0, 180, 0));
        bus.AddComponent<Rigidbody>().IsKinematic = true;
        bus.AddComponent<BoxCollider>().Size = new Vector3(BusWidth, 3, BusLength);
        return bus;
    }

    /// <summary>The side gap between car and bus while they overlap along the track; +∞ while they do not.</summary>
    private static float SideGap(TrafficCar car, GameObject bus)
    {
        var (c, b) = (car.Transform.Position, bus.Transform.Position);
        if (MathF.Abs(c.Z - b.Z) > (car.Length + BusLength) / 2) return float.PositiveInfinity;
        return MathF.Abs(c.X - b.X) - (car.Width + BusWidth) / 2;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 6f)]
    [InlineData(-0.5f, 7f)]
    public void It_pulls_over_for_a_bus_on_its_line_passes_it_clear_and_comes_back(float busX, float busSpeed)
    {
        var world = new World();
        var car = Car(world, sideRoom: 4);
        var bus = OncomingBus(world, busX);
        var (closest, slowest) = (float.PositiveInfinity, float.PositiveInfinity);

        for (var t = 0f; t < 40 && car.Transform.Position.Z < 150; t += Frame)
        {
            world.Step(Frame);
            bus.Transform.Position += new Vector3(0, 0, -busSpeed * Frame);
            closest = MathF.Min(closest, SideGap(car, bus));
            if (car.Transform.Position.Z > 5) slowest = MathF.Min(slowest, car.Speed);
        }

        Assert.True(car.Transform.Position.Z >= 150, $"stuck at z = {car.Transform.Position.Z:F1}");
        Assert.InRange(closest, 0.4f, 3f);
        Assert.True(slowest > 2, $"stood at {slowest:F2} m/s");
        Assert.InRange(car.Transform.Position.X, -0.3f, 0.3f);
        Assert.Equal(0, car.SideOffset);
    }

    [Fact]
    public void Where_it_cannot_get_clear_it_waits_at_the_side_and_goes_once_the_bus_is_by()
    {
        var world = new World();
        var car = Car(world, sideRoom: 3);
        // On the car's own side of the track: even pulled right over, the car would scrape it.
        var bus = OncomingBus(world, 1.5f);

        world.Run(20f, Frame);

        var front = car.Transform.Position.Z + car.Length / 2;
        Assert.True(car.Speed < 0.05f, $"still at {car.Speed:F2} m/s");
        Assert.InRange(front, 60 - BusLength / 2 - car.SafeGap - 1, 60 - BusLength / 2);
        Assert.InRange(car.Transform.Position.X, 2.7f, 3.1f);

        // The bus moves over and drives past.
        for (var t = 0f; t < 10; t += Frame)
        {
            bus.Transform.Position = new Vector3(-2, 0, bus.Transform.Position.Z - 6 * Frame);
            world.Step(Frame);
            Assert.True(SideGap(car, bus) > 0, $"touched at z = {car.Transform.Position.Z:F1}");
        }
        world.Run(10f, Frame);
        Assert.True(car.Transform.Position.Z > 80, $"still at z = {car.Transform.Position.Z:F1}");
    }

    [Fact]
    public void Standing_nose_to_nose_with_a_bus_it_edges_over_and_passes()
    {
        var world = new World();
        var car = Car(world, sideRoom: 4);
        // Its bumper a safe gap from the bus's: too near to steer aside.
        var bus = OncomingBus(world, 0, car.Length / 2 + car.SafeGap + BusLength / 2);
        var closest = float.PositiveInfinity;

        for (var t = 0f; t < 20 && car.Transform.Position.Z < 40; t += Frame)
        {
            world.Step(Frame);
            closest = MathF.Min(closest, SideGap(car, bus));
        }

        Assert.True(car.Transform.Position.Z >= 40, $"stuck at z = {car.Transform.Position.Z:F1}");
        Assert.True(closest > 0.35f, $"passed {closest:F2} m from the bus");
    }

    [Fact]
    public void Without_side_room_it_stops_on_its_line()
    {
        var world = new World();
        var car = Car(world, sideRoom: 0);
        OncomingBus(world, 0);

        world.Run(20f, Frame);

        Assert.True(car.Speed < 0.05f);
        Assert.Equal(0, car.Transform.Position.X, 0.01f);
        Assert.InRange(car.Transform.Position.Z + car.Length / 2, 60 - BusLength / 2 - car.SafeGap - 1, 60 - BusLength / 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(4f)]
    public void It_stops_behind_a_bus_lying_across_its_lane_with_its_middle_outside_it(float sideRoom)
    {
        var world = new World();
        var car = Car(world, sideRoom);
        // A bus turning out of a side road on the right, its middle 4 m right of the car's line, its nose across it.
        var bus = new GameObject(world, "Bus") { Tag = "Player" };
        bus.Transform.SetPositionAndRotation(new Vector3(4, 0, 50), MathX.Euler(0, -60, 0));
        bus.AddComponent<Rigidbody>().IsKinematic = true;
        bus.AddComponent<BoxCollider>().Size = new Vector3(BusWidth, 3, BusLength);

        world.Run(15f, Frame);

        Assert.True(car.Speed < 0.05f, $"still at {car.Speed:F2} m/s");
        Assert.InRange(car.Transform.Position.Z, 30, 44);
    }
}
