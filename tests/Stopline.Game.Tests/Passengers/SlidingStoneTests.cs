using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.PlayerZones;

namespace Stopline.Game.Tests.Passengers;

/// <summary>The stone scene of the mountain track: the stone comes into the slope camera's view from its edge, slides
/// down, and comes to rest beside the held bus, clear of its way and not hidden behind it.</summary>
public class SlidingStoneTests
{
    private const int Level = 3;

    /// <summary>The picture's width over its height, for the camera's horizontal view.</summary>
    private const float Aspect = 16f / 9f;

    /// <summary>The least the stone slides.</summary>
    private const float LeastSlide = 10f;

    /// <summary>Half the stone's width and a margin: nearer the bus's side than this, the bus drives through it.</summary>
    private const float Clearance = 2f;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_stone_slides_into_view_and_rests_beside_the_track_ahead(int vehicle)
    {
        var run = GameSceneRun.Load(mode: 1, Level, vehicle);
        var stone = run.Game.stone.Transform;
        var entered = run.EnterOwnStop("Sliding");
        var camera = run.Game.cam[16].GetComponent<Camera>()!;
        Assert.True(camera.IsActiveAndEnabled, "the slope camera does not render");
        var start = stone.Position;
        Assert.False(InView(camera, start, out var side), FormattableString.Invariant(
            $"the stone appears {side:F0}° off the camera's axis, inside the picture"));

        run.RunTo(entered, 9);
        var end = stone.Position;
        Assert.True(Vector3.Distance(start, end) >= LeastSlide, FormattableString.Invariant(
            $"the stone slid {Vector3.Distance(start, end):F1} m"));
        Assert.True(InView(camera, end + Vector3.UnitY, out side), FormattableString.Invariant(
            $"the stone rests {side:F0}° off the camera's axis, out of the picture"));
        var bus = run.Vehicle.Transform;
        var local = bus.InverseTransformPoint(end);
        Assert.True(MathF.Abs(local.X) > Buses.Width / 2 + Clearance, FormattableString.Invariant(
            $"the stone rests {local.X:F1} m beside the bus's centre line, in its way"));
        Assert.False(BehindTheBus(bus, Buses.All[vehicle].Length, camera.Transform.Position, end + Vector3.UnitY),
            FormattableString.Invariant($"the stone rests at {local} from the bus, hidden behind it"));
    }

    /// <summary>Whether the bus's body stands between the camera and <paramref name="point"/>.</summary>
    private static bool BehindTheBus(Transform bus, float length, Vector3 eye, Vector3 point)
    {
        var from = bus.InverseTransformPoint(eye);
        var to = bus.InverseTransformPoint(point);
        var (near, far) = (0f, 1f);
        var min = new Vector3(-Buses.Width / 2, 0, -length / 2);
        var max = new Vector3(Buses.Width / 2, Buses.Height, length / 2);
        for (var axis = 0; axis < 3; axis++)
        {
            var (a, d) = (from[axis], to[axis] - from[axis]);
            if (MathF.Abs(d) < 1e-6f)
            {
                if (a < min[axis] || a > max[axis]) return false;
                continue;
            }
            var (t0, t1) = ((min[axis] - a) / d, (max[axis] - a) / d);
            if (t0 > t1) (t0, t1) = (t1, t0);
            (near, far) = (MathF.Max(near, t0), MathF.Min(far, t1));
            if (near > far) return false;
        }
        return true;
    }

    /// <summary>Whether <paramref name="point"/> is inside the camera's picture, and how far off its axis it lies
    /// sideways, in degrees.</summary>
    private static bool InView(Camera camera, Vector3 point, out float sideways)
    {
        var local = camera.Transform.InverseTransformPoint(point);
        var halfHeight = MathF.Tan(camera.FieldOfView / 2 * MathX.Deg2Rad);
        sideways = MathF.Atan2(MathF.Abs(local.X), local.Z) * MathX.Rad2Deg;
        return local.Z > 0 && MathF.Abs(local.X) < local.Z * halfHeight * Aspect && MathF.Abs(local.Y) < local.Z * halfHeight;
    }
}
