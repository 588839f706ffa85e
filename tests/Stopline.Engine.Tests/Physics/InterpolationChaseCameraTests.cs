/*
 * Checks that a chase camera keeps an interpolated bus at one point of its view, for even and
 * uneven frame times, with drag and rolling resistance at zero so the speed stays put.
 */
using System.Numerics;
using Stopline.Engine.Tests.Vehicles;

namespace Stopline.Engine.Tests.Physics;

public class InterpolationChaseCameraTests
{
    [Theory]
    [InlineData(new[] { 1f / 60f })]
    [InlineData(new[] { 1f / 144f })]
    [InlineData(new[] { 1f / 60f, 1f / 144f, 1f / 90f, 1f / 50f, 1f / 120f, 1f / 75f, 1f / 40f })]
    public void A_bus_driving_straight_holds_still_in_the_chase_view(float[] frames)
    {
        var world = new World();
        world.Physics.Interpolation = true;
        var bus = TestBus.Create(world, drag: 0);
        bus.RollingResistance = 0;
        var camera = ChaseCameraRig.Create(world, bus.Transform);
        world.Step(frames[0]);
        TestBus.SetSpeed(bus, 72);
        for (var i = 0; i < 400; i++) world.Step(frames[i % frames.Length]);
        var view = camera.Transform;
        // The 400 frames before this let the camera settle; later frames must stay within 0.002 of
        // this point, measured in the camera's own space.
        var settled = view.InverseTransformPoint(bus.Transform.Position);

        for (var i = 0; i < 200; i++)
        {
            world.Step(frames[i % frames.Length]);
            var onScreen = view.InverseTransformPoint(bus.Transform.Position);
            Assert.True(Vector3.Distance(settled, onScreen) < 2e-3f, $"frame {i}: the bus is at {onScreen} in the view, was {settled}");
        }
    }
}
