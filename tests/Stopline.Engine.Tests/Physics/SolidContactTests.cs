/*
 * Checks how solid boxes stop, push and report each other, by running short scenes in frames of
 * 0.02 s and reading positions, velocities and message logs afterwards. Resting places follow from
 * half sizes: two boxes touch face to face when their centres are as far apart as the two halves
 * added up. Tests that look at messages attach their recorders before running, since a contact is
 * reported when it begins.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Physics;

public class SolidContactTests
{
    /// <summary>Pushes its body forward every fixed step, as a driver holding the throttle would.</summary>
    private sealed class Throttle : Behaviour
    {
        public Vector3 Force { get; set; }

        /// <summary>
        /// Has to sit on the GameObject of a Rigidbody.
        /// </summary>
        protected override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(Force);
    }

    /// <summary>
    /// Wall yaw in degrees and approach speed; at 25 the body covers 0.5 in 0.02 s, as much as the
    /// wall is thick.
    /// </summary>
    public static TheoryData<float, float> WallCases => new()
    {
        { 0f, 5f },
        { 30f, 14f },
        { -60f, 25f },
    };

    [Theory]
    [MemberData(nameof(WallCases))]
    public void A_wall_stops_a_driven_body_at_its_face_and_the_contact_begins_once(float wallYaw, float speed)
    {
        var world = new World();
        var log = new List<string>();
        var rotation = MathX.Euler(0, wallYaw, 0);
        // Points out of the wall's face towards the body, which starts 6 along it and is driven
        // against it.
        var normal = Vector3.Transform(-Vector3.UnitZ, rotation);
        var wall = PhysicsFixture.Box(world, "wall", Vector3.Zero, new Vector3(20, 4, 0.5f), rotation: rotation);
        wall.Record(log);
        var body = PhysicsFixture.Body(world, "bus", normal * 6, new Vector3(1, 1, 1), -normal * speed);
        // Turned like the wall, so the faces meet flat and the centres end 0.25 + 0.5 = 0.75
        // apart.
        body.Transform.Rotation = rotation;
        body.Record(log);
        body.GameObject.AddComponent<Throttle>().Force = -normal * 20;
        world.Run(3f, 0.02f);

        var distance = Vector3.Dot(body.Transform.Position, normal);
        Assert.InRange(distance, 0.75f - 0.02f, 0.75f + 0.02f);
        Assert.InRange(Vector3.Dot(body.Velocity, -normal), -0.01f, 0.5f);
        // One line per side although the throttle keeps pressing: a lasting contact isn't reported
        // again.
        Assert.Equal(["bus:Collision:wall", "wall:Collision:bus"], log);
        var busSide = body.GetComponent<Recorder>()!.Collisions.Single();
        // Either side gets the normal that points towards itself: out of the wall for the bus, the
        // reverse for the wall.
        Assert.True(Vector3.Dot(busSide.Normal, normal) > 0.99f, $"normal {busSide.Normal}");
        Assert.True(Vector3.Dot(wall.GetComponent<Recorder>()!.Collisions.Single().Normal, normal) < -0.99f);
    }

    [Fact]
    public void A_body_keeps_the_velocity_along_the_wall()
    {
        var world = new World();
        PhysicsFixture.Box(world, "wall", Vector3.Zero, new Vector3(100, 4, 1));
        var body = PhysicsFixture.Body(world, "bus", new Vector3(0, 0, -1.5f), Vector3.One, new Vector3(3, 0, 4));
        world.Run(1f, 0.02f);
        Assert.Equal(3f, body.Velocity.X, 3);
        Assert.InRange(body.Velocity.Z, -0.01f, 0.01f);
        Assert.InRange(body.Transform.Position.Z, -1.02f, -0.98f);
    }

    [Fact]
    public void A_contact_that_ends_and_starts_again_begins_again()
    {
        var world = new World();
        var log = new List<string>();
        PhysicsFixture.Box(world, "wall", Vector3.Zero, new Vector3(10, 4, 1));
        var body = PhysicsFixture.Body(world, "bus", new Vector3(0, 0, -3), Vector3.One, new Vector3(0, 0, 5));
        body.Record(log);
        world.Run(1f, 0.02f);
        // The body reached the wall after about 0.4 s; backing off at 5 for 0.5 s opens a gap of
        // about 2.5, which ends the contact.
        body.Velocity = new Vector3(0, 0, -5);
        world.Run(0.5f, 0.02f);
        body.Velocity = new Vector3(0, 0, 5);
        world.Run(1f, 0.02f);
        Assert.Equal(["bus:Collision:wall", "bus:Collision:wall"], log);
    }

    /// <summary>
    /// The bodies move on together, so momentum gives the speed: massA * 5 / (massA + massB), which
    /// is 2.5 for equal masses and 1.25 for 1 against 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 2.5f)]
    [InlineData(1f, 3f, 1.25f)]
    public void Two_bodies_that_meet_share_push_and_momentum_by_mass(float massA, float massB, float sharedSpeed)
    {
        var world = new World();
        var log = new List<string>();
        var a = PhysicsFixture.Body(world, "a", new Vector3(-2, 0, 0), Vector3.One, new Vector3(5, 0, 0));
        var b = PhysicsFixture.Body(world, "b", new Vector3(2, 0, 0), Vector3.One, Vector3.Zero);
        a.Mass = massA;
        b.Mass = massB;
        a.Record(log);
        b.Record(log);
        world.Run(1f, 0.02f);
        Assert.Equal(sharedSpeed, a.Velocity.X, 2);
        Assert.Equal(sharedSpeed, b.Velocity.X, 2);
        Assert.True(b.Transform.Position.X - a.Transform.Position.X >= 0.99f);
        Assert.Equal(["a:Collision:b", "b:Collision:a"], log);
    }

    [Fact]
    public void A_kinematic_body_pushes_and_is_not_pushed()
    {
        var world = new World();
        var truck = PhysicsFixture.Body(world, "truck", Vector3.Zero, new Vector3(2), Vector3.Zero);
        truck.IsKinematic = true;
        var ball = PhysicsFixture.Body(world, "ball", new Vector3(3, 0, 0), Vector3.One, new Vector3(-4, 0, 0));
        world.Run(1f, 0.02f);
        Assert.Equal(Vector3.Zero, truck.Transform.Position);
        // Half sizes 1 and 0.5 put the ball's resting centre at 1.5.
        Assert.InRange(ball.Transform.Position.X, 1.49f, 1.52f);
    }

    [Fact]
    public void A_solid_box_blocks_but_a_trigger_lets_the_body_through()
    {
        var world = new World();
        PhysicsFixture.Box(world, "gate", Vector3.Zero, new Vector3(10, 4, 1), trigger: true);
        var body = PhysicsFixture.Body(world, "bus", new Vector3(0, 0, -3), Vector3.One, new Vector3(0, 0, 5));
        world.Run(1.2f, 0.02f);
        // From -3 at speed 5 for 1.2 s makes +3, so the gate took no speed away.
        Assert.Equal(3f, body.Transform.Position.Z, 2);
    }
}
