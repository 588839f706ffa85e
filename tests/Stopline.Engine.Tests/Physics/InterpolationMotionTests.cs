/*
 * Steps a world frame by frame and compares how far a body appears to move in a frame with what
 * its speed predicts. Two tests turn interpolation on, for a free body and for a steered bus, and
 * run the world a while before measuring, so the start-up is left out. The third leaves it off and
 * expects the pose of the last fixed step.
 */
using System.Numerics;
using Stopline.Engine.Tests.Vehicles;

namespace Stopline.Engine.Tests.Physics;

public class InterpolationMotionTests
{
    private static readonly Vector3 Velocity = new(3, 0, 12);

    [Theory]
    [InlineData(1f / 60f, 0f)]
    [InlineData(1f / 144f, 0f)]
    [InlineData(1f / 60f, 1.2f)]
    [InlineData(1f / 144f, -0.8f)]
    [InlineData(0.013f, 0.5f)]
    public void A_body_at_constant_velocity_is_shown_advancing_by_velocity_times_frame_time(float frame, float turnRate)
    {
        var world = new World();
        world.Physics.Interpolation = true;
        var body = PhysicsFixture.Body(world, "car", Vector3.Zero, Vector3.One, Velocity);
        body.AngularDrag = 0;
        body.AngularVelocity = new Vector3(0, turnRate, 0);
        var shown = body.Transform;
        world.Run(0.1f, frame);

        for (var i = 0; i < 150; i++)
        {
            var position = shown.Position;
            var yaw = MathX.YawDegrees(shown.Rotation);
            world.Step(frame);
            Assert.True(Vector3.Distance(position + (Velocity * frame), shown.Position) < 1e-4f,
                $"frame {i}: moved {shown.Position - position}, expected {Velocity * frame}");
            // A turn rate of 1.2 rad/s is about 68.75° per second, so a frame of 1/60 s must show
            // about 1.146°.
            Assert.Equal(turnRate * MathX.Rad2Deg * frame, MathX.DeltaAngle(yaw, MathX.YawDegrees(shown.Rotation)), 0.01f);
        }
    }

    [Theory]
    [InlineData(1f / 60f, 0f)]
    [InlineData(1f / 144f, 0f)]
    [InlineData(1f / 60f, 0.6f)]
    [InlineData(1f / 144f, -0.6f)]
    public void A_bus_turned_by_its_controller_is_shown_moving_and_turning_evenly(float frame, float steering)
    {
        var world = new World();
        world.Physics.Interpolation = true;
        var bus = TestBus.Create(world, drag: 0);
        bus.RollingResistance = 0;
        bus.Steering = steering;
        world.Step(frame);
        TestBus.SetSpeed(bus, 36);
        world.Run(1f, frame);
        var shown = bus.Transform;
        var startYaw = MathX.YawDegrees(shown.Rotation);
        var advances = new List<(float Distance, float Turn)>();

        for (var i = 0; i < 150; i++)
        {
            var position = shown.Position;
            var yaw = MathX.YawDegrees(shown.Rotation);
            world.Step(frame);
            advances.Add((Vector3.Distance(position, shown.Position), MathX.DeltaAngle(yaw, MathX.YawDegrees(shown.Rotation))));
        }

        // The average rate over the whole run, 2.5 s for 150 frames of 1/60 s, is the yardstick,
        // so a frame that turns more or less than its neighbours fails below.
        var turnRate = MathX.DeltaAngle(startYaw, MathX.YawDegrees(shown.Rotation)) / (150 * frame);
        // Fails both when a steered bus goes straight and when an unsteered one turns.
        Assert.Equal(steering != 0, MathF.Abs(turnRate) > 5f);
        foreach (var (distance, turn) in advances)
        {
            // SetSpeed(36) gives 10 units per second, about 0.167 in a frame of 1/60 s.
            Assert.Equal(10f * frame, distance, 1e-3f);
            Assert.Equal(turnRate * frame, turn, 1e-3f);
        }
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void Off_by_default_a_body_shows_its_exact_pose_after_the_last_step(float frame)
    {
        var world = new World();
        var body = PhysicsFixture.Body(world, "car", Vector3.Zero, Vector3.One, Velocity);
        Assert.False(world.Physics.Interpolation);

        for (var i = 0; i < 100; i++)
        {
            world.Step(frame);
            // FixedTime grows with fixed steps and not with frames, so the body must stand still
            // through a frame that runs no step.
            Assert.True(Vector3.Distance(Velocity * (float)world.Time.FixedTime, body.Transform.Position) < 1e-4f);
        }
    }
}
