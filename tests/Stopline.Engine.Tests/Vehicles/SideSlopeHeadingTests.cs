using System.Numerics;

namespace Stopline.Engine.Tests.Vehicles;

/// <summary>
/// A bus tilted by the ground keeps the heading it is driven on: across a side slope it goes straight with the
/// wheels straight and turns the way it is steered, at the rate it turns on the flat.
/// </summary>
public class SideSlopeHeadingTests
{
    private const float Frame = 1f / 60;

    /// <summary>A plane 400 m square rising <paramref name="rise"/> metres per metre towards −x, so that a bus
    /// heading along +z leans to its right.</summary>
    private static void SideSlope(World world, float rise)
    {
        var ground = new GameObject(world, "Hillside");
        ground.Transform.Position = new Vector3(-200, 0, -50);
        ground.AddComponent<TerrainCollider>().HeightField = new HeightField(33, 400, 400, (x, _) => 100 + rise * (200 - x));
    }

    /// <summary>Degrees the bus has turned clockwise (to the right) after <paramref name="seconds"/> at about 25 km/h
    /// with its steering at <paramref name="steering"/>, starting along +z.</summary>
    private static float Turned(float rise, float steering, float seconds, float startYaw = 0)
    {
        var world = new World();
        SideSlope(world, rise);
        var bus = TestBus.Create(world, position: new Vector3(0, 100, 0));
        bus.Transform.Rotation = MathX.Euler(0, startYaw, 0);
        bus.MaxSpeedKmh = 25;
        bus.Throttle = 1;
        bus.Steering = steering;
        var turned = 0f;
        var last = startYaw;
        for (var i = 0; i < seconds / Frame; i++)
        {
            world.Step(Frame);
            var yaw = HeadingOf(bus);
            turned += MathX.DeltaAngle(last, yaw);
            last = yaw;
        }
        return turned;
    }

    /// <summary>The way the bus moves over the ground, seen from above.</summary>
    private static float HeadingOf(VehicleController bus)
    {
        var v = bus.Body!.Velocity;
        return MathF.Atan2(v.X, v.Z) * MathX.Rad2Deg;
    }

    public static TheoryData<float, float> Slopes => new()
    {
        // rise per metre across the bus's way, heading at the start (degrees from straight across the slope)
        { 0.3f, 0 },
        { 0.3f, 40 },
        { 0.3f, -40 },
        { 0.6f, 20 },
    };

    [Theory]
    [MemberData(nameof(Slopes))]
    public void With_the_wheels_straight_the_bus_keeps_its_heading_across_a_side_slope(float rise, float heading)
    {
        var turned = Turned(rise, 0, 4, heading);
        Assert.True(MathF.Abs(turned) < 1, $"the bus turned {turned:0.0}° by itself on a {rise} side slope");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Steered_on_a_side_slope_the_bus_turns_the_way_and_about_as_far_as_on_the_flat(float steering)
    {
        var flat = Turned(0, steering, 3);
        var slope = Turned(0.3f, steering, 3);
        Assert.True(MathF.Sign(slope) == MathF.Sign(steering), $"steered {steering}, the bus turned {slope:0.0}° on the slope");
        Assert.True(MathF.Abs(slope - flat) < 0.15f * MathF.Abs(flat), $"turned {slope:0.0}° on the slope against {flat:0.0}° on the flat");
    }
}
