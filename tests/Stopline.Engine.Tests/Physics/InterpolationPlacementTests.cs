/*
 * Checks that a pose set by a script shows at once on an interpolated body, without a glide from
 * the old place, and that motion goes on from there. Placer does the placing from the callback its
 * From value picks, or the test loop calls Place itself; PlacedOnFrame tells the loop that it has
 * happened. A second test checks that the true pose returns when interpolation or the body is
 * switched off.
 */
using System.Collections;
using System.Numerics;

namespace Stopline.Engine.Tests.Physics;

public class InterpolationPlacementTests
{
    private const float Speed = 10f;
    private static readonly Vector3 Marker = new(100, 0, 50);
    private static readonly Quaternion MarkerRotation = MathX.Euler(0, 90, 0);

    public enum PlacedFrom { Update, LateUpdate, Coroutine, DelayedCall, TriggerMessage, OutsideTheWorld }

    /// <summary>Places its body on the marker once, from the place the test picks.</summary>
    private sealed class Placer : Behaviour
    {
        public PlacedFrom From { get; set; }

        /// <summary>
        /// Stays -1 until Place has run, which serves as both the once-only guard and the test's
        /// loop condition.
        /// </summary>
        public long PlacedOnFrame { get; private set; } = -1;

        /// <summary>
        /// Reads From, so the test has to set it before Start runs.
        /// </summary>
        protected override void Start()
        {
            if (From == PlacedFrom.Coroutine) StartCoroutine(Later());
            if (From == PlacedFrom.DelayedCall) Invoke(nameof(Place), 0.5f);
        }

        protected override void Update()
        {
            if (From == PlacedFrom.Update && World.Time.Time >= 0.5) Place();
        }

        protected override void LateUpdate()
        {
            if (From == PlacedFrom.LateUpdate && World.Time.Time >= 0.5) Place();
        }

        protected override void OnTriggerEnter(Collider other)
        {
            if (From == PlacedFrom.TriggerMessage) Place();
        }

        private IEnumerator Later()
        {
            yield return Wait.Seconds(0.5f);
            Place();
        }

        public void Place()
        {
            // Update and LateUpdate keep calling this after 0.5 s; without the guard they would
            // pin the body to the marker.
            if (PlacedOnFrame >= 0) return;
            Transform.SetPositionAndRotation(Marker, MarkerRotation);
            PlacedOnFrame = World.Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(PlacedFrom.Update, 1f / 60f)]
    [InlineData(PlacedFrom.LateUpdate, 1f / 144f)]
    [InlineData(PlacedFrom.Coroutine, 1f / 60f)]
    [InlineData(PlacedFrom.DelayedCall, 1f / 144f)]
    [InlineData(PlacedFrom.TriggerMessage, 1f / 60f)]
    [InlineData(PlacedFrom.TriggerMessage, 1f / 144f)]
    [InlineData(PlacedFrom.OutsideTheWorld, 1f / 144f)]
    public void A_body_placed_by_a_script_shows_on_its_new_pose_at_once_and_moves_on_from_there(PlacedFrom from, float frame)
    {
        var world = new World();
        world.Physics.Interpolation = true;
        var body = PhysicsFixture.Body(world, "bus", Vector3.Zero, Vector3.One, new Vector3(0, 0, Speed));
        var placer = body.GameObject.AddComponent<Placer>();
        placer.From = from;
        // The body's front starts at z = 0.5 and the zone's near face is at 4.5, so at speed 10
        // they meet after about 0.4 s, well before the 1 s limit below.
        PhysicsFixture.Box(world, "zone", new Vector3(0, 0, 5), new Vector3(4, 4, 1), trigger: true);
        var shown = body.Transform;

        while (placer.PlacedOnFrame < 0)
        {
            world.Step(frame);
            if (from == PlacedFrom.OutsideTheWorld && world.Time.Time >= 0.5) placer.Place();
            Assert.True(world.Time.Time < 1, "the body was never placed");
        }
        Assert.Equal(Marker, shown.Position);
        var placedAt = world.Time.Time;

        for (var i = 0; i < 60; i++)
        {
            world.Step(frame);
            var since = (float)(world.Time.Time - placedAt);
            Assert.Equal(Marker.X, shown.Position.X, 1e-4f);
            // The shown pose may trail the distance covered since placing, but not run ahead of it
            // or slip back behind the marker.
            Assert.InRange(shown.Position.Z, Marker.Z - 1e-4f, Marker.Z + (Speed * since) + 1e-3f);
            Assert.True(MathF.Abs(Quaternion.Dot(MarkerRotation, shown.Rotation)) > 0.99999f);
        }
        // 60 frames of 1/144 s last about 0.417 s, or 4.17 units at full speed, so the limit of 2
        // leaves room for the delay of interpolation.
        Assert.True(shown.Position.Z > Marker.Z + (Speed * 0.2f), "the body stopped at the marker");
    }

    [Fact]
    public void Switching_interpolation_off_or_the_body_off_puts_the_true_pose_back()
    {
        var world = new World();
        world.Physics.Interpolation = true;
        var first = PhysicsFixture.Body(world, "first", Vector3.Zero, Vector3.One, new Vector3(0, 0, Speed));
        var second = PhysicsFixture.Body(world, "second", new Vector3(10, 0, 0), Vector3.One, new Vector3(0, 0, Speed));
        world.Run(0.51f, 1f / 60f);
        Assert.True(first.Transform.Position.Z < Speed * (float)world.Time.FixedTime - 0.01f, "nothing is shown between steps");

        // The body goes off while interpolation is still on, so the two ways back to the true pose
        // are tested apart.
        second.Enabled = false;
        world.Physics.Interpolation = false;

        Assert.Equal(Speed * (float)world.Time.FixedTime, first.Transform.Position.Z, 1e-4f);
        Assert.Equal(Speed * (float)world.Time.FixedTime, second.Transform.Position.Z, 1e-4f);
    }
}
