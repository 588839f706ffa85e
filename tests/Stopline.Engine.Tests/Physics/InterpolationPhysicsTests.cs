/*
 * Runs one scripted course twice, with and without interpolation, and demands that smoothing the
 * shown poses leaves the simulation untouched. Course builds the world and hangs a StampedRecorder
 * on the zones, the wall, the crate and the bus, which write into one log per run. The test then
 * compares the two logs line by line and the final poses of the moving bodies.
 */
using System.Numerics;
using Stopline.Engine.Tests.Vehicles;

namespace Stopline.Engine.Tests.Physics;

public class InterpolationPhysicsTests
{
    /// <summary>A turning bus through two zones into a wall, and a spinning crate sliding through a third zone into the bus.</summary>
    private static (World World, List<string> Log, Transform[] Moving) Course(bool interpolation)
    {
        var world = new World();
        world.Physics.Interpolation = interpolation;
        var log = new List<string>();
        var bus = TestBus.Create(world);
        bus.Throttle = 0.8f;
        bus.Steering = 0.15f;
        PhysicsFixture.Box(world, "zone1", new Vector3(0, 1, 12), new Vector3(8, 4, 2), trigger: true).Stamp(log);
        PhysicsFixture.Box(world, "zone2", new Vector3(3, 1, 25), new Vector3(10, 4, 2), trigger: true).Stamp(log);
        PhysicsFixture.Box(world, "zone3", new Vector3(-6, 1, 20), new Vector3(2, 4, 6), trigger: true).Stamp(log);
        PhysicsFixture.Box(world, "wall", new Vector3(8, 1.5f, 34), new Vector3(30, 3, 1)).Stamp(log);
        var crate = PhysicsFixture.Body(world, "crate", new Vector3(-12, 1, 20), Vector3.One, new Vector3(4, 0, 0));
        crate.Drag = 0.2f;
        crate.AngularVelocity = new Vector3(0, 0.7f, 0);
        crate.Stamp(log);
        bus.Stamp(log);
        // Bus first, crate second: the test pairs the two runs' bodies by index.
        return (world, log, [bus.Transform, crate.Transform]);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(0.013f)]
    [InlineData(0.05f)]
    public void Messages_and_poses_after_whole_steps_match_the_run_without_interpolation(float frame)
    {
        var exact = Course(interpolation: false);
        var smooth = Course(interpolation: true);

        exact.World.Run(6f, frame);
        smooth.World.Run(6f, frame);
        // Puts the true poses back; without this the smooth run would be compared by its shown
        // poses, which trail the last step.
        smooth.World.Physics.Interpolation = false;

        // These three make sure the course really reached a zone, the wall and the crate, since
        // two empty logs would also be equal.
        Assert.Contains(exact.Log, m => m.Contains("Bus:Enter:zone2", StringComparison.Ordinal));
        Assert.Contains(exact.Log, m => m.Contains("Bus:Collision:wall", StringComparison.Ordinal));
        Assert.Contains(exact.Log, m => m.Contains("Bus:Collision:crate", StringComparison.Ordinal));
        Assert.Equal(exact.Log, smooth.Log);
        for (var i = 0; i < exact.Moving.Length; i++)
        {
            Assert.True(Vector3.Distance(exact.Moving[i].Position, smooth.Moving[i].Position) < 1e-4f);
            // A quaternion and its negation are the same rotation, hence the absolute value.
            Assert.True(MathF.Abs(Quaternion.Dot(exact.Moving[i].Rotation, smooth.Moving[i].Rotation)) > 0.99999f);
        }
    }
}

/// <summary>Writes each message it hears with the fixed-step time it came at.</summary>
internal sealed class StampedRecorder : Behaviour
{
    public List<string> Log { get; set; } = [];

    /// <summary>
    /// Rounds time to two decimals and position to three, so equal lines mean the same step time
    /// and place to that precision.
    /// </summary>
    private void Write(string what, Component other) =>
        Log.Add($"{World.Time.FixedTime:F2} {GameObject.Name}:{what}:{other.GameObject.Name} at {Transform.Position.X:F3},{Transform.Position.Z:F3}");

    protected override void OnTriggerEnter(Collider other) => Write("Enter", other);

    protected override void OnTriggerExit(Collider other) => Write("Exit", other);

    protected override void OnCollisionEnter(Collision collision) => Write("Collision", collision.Collider);
}

internal static class StampedRecording
{
    public static void Stamp(this Component component, List<string> log) =>
        component.GameObject.AddComponent<StampedRecorder>().Log = log;
}
