/*
 * Tests the transform hierarchy: how local placement combines into world placement, what
 * reparenting does to it, and which way an object faces. The tests place objects through their
 * transforms and read world values straight back without stepping the world. Forward is +Z at yaw
 * 0 and a positive yaw turns it towards +X, a convention the expected vectors throughout rely on.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Compares by distance because the rotation maths leaves small rounding errors that an exact
    /// vector comparison would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    public static TheoryData<float, Vector3> YawsAndForwards => new()
    {
        { 0f, Vector3.UnitZ },
        { 90f, Vector3.UnitX },
        { -90f, -Vector3.UnitX },
        { 180f, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(YawsAndForwards))]
    public void APositiveYawTurnsForwardToTheRight(float yaw, Vector3 forward)
    {
        var go = new GameObject(new World(), "bus");
        go.Transform.LocalRotation = MathX.Euler(0, yaw, 0);
        Near(forward, go.Transform.Forward);
        // Comparing through DeltaAngle lets 180 and -180 count as the same heading, since a half
        // turn may be read back as either.
        Assert.Equal(0f, MathX.DeltaAngle(yaw, MathX.YawDegrees(go.Transform.Rotation)), 0.01f);
    }

    [Fact]
    public void ChildrenFollowTheirParentsPlacementRotationAndScale()
    {
        var world = new World();
        var bus = new GameObject(world, "bus");
        var door = bus.CreateChild("door");
        var handle = door.CreateChild("handle");
        door.Transform.LocalPosition = new Vector3(1, 0, 2);
        handle.Transform.LocalPosition = new Vector3(0, 1, 0);
        Near(new Vector3(1, 1, 2), handle.Transform.Position);

        bus.Transform.LocalPosition = new Vector3(10, 0, 0);
        bus.Transform.LocalRotation = MathX.Euler(0, 90, 0);
        bus.Transform.LocalScale = new Vector3(2, 2, 2);

        // Scale applies first, then rotation, then position: the door's (1, 0, 2) doubles to (2,
        // 0, 4), a yaw of 90 turns that into (4, 0, -2), and adding the bus position gives (14, 0,
        // -2). The handle's height of 1 doubles to 2 in the same way.
        Near(new Vector3(14, 0, -2), door.Transform.Position);
        Near(new Vector3(14, 2, -2), handle.Transform.Position);
        Near(Vector3.UnitX, handle.Transform.Forward);
        // Going to world space and back must return the same point, which holds only if the
        // inverse undoes scale, rotation and position together.
        Near(new Vector3(0, 1, 0), handle.Transform.InverseTransformPoint(handle.Transform.TransformPoint(new Vector3(0, 1, 0))));
        Assert.Same(handle.Transform, bus.Transform.GetChild(0).GetChild(0));
        Assert.Same(door.Transform, bus.Transform.Find("door"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldPlacementOnlyWhenAsked(bool worldPositionStays)
    {
        var world = new World();
        var stop = new GameObject(world, "stop");
        stop.Transform.LocalPosition = new Vector3(5, 0, 5);
        stop.Transform.LocalRotation = MathX.Euler(0, 180, 0);
        var passenger = new GameObject(world, "passenger");
        passenger.Transform.LocalPosition = new Vector3(1, 0, 0);

        passenger.Transform.SetParent(stop.Transform, worldPositionStays);

        Assert.Same(stop.Transform, passenger.Transform.Parent);
        Assert.Equal(1, stop.Transform.ChildCount);
        Assert.DoesNotContain(passenger, world.Roots);
        if (worldPositionStays)
        {
            Near(new Vector3(1, 0, 0), passenger.Transform.Position);
            Near(Vector3.UnitZ, passenger.Transform.Forward);
        }
        else
        {
            // The local offset (1, 0, 0) is now read in the stop's frame, where the half turn
            // makes it (-1, 0, 0), and (5, 0, 5) plus that is (4, 0, 5).
            Near(new Vector3(4, 0, 5), passenger.Transform.Position);
            Near(-Vector3.UnitZ, passenger.Transform.Forward);
        }
    }

    [Fact]
    public void AParentCannotBecomeItsOwnDescendant()
    {
        var world = new World();
        var a = new GameObject(world, "a");
        var b = a.CreateChild("b");
        // Accepting this would close the hierarchy into a loop, with a and b each above the other.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void ReparentingUnderAnInactiveObjectSwitchesTheChildOff()
    {
        var world = new World();
        var journal = new List<string>();
        var hidden = new GameObject(world, "hidden");
        hidden.SetActive(false);
        var probe = Probe.On(world, "p", journal);
        probe.Transform.SetParent(hidden.Transform);
        Assert.False(probe.GameObject.ActiveInHierarchy);
        // Losing activity through a new parent must send the same OnDisable as switching the
        // object off, and as the latest event.
        Assert.Equal("p:OnDisable", journal[^1]);
    }

    [Fact]
    public void LookAtTurnsForwardTowardsTheTarget()
    {
        var camera = new GameObject(new World(), "camera");
        camera.Transform.Position = new Vector3(0, 5, -10);
        camera.Transform.LookAt(new Vector3(0, 5, 10));
        Near(Vector3.UnitZ, camera.Transform.Forward);
        // This target lies at the camera's own height, so the view turns without tilting and up
        // stays at +Y.
        camera.Transform.LookAt(new Vector3(10, 5, -10));
        Near(Vector3.UnitX, camera.Transform.Forward);
        Near(Vector3.UnitY, camera.Transform.Up);
    }
}
