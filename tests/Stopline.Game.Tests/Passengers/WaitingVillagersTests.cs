using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Levels;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Passengers;

/// <summary>The villagers who wait beside an offroad track wait at a stop of the level being played: those of other
/// levels' stops are not shown standing at the verge, where they stood in the bus's way (at level 2's checkpoint
/// gate) and looked like a stop with no bay.</summary>
public class WaitingVillagersTests
{
    /// <summary>How near the route's line a figure stands in the driver's way or reads as waiting for the bus, in metres.</summary>
    private const float BesideTheRoute = 12f;

    /// <summary>How far from its stop's bay a waiting villager may stand, in metres.</summary>
    private const float AtTheStop = 25f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Only_the_levels_own_villagers_wait_beside_its_route(int level)
    {
        var run = LevelRun.Start(mode: 1, level);
        run.Run(0.1);
        var path = OffroadLevels.All[level].Path;
        var bays = run.Game.parking1.Concat(run.Game.finish_PArking1).Where(g => g.ActiveInHierarchy).Select(g => g.Transform.Position).ToList();
        var bus = run.Vehicle.Transform;
        var strays = run.Game.m2_Passengers
            .Where(v => v.ActiveInHierarchy && !Aboard(bus, v.Transform.Position))
            .Where(v => RouteProjection.Of(path, v.Transform.Position).Off < BesideTheRoute)
            .Where(v => !bays.Exists(b => Vector3.Distance(b, v.Transform.Position) < AtTheStop))
            .Select(v => $"{v.Name} at ({v.Transform.Position.X:F0}, {v.Transform.Position.Z:F0}), {RouteProjection.Of(path, v.Transform.Position).Along:F0} m along")
            .ToList();
        Assert.True(strays.Count == 0, $"waiting beside the route away from any stop: {string.Join("; ", strays)}");
    }

    /// <summary>Whether a point lies in the footprint of the bus (a villager riding in its aisle).</summary>
    private static bool Aboard(Transform bus, Vector3 point)
    {
        var local = Vector3.Transform(point - bus.Position, Quaternion.Inverse(bus.Rotation));
        return MathF.Abs(local.X) < 1.5f && MathF.Abs(local.Z) < 7f;
    }
}
