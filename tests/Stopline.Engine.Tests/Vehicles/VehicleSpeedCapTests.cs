/*
 * Lets a bus drive or roll from rest over flat and falling terrain, and checks that the speed cap
 * holds and that the bus follows the slope. Slope must be called before stepping, as it supplies
 * the ground; gravity on it is the only drive in the cases without throttle.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Vehicles;

public class VehicleSpeedCapTests
{
    /// <summary>A terrain 400 m long that falls <paramref name="drop"/> metres per metre along +z.</summary>
    private static void Slope(World world, float drop)
    {
        var ground = new GameObject(world, "Hill");
        // The hill begins 50 m behind the bus, so with a drop of 0.2 the ground under the origin
        // is at 200 - 0.2 * 50 = 190.
        ground.Transform.Position = new Vector3(-200, 0, -50);
        ground.AddComponent<TerrainCollider>().HeightField = new HeightField(33, 400, 400, (_, z) => 200 - drop * z);
    }

    [Theory]
    [InlineData(80f, 0f, 1f)]
    [InlineData(50f, 0.15f, 0f)]
    [InlineData(45f, 0.15f, 1f)]
    [InlineData(30f, 0.25f, 0f)]
    [InlineData(30f, 0.25f, 1f)]
    public void The_maximum_speed_holds_on_the_flat_and_downhill(float maxKmh, float drop, float throttle)
    {
        var world = new World();
        Slope(world, drop);
        var bus = TestBus.Create(world);
        bus.MaxSpeedKmh = maxKmh;
        bus.Throttle = throttle;
        var fastest = 0f;

        // Twenty seconds, stepped one by one so that a brief overshoot is caught too. Downhill at
        // 50 km/h that is at most about 278 m, within the 350 m of slope ahead.
        for (var i = 0; i < 60 * 20; i++)
        {
            world.Step(1f / 60f);
            fastest = MathF.Max(fastest, bus.Body!.Velocity.Length() * TestBus.KmhPerMs);
        }

        Assert.True(fastest <= maxKmh + 0.01f, $"reached {fastest} km/h");
        // The lower bound keeps a bus that barely moves from passing.
        Assert.True(bus.CurrentSpeedKmh > maxKmh - 3, $"settled at {bus.CurrentSpeedKmh} km/h");
    }

    [Fact]
    public void Rolling_downhill_follows_the_ground_and_speeds_up_without_throttle()
    {
        var world = new World();
        Slope(world, 0.2f);
        var bus = TestBus.Create(world);

        world.Run(3f, 1f / 60f);

        Assert.True(bus.CurrentSpeedKmh > 10, $"only {bus.CurrentSpeedKmh} km/h");
        Assert.True(world.Physics.TryGetGroundHeight(bus.Transform.Position, out var ground, out _));
        Assert.Equal(ground, bus.Transform.Position.Y, 1);
        // A fall of 0.2 per metre tilts the heading to a y of about -0.196, well past this limit.
        Assert.True(Vector3.Dot(bus.Transform.Forward, Vector3.UnitY) < -0.05f, "the bus does not pitch down the slope");
    }
}
