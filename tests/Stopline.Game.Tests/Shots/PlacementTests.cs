using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Shots;

/// <summary>Where a stop scene places the bus on its marker while the chase camera shows it, the bus is already
/// standing there: the player never sees it jump.</summary>
public class PlacementTests
{
    /// <summary>City levels whose stops place the bus while the chase camera renders: "pick1", "L3pick", "L7a" and "L7b".</summary>
    public static TheoryData<int, int, int> StopsPlacedUnderTheChaseCamera()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (mode, level) in new[] { (0, 0), (0, 2), (0, 3), (0, 5), (0, 6), (0, 7) })
            for (var vehicle = 0; vehicle < 3; vehicle++) data.Add(mode, level, vehicle);
        return data;
    }

    [Theory]
    [MemberData(nameof(StopsPlacedUnderTheChaseCamera))]
    public void The_bus_never_jumps_under_the_chase_camera(int mode, int level, int vehicle)
    {
        var run = ShotRun.Of(mode, level, vehicle);
        var frames = run.Frames;
        for (var i = 1; i < frames.Count; i++)
        {
            var (before, now) = (frames[i - 1], frames[i]);
            if (!now.Chase || now.Covered || before.Covered) continue;
            var driven = MathF.Max(before.BusVelocity.Length(), now.BusVelocity.Length()) * (float)(now.Time - before.Time);
            var moved = Vector3.Distance(before.Bus, now.Bus) - driven;
            var turned = MathF.Abs((now.BusYaw - before.BusYaw + 540) % 360 - 180);
            var local = Vector3.Transform(now.Bus - before.Bus, Quaternion.Inverse(MathX.Euler(0, before.BusYaw, 0)));
            Assert.True(moved <= 1f && turned <= 10f, FormattableString.Invariant(
                $"at {now.Time:F2} s the bus moved {moved:F1} m beyond its driving ({local.X:F1} m right, {local.Z:F1} m ahead) and turned {turned:F0}° in one frame under the chase camera"));
        }
    }
}
