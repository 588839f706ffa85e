/*
 * Tests how a body's velocity, drag and spin play out over fixed steps of 0.02 s. Bodies are given
 * a starting velocity, the world is run, and the resulting speed or pose is compared with a value
 * worked out by hand.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Physics;

public class BodyMotionTests
{
    [Theory]
    [InlineData(15f, 2f, 0f, 0.01f)]
    [InlineData(10f, 2f, 0f, 0.05f)]
    [InlineData(0.01f, 2f, 13.6f, 13.8f)]
    [InlineData(0f, 2f, 14f, 14f)]
    public void Drag_damps_speed_as_v_over_one_plus_drag_dt(float drag, float seconds, float minSpeed, float maxSpeed)
    {
        var world = new World();
        var body = PhysicsFixture.Body(world, "bus", Vector3.Zero, Vector3.One, new Vector3(0, 0, 14));
        body.Drag = drag;
        world.Run(seconds, 0.02f);
        var speed = body.Velocity.Length();
        Assert.InRange(speed, minSpeed, maxSpeed);
        // Each step divides the speed by 1 + drag * 0.02. For drag 0.01 over 2 s that is 14 /
        // 1.0002^100, about 13.72.
        Assert.Equal(14f / MathF.Pow(1f + drag * 0.02f, seconds / 0.02f), speed, 3);
    }

    [Fact]
    public void Drag_15_leaves_a_14_metre_per_second_body_standing_within_two_seconds()
    {
        var world = new World();
        var body = PhysicsFixture.Body(world, "bus", Vector3.Zero, Vector3.One, new Vector3(0, 0, 14));
        body.Drag = 15f;
        world.Run(2f, 0.02f);
        var z = body.Transform.Position.Z;
        world.Run(1f, 0.02f);
        Assert.True(body.Transform.Position.Z - z < 0.01f, "the body still creeps forward");
        // At drag 15 the speed shrinks by 1.3 per step, so the distances form a geometric series
        // that adds up to roughly 1 m.
        Assert.InRange(z, 0.5f, 1.5f);
    }

    [Fact]
    public void A_kinematic_body_moves_only_when_scripts_move_it()
    {
        var world = new World();
        var body = PhysicsFixture.Body(world, "car", Vector3.Zero, Vector3.One, new Vector3(5, 0, 0));
        body.IsKinematic = true;
        // Both velocities are non-zero on purpose: a kinematic body must ignore them, so the pose
        // is compared exactly.
        body.AngularVelocity = new Vector3(0, 1, 0);
        world.Run(1f, 0.02f);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void Angular_velocity_turns_a_body_about_world_axes()
    {
        var world = new World();
        var body = PhysicsFixture.Body(world, "bus", Vector3.Zero, Vector3.One, Vector3.Zero);
        // Without this, damping could slow the spin and the turn would fall short of 90 degrees.
        body.AngularDrag = 0;
        body.AngularVelocity = new Vector3(0, MathF.PI / 2, 0);
        world.Run(1f, 0.02f);
        Assert.Equal(90f, MathX.YawDegrees(body.Transform.Rotation), 1);
    }
}
