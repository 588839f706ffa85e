/*
 * Checks how a chase camera follows a bus: its distance and height on the move, its lag at several
 * frame rates, and what it does when a wall stands where it would go. Each test builds a bus,
 * attaches a camera with Follow, steps the world until the camera has had time to settle and
 * measures the result. On open ground Offset gives the measurements; beside walls the tests use
 * world positions or the bus's own axes.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Vehicles;

public class ChaseCameraTests
{
    private static ChaseCamera Follow(World world, VehicleController bus, float distance, float height)
    {
        var camera = new GameObject(world, "ChaseCamera").AddComponent<ChaseCamera>();
        camera.Target = bus.Transform;
        camera.Distance = distance;
        camera.Height = height;
        return camera;
    }

    /// <summary>
    /// Measures along the target's heading with its pitch removed, so a tilted bus does not change
    /// the distance. Behind is positive at the back: for a target at the origin facing +z, a camera
    /// at (0, 4, -10) gives (10, 4).
    /// </summary>
    private static (float Behind, float Above) Offset(ChaseCamera camera, Transform target)
    {
        var offset = camera.Transform.Position - target.Position;
        var flatForward = Vector3.Normalize(target.Forward with { Y = 0 });
        return (-Vector3.Dot(offset, flatForward), offset.Y);
    }

    [Theory]
    [InlineData(10f, 4f, 0f)]
    [InlineData(15f, 5f, 0f)]
    [InlineData(9f, 4f, 0.4f)]
    public void It_stays_at_its_distance_and_height_while_the_bus_drives(float distance, float height, float steering)
    {
        var world = new World();
        var bus = TestBus.Create(world);
        var camera = Follow(world, bus, distance, height);
        bus.Throttle = 0.6f;
        bus.Steering = steering;

        // The first 3 s, in which the bus pulls away and the camera catches up, are not measured;
        // the limits then have to hold on each of the next 120 frames.
        world.Run(3f, 1f / 60f);
        for (var i = 0; i < 120; i++)
        {
            world.Step(1f / 60f);
            var (behind, above) = Offset(camera, bus.Transform);
            Assert.InRange(behind, distance - 1.5f, distance + 1.5f);
            Assert.InRange(above, height - 0.3f, height + 0.3f);
        }
        var look = Vector3.Normalize(bus.Transform.Position + Vector3.UnitY * camera.LookHeight - camera.Transform.Position);
        // A dot product above 0.999 allows the view to be about 2.6° off the look point.
        Assert.True(Vector3.Dot(camera.Transform.Forward, look) > 0.999f);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void It_trails_a_steadily_driving_bus_by_speed_over_damping_at_any_frame_rate(float frame)
    {
        var world = new World();
        world.Physics.Interpolation = true;
        var bus = TestBus.Create(world, drag: 0);
        bus.RollingResistance = 0;
        var camera = Follow(world, bus, 10, 4);
        world.Step(frame);
        // 43.2 km/h is 12 m/s. With drag and rolling resistance at zero the bus holds that speed,
        // so the camera's lag can settle to a constant.
        TestBus.SetSpeed(bus, 43.2f);
        world.Run(3f, frame);

        var (behind, _) = Offset(camera, bus.Transform);
        // The lag is speed over damping, so a damping of 4, say, would leave the camera 3 m
        // further back, at 13 m. The frame time is not in the formula, and the tight tolerance
        // would show any dependence on it.
        Assert.Equal(10f + (12f / camera.PositionDamping), behind, 0.01f);
    }

    [Fact]
    public void A_wall_behind_the_bus_pulls_the_camera_in_front_of_it()
    {
        var world = new World();
        var bus = TestBus.Create(world);
        var wall = new GameObject(world, "Wall");
        wall.Transform.Position = new Vector3(0, 2, -7);
        wall.AddComponent<BoxCollider>().Size = new Vector3(30, 12, 1);
        var camera = Follow(world, bus, 12, 4);

        world.Run(0.5f, 1f / 60f);

        // The wall's near face is at z = -7 + 0.5 = -6.5, while the distance of 12 m alone would
        // put the camera beyond it.
        Assert.InRange(camera.Transform.Position.Z, -6.5f, 0);
    }

    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0.3f, 20f)]
    public void A_wall_close_behind_the_bus_lifts_the_camera_over_it_not_into_it(float gap, float turned)
    {
        var world = new World();
        var bus = TestBus.Create(world);
        bus.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turned * MathX.Deg2Rad);
        var back = -bus.Transform.Forward;
        // The bus's rear face is 6 m behind its middle; the wall's near face stands `gap` metres behind that.
        var wall = new GameObject(world, "Wall");
        // The extra 0.5 is half the wall's thickness, since the position sets its middle.
        wall.Transform.Position = back * (6f + gap + 0.5f) + Vector3.UnitY * 2;
        wall.Transform.Rotation = bus.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(30, 12, 1);
        var camera = Follow(world, bus, 13, 5);

        world.Run(0.5f, 1f / 60f);

        // In the bus's own axes the same limits serve the turned case. The bus is taken as 2.5 m
        // wide, 3 m high and 12 m long, with 0.2 m added round it.
        var local = Vector3.Transform(camera.Transform.Position - bus.Transform.Position, Quaternion.Inverse(bus.Transform.Rotation));
        var insideBus = MathF.Abs(local.X) < 1.25f + 0.2f && local.Y < 3f + 0.2f && MathF.Abs(local.Z) < 6f + 0.2f;
        Assert.False(insideBus, $"camera inside the bus at {local}");
        // With a gap of 0.05 this keeps the camera less than 6.05 m back, which is within the
        // bus's padded length, so behind the middle it can pass both checks only above 3.2 m or
        // out to the side.
        Assert.True(-local.Z < 6f + gap, $"camera behind the wall at {local}");
        var pivot = bus.Transform.Position + Vector3.UnitY * camera.LookHeight;
        world.Physics.Raycast(camera.Transform.Position, pivot - camera.Transform.Position, Vector3.Distance(pivot, camera.Transform.Position), out var hit);
        Assert.True(hit.Collider is null || hit.Collider.GameObject == bus.GameObject, $"the view of the bus is blocked by {hit.Collider?.GameObject.Name}");
    }

    [Fact]
    public void Changing_the_distance_moves_the_camera_there()
    {
        var world = new World();
        var bus = TestBus.Create(world);
        var camera = Follow(world, bus, 10, 4);
        world.Run(1f, 1f / 60f);

        camera.Distance = 15;
        camera.Height = 5;
        world.Run(2f, 1f / 60f);

        var (behind, above) = Offset(camera, bus.Transform);
        Assert.Equal(15, behind, 0.2f);
        Assert.Equal(5, above, 0.2f);
    }
}
