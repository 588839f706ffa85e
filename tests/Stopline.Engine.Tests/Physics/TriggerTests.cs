/*
 * Checks which enter, stay and exit messages a trigger zone and a body receive, in what order, and
 * what cuts them off. Recorders on both sides write "receiver:message:other" into one shared list,
 * so comparing that list also checks the order between objects. Several tests start from Crossing,
 * which sends a body through a zone, and use StepCollecting to tag each message with its step. The
 * private behaviours at the end disturb delivery from inside a handler.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Physics;

public class TriggerTests
{
    private const float Step = 0.02f;

    /// <summary>A 2 m zone at x = 0 and a 1 m body starting at x = -3 moving +x at 10 m/s (0.2 m a step).</summary>
    private static (World World, BoxCollider Zone, Rigidbody Body, List<string> Log) Crossing()
    {
        var world = new World();
        var log = new List<string>();
        var zone = PhysicsFixture.Box(world, "zone", Vector3.Zero, new Vector3(2), trigger: true);
        zone.Record(log);
        var body = PhysicsFixture.Body(world, "bus", new Vector3(-3, 0, 0), Vector3.One, new Vector3(10, 0, 0));
        body.Record(log);
        return (world, zone, body, log);
    }

    /// <summary>
    /// Numbers the steps from 1 in each call, so after ten earlier steps the world's eleventh step
    /// is reported as 1.
    /// </summary>
    private static List<string> StepCollecting(World world, List<string> log, int steps)
    {
        var all = new List<string>();
        for (var i = 0; i < steps; i++)
        {
            // Clearing before the step drops what earlier steps left in the list, so each message
            // is collected once and under its own step.
            log.Clear();
            world.Step(Step);
            all.AddRange(log.Select(m => $"{i + 1} {m}"));
        }
        return all;
    }

    /// <summary>
    /// The 80 steps carry the body on to x = 13, far past the exit, so a repeated or late message
    /// would break the exact list.
    /// </summary>
    [Fact]
    public void Enter_stay_and_exit_reach_both_sides_once_each_in_order()
    {
        var (world, _, _, log) = Crossing();
        var messages = StepCollecting(world, log, 80);

        // Overlap while |x| < 1.5: x = -3 + 0.2 k, so steps 8 to 22.
        var expected = new List<string> { "8 zone:Enter:bus", "8 bus:Enter:zone" };
        for (var k = 9; k <= 22; k++) expected.AddRange([$"{k} zone:Stay:bus", $"{k} bus:Stay:zone"]);
        // Step 23 puts the body at x = 1.6, the first position beyond the 1.5 m reach (1 m half
        // zone plus 0.5 m half body).
        expected.AddRange(["23 zone:Exit:bus", "23 bus:Exit:zone"]);
        Assert.Equal(expected, messages);
    }

    /// <summary>
    /// Three ways to take a collider out of play, each for the zone and for the body. Destroying
    /// cannot be undone, so the test that switches back on has no case for it.
    /// </summary>
    public enum Silencer
    {
        DisableZoneCollider,
        DeactivateZone,
        DestroyZone,
        DisableBodyCollider,
        DeactivateBody,
        DestroyBody,
    }

    /// <summary>
    /// Ten steps bring the body to x = -1, inside the zone. Another 40 would carry a running body
    /// to x = 7, so a wrongly sent exit would show up.
    /// </summary>
    [Theory]
    [InlineData(Silencer.DisableZoneCollider)]
    [InlineData(Silencer.DeactivateZone)]
    [InlineData(Silencer.DestroyZone)]
    [InlineData(Silencer.DisableBodyCollider)]
    [InlineData(Silencer.DeactivateBody)]
    [InlineData(Silencer.DestroyBody)]
    public void A_collider_switched_off_inside_the_zone_gets_no_exit_and_no_more_stay(Silencer silencer)
    {
        var (world, zone, body, log) = Crossing();
        StepCollecting(world, log, 10);
        switch (silencer)
        {
            case Silencer.DisableZoneCollider: zone.Enabled = false; break;
            case Silencer.DeactivateZone: zone.GameObject.SetActive(false); break;
            case Silencer.DestroyZone: zone.GameObject.Destroy(); break;
            case Silencer.DisableBodyCollider: body.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Silencer.DeactivateBody: body.GameObject.SetActive(false); break;
            case Silencer.DestroyBody: body.GameObject.Destroy(); break;
        }
        // A destroy takes effect at the end of its frame, after that frame's step.
        var later = StepCollecting(world, log, 40);
        // Disabling and deactivating must silence the pair from the very next step. A destroyed
        // object still takes part in one more step, which gives a last Stay pair numbered 1.
        var expected = silencer is Silencer.DestroyZone or Silencer.DestroyBody ? new[] { "1 zone:Stay:bus", "1 bus:Stay:zone" } : [];
        Assert.Equal(expected, later);
    }

    [Theory]
    [InlineData(Silencer.DisableZoneCollider)]
    [InlineData(Silencer.DeactivateZone)]
    [InlineData(Silencer.DisableBodyCollider)]
    [InlineData(Silencer.DeactivateBody)]
    public void Switching_back_on_inside_the_zone_enters_again(Silencer silencer)
    {
        var (world, zone, body, log) = Crossing();
        // Parked at the centre, the body stays in the zone without moving, so nothing but the
        // toggle can cause the second Enter.
        body.Velocity = Vector3.Zero;
        body.Transform.Position = Vector3.Zero;
        StepCollecting(world, log, 2);
        // The discard arm serves DeactivateBody. A further case added to the data would also land
        // there and toggle the body's object.
        Action<bool> toggle = silencer switch
        {
            Silencer.DisableZoneCollider => on => zone.Enabled = on,
            Silencer.DeactivateZone => on => zone.GameObject.SetActive(on),
            Silencer.DisableBodyCollider => on => body.GetComponent<BoxCollider>()!.Enabled = on,
            _ => on => body.GameObject.SetActive(on),
        };
        toggle(false);
        StepCollecting(world, log, 3);
        toggle(true);
        Assert.Equal(["1 zone:Enter:bus", "1 bus:Enter:zone", "2 zone:Stay:bus", "2 bus:Stay:zone"], StepCollecting(world, log, 2));
    }

    /// <summary>
    /// Eight steps just reach the first overlap, at x = -1.4. The zone's recorder is disabled yet
    /// its Enter is expected, so a behaviour's Enabled flag must not gate trigger messages.
    /// </summary>
    [Fact]
    public void Disabled_behaviours_on_active_objects_still_hear_triggers()
    {
        var (world, zone, _, log) = Crossing();
        zone.GetComponent<Recorder>()!.Enabled = false;
        var messages = StepCollecting(world, log, 8);
        Assert.Equal(["8 zone:Enter:bus", "8 bus:Enter:zone"], messages);
    }

    /// <summary>
    /// Colliders are created as left, early, late but get their recorders as late, left, early. The
    /// expected list therefore shows that the colliders' order decides, not the recorders'.
    /// </summary>
    [Fact]
    public void Messages_of_one_step_go_exits_first_then_pairs_in_registration_order()
    {
        var world = new World();
        var log = new List<string>();
        // The body jumps from zone "left" into the overlap of "late" and "early"; "early" registers first.
        var left = PhysicsFixture.Box(world, "left", new Vector3(-10, 0, 0), new Vector3(2), trigger: true);
        var early = PhysicsFixture.Box(world, "early", new Vector3(0.5f, 0, 0), new Vector3(2), trigger: true);
        var late = PhysicsFixture.Box(world, "late", new Vector3(-0.5f, 0, 0), new Vector3(2), trigger: true);
        foreach (var zone in new[] { late, left, early }) zone.Record(log);
        var body = PhysicsFixture.Body(world, "bus", new Vector3(-10, 0, 0), Vector3.One, Vector3.Zero);
        body.Record(log);
        world.Step(Step);
        log.Clear();
        // At x = 0 the body spans -0.5 to 0.5, which lies within both early (-0.5 to 1.5) and late
        // (-1.5 to 0.5).
        body.Transform.Position = Vector3.Zero;
        world.Step(Step);
        Assert.Equal(
            ["left:Exit:bus", "bus:Exit:left", "early:Enter:bus", "bus:Enter:early", "late:Enter:bus", "bus:Enter:late"],
            log);
    }

    /// <summary>
    /// The zone goes inactive between the two messages of its pair. The body's Enter must still
    /// arrive, while the remaining steps up to 30 bring neither Stay nor Exit.
    /// </summary>
    [Fact]
    public void A_zone_that_switches_itself_off_still_lets_the_body_hear_that_enter()
    {
        var (world, zone, _, log) = Crossing();
        zone.GameObject.AddComponent<SwitchOffOnEnter>();
        var messages = StepCollecting(world, log, 30);
        Assert.Equal(["8 zone:Enter:bus", "8 bus:Enter:zone"], messages);
    }

    /// <summary>
    /// Both zones overlap the body from the first step. Its handler for the first Enter disables
    /// its own collider, so the pair with "second" must be dropped within that same step, and the
    /// later steps stay silent too.
    /// </summary>
    [Fact]
    public void A_collider_switched_off_by_an_earlier_message_misses_the_rest_of_the_step()
    {
        var world = new World();
        var log = new List<string>();
        PhysicsFixture.Box(world, "first", Vector3.Zero, new Vector3(4), trigger: true).Record(log);
        PhysicsFixture.Box(world, "second", Vector3.Zero, new Vector3(4), trigger: true).Record(log);
        var body = PhysicsFixture.Body(world, "bus", Vector3.Zero, Vector3.One, Vector3.Zero);
        body.Record(log);
        body.GameObject.AddComponent<DisableOwnColliderOnEnter>();
        world.Run(0.1f, Step);
        Assert.Equal(["first:Enter:bus", "bus:Enter:first"], log);
    }

    /// <summary>
    /// The body waits 50 m away, so the originals do not touch and the logged messages must come
    /// from the copies. Copied recorders have to keep writing to the same list, under the new
    /// names.
    /// </summary>
    [Fact]
    public void Copies_of_a_zone_and_of_a_body_trigger_on_their_own()
    {
        var world = new World();
        var log = new List<string>();
        var zone = PhysicsFixture.Box(world, "zone", Vector3.Zero, new Vector3(2), trigger: true);
        zone.Record(log);
        var body = PhysicsFixture.Body(world, "bus", new Vector3(0, 0, -50), Vector3.One, Vector3.Zero);
        body.Record(log);
        world.Step(Step);
        var zoneCopy = zone.GameObject.Instantiate();
        zoneCopy.Name = "zone copy";
        zoneCopy.Transform.Position = new Vector3(10, 0, 0);
        var busCopy = body.GameObject.Instantiate();
        busCopy.Name = "bus copy";
        busCopy.Transform.Position = new Vector3(10, 0, 0);
        zone.GameObject.Destroy();
        world.Step(Step);
        world.Step(Step);
        Assert.Equal(["zone copy:Enter:bus copy", "bus copy:Enter:zone copy", "zone copy:Stay:bus copy", "bus copy:Stay:zone copy"], log);
    }

    /// <summary>
    /// The Rigidbody sits on the parent and the box on the child, so one pair gives three messages:
    /// to the zone, to the box's object, then to the body's object. The zone is told of the child,
    /// not of the parent.
    /// </summary>
    [Fact]
    public void A_box_on_a_child_reports_to_its_own_object_and_to_the_body_object()
    {
        var world = new World();
        var log = new List<string>();
        var zone = PhysicsFixture.Box(world, "zone", Vector3.Zero, new Vector3(2), trigger: true);
        zone.Record(log);
        var bus = new GameObject(world, "bus");
        bus.AddComponent<Rigidbody>().Record(log);
        var bumper = bus.CreateChild("bumper");
        bumper.Transform.LocalPosition = new Vector3(0, 0, 5);
        bumper.AddComponent<BoxCollider>().Record(log);
        // The bus origin is inside the zone here but its box is at z = 5, so it is the box's
        // position that counts.
        world.Step(Step);
        Assert.Empty(log);
        // Moves the child box to z = -5 + 5 = 0, the centre of the zone.
        bus.Transform.Position = new Vector3(0, 0, -5);
        world.Step(Step);
        Assert.Equal(["zone:Enter:bumper", "bumper:Enter:zone", "bus:Enter:zone"], log);
    }

    /// <summary>
    /// The exception must end up as one error in the world's log instead of leaving Step, and must
    /// not cost the bus its message.
    /// </summary>
    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_side_still_hears()
    {
        var (world, zone, _, log) = Crossing();
        world.Log.Echo = false;
        zone.GameObject.AddComponent<ThrowOnEnter>();
        var messages = StepCollecting(world, log, 8);
        Assert.Equal(["8 zone:Enter:bus", "8 bus:Enter:zone"], messages);
        Assert.Equal(1, world.Log.ErrorCount);
    }

    /// <summary>
    /// Two overlapping boxes without a Rigidbody stay silent. Gaining one, on the box itself or
    /// through a new parent, must start the messages although nothing has moved.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_that_gains_a_body_starts_triggering(bool byReparenting)
    {
        var world = new World();
        var log = new List<string>();
        PhysicsFixture.Box(world, "zone", Vector3.Zero, new Vector3(4), trigger: true).Record(log);
        var crate = PhysicsFixture.Box(world, "crate", Vector3.Zero, Vector3.One);
        crate.Record(log);
        world.Step(Step);
        Assert.Empty(log);
        if (byReparenting)
        {
            var bus = new GameObject(world, "bus");
            bus.AddComponent<Rigidbody>();
            crate.Transform.SetParent(bus.Transform);
        }
        else
        {
            crate.GameObject.AddComponent<Rigidbody>();
        }
        world.Step(Step);
        Assert.Equal(["zone:Enter:crate", "crate:Enter:zone"], log);
    }

    /// <summary>
    /// The boxes share the cube from 0 to 1 on each axis, so the silence comes from the missing
    /// Rigidbody and not from distance.
    /// </summary>
    [Fact]
    public void Two_static_boxes_never_trigger_each_other()
    {
        var world = new World();
        var log = new List<string>();
        PhysicsFixture.Box(world, "a", Vector3.Zero, new Vector3(2), trigger: true).Record(log);
        PhysicsFixture.Box(world, "b", Vector3.One, new Vector3(2)).Record(log);
        world.Run(0.2f, Step);
        Assert.Empty(log);
    }

    private sealed class SwitchOffOnEnter : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => GameObject.SetActive(false);
    }

    /// <summary>
    /// Takes the collider out of the step's later pairs while the object itself stays active.
    /// </summary>
    private sealed class DisableOwnColliderOnEnter : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => GetComponent<BoxCollider>()!.Enabled = false;
    }

    private sealed class ThrowOnEnter : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("zone fault");
    }
}
