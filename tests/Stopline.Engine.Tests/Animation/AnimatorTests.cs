/*
 * Pins down how an Animator turns flags and clips into poses. A test builds a small object tree,
 * ties clips to flags with When or sets a Default clip, then advances the world and compares the
 * pose with the value worked out from the clip's keys. Poses change only while the world runs, so
 * SetBool and Enabled take effect in the next Run. A track with a null target moves the animator's
 * own object, otherwise the transform it was given.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Step length in seconds; the sample times used here, such as 0.25 and 0.5, are whole numbers
    /// of steps, so poses can be compared closely.
    /// </summary>
    private const float Frame = 0.05f;

    /// <summary>A bus with a door child that slides 1 m along +x in 1 s on "door", and an animator on the bus.</summary>
    private static (World World, Animator Animator, Transform Door) Bus(AnimationClip? off = null)
    {
        var world = new World();
        var bus = new GameObject(world, "bus");
        var door = bus.CreateChild("door").Transform;
        door.LocalPosition = new Vector3(1, 0, 0);
        var animator = bus.AddComponent<Animator>();
        // The first key equals the door's rest position, so while opening x is 1 plus the seconds
        // played, up to 2. With no off clip the door goes back to rest when the flag clears.
        animator.When("door", AnimationClip.Once(1f, Track.Position(door, new Vector3(1, 0, 0), new Vector3(2, 0, 0))), off);
        return (world, animator, door);
    }

    /// <summary>When the flag goes false again (null: never), and the door x sampled every 0.5 s from the opening.</summary>
    public static TheoryData<float?, float[]> DoorTimelines => new()
    {
        { null, [1.5f, 2f, 2f, 2f, 2f, 2f] },
        { 2f, [1.5f, 2f, 2f, 2f, 1.5f, 1f] },
        { 0.5f, [1.5f, 1.25f, 1f, 1f, 1f, 1f] },
    };

    /// <summary>
    /// In the row that closes at 0.5 s, the door has reached 1.5 and needs 1 s to return to 1, so
    /// it is at 1.25 half a second later and at rest after that. In the row that closes at 2 s it
    /// returns from 2, passing 1.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(DoorTimelines))]
    public void A_once_clip_plays_holds_and_returns_to_rest(float? closeAt, float[] expectedX)
    {
        var (world, animator, door) = Bus();
        animator.SetBool("door", true);
        var seen = new List<float>();
        for (var i = 1; i <= expectedX.Length; i++)
        {
            world.Run(0.5f, Frame);
            // The flag is cleared after the step and before the sample, so the sample at closeAt
            // still shows the old pose. The tolerance keeps the comparison from hanging on float
            // rounding.
            if (closeAt is { } t && MathF.Abs(i * 0.5f - t) < 1e-3f) animator.SetBool("door", false);
            seen.Add(MathF.Round(door.LocalPosition.X, 3));
        }
        Assert.Equal(expectedX, seen);
    }

    [Fact]
    public void An_off_clip_plays_when_the_flag_goes_false()
    {
        var world = new World();
        var gate = new GameObject(world, "gate");
        var open = AnimationClip.Once(1f, Track.Euler(null, Vector3.Zero, new Vector3(0, 90, 0)));
        var close = AnimationClip.Once(2f, Track.Euler(null, new Vector3(0, 90, 0), new Vector3(0, -90, 0)));
        var animator = gate.AddComponent<Animator>().When("door", open, close);
        animator.SetBool("door", true);
        // Twice the opening clip's length, so the gate is held at its last key.
        world.Run(2f, Frame);
        Assert.Equal(90f, MathX.YawDegrees(gate.Transform.LocalRotation), 1);
        animator.SetBool("door", false);
        // Three quarters of the 2 s closing clip: 90 - 0.75 * 180 = -45. The next second runs past
        // its end, where -90 is held.
        world.Run(1.5f, Frame);
        Assert.Equal(-45f, MathX.YawDegrees(gate.Transform.LocalRotation), 1);
        world.Run(1f, Frame);
        Assert.Equal(-90f, MathX.YawDegrees(gate.Transform.LocalRotation), 1);
    }

    [Fact]
    public void Hold_leaves_the_pose_where_the_flag_went_false()
    {
        var (world, animator, door) = Bus(AnimationClip.Hold);
        animator.SetBool("door", true);
        world.Run(0.5f, Frame);
        animator.SetBool("door", false);
        // Without Hold, 2 s would be ample for the door to return to x = 1.
        world.Run(2f, Frame);
        Assert.Equal(1.5f, door.LocalPosition.X, 3);
    }

    /// <summary>
    /// Seconds played and the pitch expected. The keys 30, -30, 30 are spread evenly over 1 s, so
    /// pitch crosses 0 at 0.25 and 0.75 and is -30 at 0.5; 1.25 and 2.5 are the same points in
    /// later rounds.
    /// </summary>
    public static TheoryData<float, float> WalkCycle => new()
    {
        { 0.25f, 0f },
        { 0.5f, -30f },
        { 0.75f, 0f },
        { 1.25f, 0f },
        { 2.5f, -30f },
    };

    [Theory]
    [MemberData(nameof(WalkCycle))]
    public void A_looping_clip_repeats_while_the_flag_holds(float seconds, float pitch)
    {
        var world = new World();
        var walker = new GameObject(world, "walker");
        var leg = walker.CreateChild("leg").Transform;
        var animator = walker.AddComponent<Animator>();
        animator.When("girlwalk2", AnimationClip.Loop(1f, Track.Euler(leg, new Vector3(30, 0, 0), new Vector3(-30, 0, 0), new Vector3(30, 0, 0))));
        animator.SetBool("girlwalk2", true);
        world.Run(seconds, Frame);
        // A quaternion and its negative are the same rotation, so a dot product near either 1 or
        // -1 passes.
        Assert.True(Quaternion.Dot(MathX.Euler(pitch, 0, 0), leg.LocalRotation) is > 0.9999f or < -0.9999f, $"leg at {leg.LocalRotation}");
        animator.SetBool("girlwalk2", false);
        // After a looping clip the leg must be back at rest within 0.2 s, even from -30 degrees,
        // whereas the door's once clip takes 1 s to return.
        world.Run(0.2f, Frame);
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
    }

    /// <summary>
    /// The path is 10 m along z and then 10 m along x, 20 m in 4 s or 5 m/s. After 3 s the bus is
    /// 15 m along, 5 m into the second leg and facing +x (yaw 90); after 5 s it stands at the end,
    /// still facing that way.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 5f, 0f)]
    [InlineData(3f, 5f, 0f, 10f, 90f)]
    [InlineData(5f, 10f, 0f, 10f, 90f)]
    public void A_path_runs_at_even_speed_facing_the_way_it_goes(float seconds, float x, float y, float z, float yaw)
    {
        var world = new World();
        var bus = new GameObject(world, "bus00");
        bus.AddComponent<Animator>().Default(AnimationClip.Once(4f, Track.Path(null, Vector3.Zero, new Vector3(0, 0, 10), new Vector3(10, 0, 10))));
        world.Run(seconds, Frame);
        var p = bus.Transform.LocalPosition;
        Assert.Equal(new Vector3(x, y, z), new Vector3(MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3)));
        Assert.Equal(yaw, MathX.YawDegrees(bus.Transform.LocalRotation), 1);
    }

    /// <summary>
    /// The wheel turns 360 degrees in 1 s, so 0.75 s gives 270, which reads as -90. Interpolating
    /// quaternions between its two keys would give no turn at all, as 0 and 360 are the same
    /// rotation.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 90f)]
    [InlineData(0.5f, 180f)]
    [InlineData(0.75f, -90f)]
    public void Euler_keys_may_turn_past_half_a_circle_and_quaternion_keys_slerp(float seconds, float yaw)
    {
        var world = new World();
        var wheel = new GameObject(world, "wheel");
        var hub = wheel.CreateChild("hub").Transform;
        // Two rules on one flag play side by side, each with its own length and target.
        wheel.AddComponent<Animator>()
            .When("spin", AnimationClip.Loop(1f, Track.Euler(null, Vector3.Zero, new Vector3(0, 360, 0))))
            .When("spin", AnimationClip.Loop(2f, Track.Rotation(hub, Quaternion.Identity, MathX.Euler(0, 90, 0))));
        wheel.GetComponent<Animator>()!.SetBool("spin", true);
        world.Run(seconds, Frame);
        // The difference is taken as an angle, so 180 and -180 count as equal.
        Assert.Equal(0f, MathX.DeltaAngle(yaw, MathX.YawDegrees(wheel.Transform.LocalRotation)), 1);
        Assert.Equal(45f * seconds, MathX.YawDegrees(hub.LocalRotation), 1);
    }

    [Fact]
    public void Switching_on_plays_the_default_clip_from_its_start_and_switching_off_freezes()
    {
        var world = new World();
        var barrier = new GameObject(world, "barrier");
        var animator = barrier.AddComponent<Animator>();
        // Switched off before it gets its default clip, so the first half second must leave the
        // scale alone.
        animator.Enabled = false;
        animator.Default(AnimationClip.Once(1f, Track.Scale(null, Vector3.One, new Vector3(1, 3, 1))));
        world.Run(0.5f, Frame);
        Assert.Equal(Vector3.One, barrier.Transform.LocalScale);
        animator.Enabled = true;
        world.Run(0.5f, Frame);
        Assert.Equal(2f, barrier.Transform.LocalScale.Y, 3);
        animator.Enabled = false;
        world.Run(1f, Frame);
        Assert.Equal(2f, barrier.Transform.LocalScale.Y, 3);
        animator.Enabled = true;
        // A quarter of the way from 1 to 3 is 1.5, so the clip began again; carrying on from the
        // frozen pose would have given 2.5.
        world.Run(0.25f, Frame);
        Assert.Equal(1.5f, barrier.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void A_disabled_animator_keeps_flags_and_plays_them_when_switched_back_on()
    {
        var (world, animator, door) = Bus();
        animator.Enabled = false;
        animator.SetBool("door", true);
        world.Run(1f, Frame);
        Assert.Equal(1f, door.LocalPosition.X, 3);
        Assert.True(animator.GetBool("door"));
        animator.Enabled = true;
        // The second spent switched off does not count: the clip starts on enabling and is half
        // done here.
        world.Run(0.5f, Frame);
        Assert.Equal(1.5f, door.LocalPosition.X, 3);
    }

    /// <summary>
    /// Expected x is 1 plus time scale times real seconds, for example 1 + 3 * 0.2 = 1.6.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 1.5f)]
    [InlineData(3f, 0.2f, 1.6f)]
    [InlineData(0.5f, 1f, 1.5f)]
    public void Clips_run_on_scaled_game_time(float timeScale, float realSeconds, float expectedX)
    {
        var (world, animator, door) = Bus();
        world.Time.TimeScale = timeScale;
        animator.SetBool("door", true);
        // The step is cut to 0.01 s because time scale 3 stretches each step in game time.
        world.Run(realSeconds, Frame / 5);
        Assert.Equal(expectedX, door.LocalPosition.X, 2);
    }

    [Fact]
    public void Unknown_flags_are_stored_and_repeating_a_value_restarts_nothing()
    {
        var (world, animator, door) = Bus();
        Assert.False(animator.GetBool("jerk"));
        animator.SetBool("jerk", true);
        Assert.True(animator.GetBool("jerk"));
        animator.SetBool("door", true);
        world.Run(0.5f, Frame);
        // Setting true again must change nothing: 0.5 s and 0.25 s add up to 1.75, while a restart
        // would leave the door at 1.25.
        animator.SetBool("door", true);
        world.Run(0.25f, Frame);
        Assert.Equal(1.75f, door.LocalPosition.X, 3);
    }

    [Fact]
    public void A_rule_added_for_a_flag_that_is_already_true_plays_from_then()
    {
        var world = new World();
        var barrier = new GameObject(world, "barrier");
        var animator = barrier.AddComponent<Animator>();
        animator.SetBool("up", true);
        // This second passes before the rule exists. Had the clip counted from when the flag was
        // set, it would end at 80 degrees instead of the 40 expected half a second after When.
        world.Run(1f, Frame);
        animator.When("up", AnimationClip.Once(1f, Track.Euler(null, Vector3.Zero, new Vector3(0, 0, 80))));
        world.Run(0.5f, Frame);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(MathX.Euler(0, 0, 40), barrier.Transform.LocalRotation)), 4);
    }

    [Fact]
    public void A_copy_drives_its_own_child_and_carries_on_from_the_template_state()
    {
        var (world, animator, door) = Bus();
        animator.SetBool("door", true);
        world.Run(0.5f, Frame);
        // Copied halfway through the opening, at x = 1.5. Both doors must then reach 1.75, so the
        // copy takes over the flag and the clip's progress, and its track moves its own door.
        var copy = animator.GameObject.Instantiate();
        copy.Transform.Position = new Vector3(0, 0, 50);
        var copyDoor = copy.Transform.Find("door")!;
        var copyAnimator = copy.GetComponent<Animator>()!;
        Assert.True(copyAnimator.GetBool("door"));

        world.Run(0.25f, Frame);
        Assert.Equal(1.75f, copyDoor.LocalPosition.X, 3);
        Assert.Equal(1.75f, door.LocalPosition.X, 3);

        // Back to rest over 1 s from 1.75: a quarter of the way after 0.25 s.
        copyAnimator.SetBool("door", false);
        world.Run(0.25f, Frame);
        Assert.Equal(1.5625, copyDoor.LocalPosition.X, 0.001);
        Assert.Equal(2f, door.LocalPosition.X, 3);
        Assert.True(animator.GetBool("door"));

        // This rule is added to the copy alone, and the template's door must keep its scale of 1.
        copyAnimator.When("door", AnimationClip.Once(0.25f, Track.Scale(copyDoor, Vector3.One, new Vector3(2))));
        copyAnimator.SetBool("door", true);
        // Clearing the flag first is needed, since setting true over true starts nothing; this way
        // the template's rules for the flag start anew.
        animator.SetBool("door", false);
        animator.SetBool("door", true);
        world.Run(0.5f, Frame);
        Assert.Equal(Vector3.One, door.LocalScale);
        Assert.Equal(new Vector3(2), copyDoor.LocalScale);
    }

    /// <summary>Path tracks are listed in world points as their target's parent stands now: a path of the animator's own
    /// object under a moved and turned depot, a path of a child, and none for the other tracks.</summary>
    [Fact]
    public void World_paths_are_the_path_tracks_placed_by_their_targets_parents()
    {
        var world = new World();
        var depot = new GameObject(world, "depot");
        depot.Transform.Position = new Vector3(10, 0, 0);
        // A quarter turn about y takes local +z to world +x and local +x to world -z. The bus's
        // path therefore ends at (15, 0, 0) and the door's at (10, 0, -1), both starting from the
        // depot at x = 10.
        depot.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0);
        var bus = depot.CreateChild("bus");
        var door = bus.CreateChild("door").Transform;
        var animator = bus.AddComponent<Animator>();
        animator.When("bas", AnimationClip.Once(4f, Track.Path(null, Vector3.Zero, new Vector3(0, 0, 5))), off: AnimationClip.Hold);
        animator.When("door", AnimationClip.Once(1f, Track.Position(door, Vector3.Zero, Vector3.UnitX)));
        animator.Default(AnimationClip.Loop(2f, Track.Path(door, Vector3.Zero, new Vector3(1, 0, 0))));

        var paths = animator.WorldPaths().ToList();

        // The flag's path comes first and the default clip's path has a null flag. The "door" rule
        // is absent because its track is a position track, not a path.
        Assert.Equal(["bas", null], paths.Select(p => p.Flag));
        AssertNear([new(10, 0, 0), new(15, 0, 0)], paths[0].Points);
        AssertNear([new(10, 0, 0), new(10, 0, -1)], paths[1].Points);
    }

    /// <summary>
    /// Rounds to a millimetre, as the quarter turn leaves tiny float errors that exact comparison
    /// would reject.
    /// </summary>
    private static void AssertNear(Vector3[] expected, Vector3[] actual) =>
        Assert.Equal(expected, actual.Select(p => new Vector3(MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3))));
}
