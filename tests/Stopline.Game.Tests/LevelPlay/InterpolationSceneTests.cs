/*
 * Drives the same level twice at 144 frames a second, with body interpolation off and then on, and
 * compares the runs. Run steps the world and collects, for the bus and the traffic cars, the shown
 * movement per frame against the speed. The test then checks that both runs end alike and that the
 * interpolated motion is even.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>A real level driven flat out at 144 frames a second, with body interpolation off and on.</summary>
public class InterpolationSceneTests
{
    private const float Frame = 1f / 144f;

    /// <summary>A vehicle, its speed in m/s, and for each frame it moved at more than 2 m/s how far it was shown to
    /// move against its speed times the frame time.</summary>
    private sealed record Mover(Transform Transform, Func<float> Speed, List<float> Ratios);

    private sealed record Drive(World World, VehicleController Bus, List<Mover> Movers);

    /// <summary>Starts <paramref name="level"/> of <paramref name="mode"/> and holds the accelerator for <paramref name="seconds"/>.</summary>
    private static Drive Run(int mode, int level, bool interpolation, float seconds)
    {
        var fixture = GameSceneFixture.Start(mode, level);
        var world = fixture.World;
        world.Log.Echo = false;
        world.Physics.Interpolation = interpolation;
        var bus = fixture.Vehicle.GetComponent<VehicleController>()!;
        // The bus goes in first; the test relies on that when it looks up Movers[0].
        List<Mover> movers =
        [
            new(bus.Transform, () => bus.CurrentSpeedKmh / 3.6f, []),
            .. world.FindObjectsOfType<TrafficCar>().Select(c => new Mover(c.Transform, () => c.Speed, [])),
        ];
        var before = new Vector3[movers.Count];
        var frames = (int)(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            for (var k = 0; k < movers.Count; k++) before[k] = movers[k].Transform.Position;
            bus.SetPedals(1, 0);
            world.Step(Frame);
            for (var k = 0; k < movers.Count; k++)
            {
                var (transform, speed, ratios) = movers[k];
                // The speed test keeps the divisor away from zero, and the first 21 frames are
                // left out. At 10 m/s a frame should cover 0.069 m, which gives a ratio of 1.
                if (speed() > 2f && i > 20) ratios.Add(Vector3.Distance(before[k], transform.Position) / (speed() * Frame));
            }
        }
        return new Drive(world, bus, movers);
    }

    [Theory]
    [InlineData(0, 1, 5)]
    [InlineData(1, 1, 1)]
    public void The_level_plays_out_the_same_with_interpolation_and_the_bus_and_traffic_are_shown_moving_every_frame(int mode, int level, int vehicles)
    {
        var exact = Run(mode, level, interpolation: false, seconds: 5f);
        var smooth = Run(mode, level, interpolation: true, seconds: 5f);
        var shownBus = smooth.Bus.Transform.Position;
        // With interpolation off, Position is expected to give the body's exact place, so the
        // shown place has to be read before this.
        smooth.World.Physics.Interpolation = false;

        Assert.True(exact.Bus.CurrentSpeedKmh > 30, $"the bus only reached {exact.Bus.CurrentSpeedKmh} km/h");
        Assert.Equal(exact.Bus.CurrentSpeedKmh, smooth.Bus.CurrentSpeedKmh, 1e-3f);
        // The two places must differ, or interpolation did nothing, but by no more than 0.021 s of
        // travel: 0.21 m at 36 km/h.
        Assert.InRange(Vector3.Distance(shownBus, smooth.Bus.Transform.Position), 1e-3f, exact.Bus.CurrentSpeedKmh / 3.6f * 0.021f);
        for (var k = 0; k < exact.Movers.Count; k++)
            Assert.True(Vector3.Distance(exact.Movers[k].Transform.Position, smooth.Movers[k].Transform.Position) < 1e-3f,
                exact.Movers[k].Transform.GameObject.Name);

        // Vehicles that stood or crept for most of the run have too few ratios to judge.
        var moving = smooth.Movers.Where(m => m.Ratios.Count > 100).ToList();
        Assert.True(moving.Count >= vehicles, $"only {moving.Count} vehicles kept moving");
        Assert.Contains(smooth.Movers[0], moving);
        foreach (var mover in moving)
            Assert.All(mover.Ratios, r => Assert.InRange(r, 0.9f, 1.1f));
        // Some vehicle must nearly stand still for a frame without interpolation, which shows that
        // the ratio does detect uneven motion.
        Assert.Contains(exact.Movers, m => m.Ratios.Any(r => r < 0.1f));
    }
}
