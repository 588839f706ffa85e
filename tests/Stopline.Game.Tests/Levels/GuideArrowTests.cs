using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Levels;

/// <summary>The route guide on the road is a row of arrows along the level's lane, every one pointing the way the
/// route goes, from the start to the finish.</summary>
public class GuideArrowTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void Every_guide_arrow_points_along_the_route(int mode, int level)
    {
        var run = LevelRun.Start(mode, level);
        var group = (mode switch { 0 => run.Game.level, 1 => run.Game.level1, _ => run.Game.level2 })[level];
        var arms = group.Transform.Find("RouteGuide")!.GameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.Transform).ToList();
        var path = LevelRoutes.For(mode, level)!.Path;
        Assert.True(arms.Count >= path.Length / 10, $"{arms.Count} arms along {path.Length:F0} m");
        Assert.True(arms.Count % 2 == 0, "an arrow without its second arm");

        var wrong = new List<string>();
        for (var i = 0; i < arms.Count; i += 2)
        {
            // An arm's far end from the shared tip lies behind it: the tip is where the two arms' ends meet.
            var (a, b) = (Ends(arms[i]), Ends(arms[i + 1]));
            var tip = new[] { a.Start, a.End }.MinBy(p => MathF.Min(Vector3.Distance(p, b.Start), Vector3.Distance(p, b.End)));
            var centre = (arms[i].Position + arms[i + 1].Position) / 2;
            var along = Along(path, tip);
            var forward = Vector3.Transform(Vector3.UnitZ, path.RotationAt(along)) with { Y = 0 };
            if (Vector3.Dot(Vector3.Normalize((tip - centre) with { Y = 0 }), Vector3.Normalize(forward)) < 0.9f)
                wrong.Add(FormattableString.Invariant($"arrow at ({tip.X:F0}, {tip.Z:F0})"));
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} arrows point off the route: {string.Join(", ", wrong.Take(5))}");
    }

    private static (Vector3 Start, Vector3 End) Ends(Transform arm)
    {
        var half = Vector3.Transform(Vector3.UnitZ * (arm.LossyScale.Z / 2), arm.Rotation);
        return (arm.Position - half, arm.Position + half);
    }

    /// <summary>The distance along the path of its point nearest <paramref name="at"/>, to a metre.</summary>
    private static float Along(RoutePath path, Vector3 at)
    {
        var best = 0f;
        for (var d = 0f; d <= path.Length; d += 1f)
            if (Vector3.Distance(path.PositionAt(d) with { Y = 0 }, at with { Y = 0 }) < Vector3.Distance(path.PositionAt(best) with { Y = 0 }, at with { Y = 0 }))
                best = d;
        return best;
    }
}
