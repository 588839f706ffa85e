using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Levels;

/// <summary>The built game scene against the level plan: each level's zones in route order and on its road, no fail
/// zone across the lane it drives, and a start and a route that every vehicle fits on.</summary>
public class LevelLayoutTests
{
    /// <summary>A zone's centre this far from the route's line still lies on the road (the oncoming lane included).</summary>
    private const float OnRoad = CityGrid.RoadWidth / 2;

    /// <summary>Metres of free lane between an item's zone and a stop's.</summary>
    private const float ClearGap = 2f;

    [Theory]
    [MemberData(nameof(LevelPlan.Routes), MemberType = typeof(LevelPlan))]
    public void TheRouteMeetsThePlannedZonesInOrder(int mode, int level, string[] planned)
    {
        var (group, path) = Level(GameSceneFixture.Start(mode, level).Manager, mode, level);
        var zones = LevelZones.Of(group);
        var previous = -1f;
        foreach (var key in planned)
        {
            var next = zones.Where(z => z.Keys.Contains(key) && RouteProjection.Of(path, z.Centre).Off <= OnRoad)
                .Select(z => RouteProjection.Of(path, z.Centre).Along)
                .Where(d => d > previous)
                .DefaultIfEmpty(float.NaN)
                .Min();
            Assert.False(float.IsNaN(next), $"no {key} on the route after {previous:F0} m (mode {mode}, level {level})");
            previous = next;
        }
    }

    [Theory]
    [MemberData(nameof(LevelPlan.Levels), MemberType = typeof(LevelPlan))]
    public void EveryZoneButTheSideStreetGuardsLiesOnTheRoad(int mode, int level)
    {
        var (group, path) = Level(GameSceneFixture.Start(mode, level).Manager, mode, level);
        var off = LevelZones.Of(group)
            .Where(z => !z.Box.GameObject.Name.StartsWith("Guard", StringComparison.Ordinal))
            .Select(z => (z.Box.GameObject.Name, RouteProjection.Of(path, z.Centre).Off))
            .Where(z => z.Off > OnRoad)
            .ToList();
        Assert.True(off.Count == 0, string.Join(", ", off.Select(z => $"{z.Name} {z.Off:F1} m off")));
    }

    /// <summary>Driving the lane from start to finish never touches a fail zone other than the ones behind stop
    /// lines, which a vehicle that waits does not fail on.</summary>
    [Theory]
    [MemberData(nameof(LevelPlan.Levels), MemberType = typeof(LevelPlan))]
    public void NoFailZoneCrossesTheLaneOfTheRoute(int mode, int level)
    {
        var (group, path) = Level(GameSceneFixture.Start(mode, level).Manager, mode, level);
        var fails = LevelZones.Of(group).Where(z => z.Keys.Contains("Fail") && !BehindStopLine(z.Box)).ToList();
        Assert.All(fails, z =>
        {
            for (var d = 0f; d <= path.Length; d += 0.5f)
                Assert.False(Touches(z.Box, path.PositionAt(d), Buses.Width / 2), $"{z.Box.GameObject.Name} at {d:F0} m");
        });
        if (mode != 1) Assert.NotEmpty(fails);
    }

    /// <summary>No zone of the level's items shares its stretch of the lane with a zone that the stops or the openings
    /// placed and that reacts (a tag or a zone component): a vehicle held at a stop is never inside an item too.</summary>
    [Theory]
    [MemberData(nameof(LevelPlan.Levels), MemberType = typeof(LevelPlan))]
    public void TheItemsKeepClearOfTheStops(int mode, int level)
    {
        var (group, path) = Level(GameSceneFixture.Start(mode, level).Manager, mode, level);
        var items = group.Transform.Find("Items")!.GameObject;
        var inLane = LevelZones.Of(group)
            .Where(z => z.Keys.Length > 0)
            .Select(z => (z.Box, Route: RouteProjection.Of(path, z.Centre), Length: z.Box.Size.Z * z.Box.Transform.LossyScale.Z))
            .Where(z => z.Route.Off < CityGrid.LaneOffset)
            .ToList();
        var mine = inLane.Where(z => IsUnder(z.Box.Transform, items.Transform)).ToList();
        var theirs = inLane.Where(z => !IsUnder(z.Box.Transform, items.Transform)).ToList();
        Assert.All(mine, m => Assert.All(theirs, t =>
            Assert.True(MathF.Abs(m.Route.Along - t.Route.Along) >= (m.Length + t.Length) / 2 + ClearGap,
                $"{m.Box.GameObject.Name} at {m.Route.Along:F0} m and {t.Box.GameObject.Name} at {t.Route.Along:F0} m")));
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>Each vehicle placed on the start marker, and a vehicle-wide box swept along the route, overlaps no
    /// solid box of the scene (traffic and the vehicles themselves aside).</summary>
    [Theory]
    [MemberData(nameof(LevelPlan.Levels), MemberType = typeof(LevelPlan))]
    public void TheStartAndTheRouteAreClearOfSolidBoxes(int mode, int level)
    {
        var game = GameSceneFixture.Start(mode, level).Manager;
        var (_, path) = Level(game, mode, level);
        var world = game.World;
        world.Physics.SyncTransforms();
        var start = Starts(game, mode)[level].Transform;
        var hits = new List<Collider>();
        foreach (var vehicle in game.player)
        {
            var box = vehicle.GetComponent<BoxCollider>()!;
            var centre = Vector3.Transform(box.Center, start.Rotation) + start.Position;
            var blockers = Solid(world, centre, box.Size / 2, start.Rotation, hits);
            Assert.True(blockers.Count == 0, $"{vehicle.Name} at the start overlaps {string.Join(", ", blockers)}");
        }
        for (var d = 0f; d <= path.Length; d += 1f)
        {
            var centre = path.PositionAt(d) + new Vector3(0, 1.6f, 0);
            var blockers = Solid(world, centre, new Vector3(Buses.Width / 2, 1, 0.5f), path.RotationAt(d), hits);
            Assert.True(blockers.Count == 0, $"the route at {d:F0} m runs into {string.Join(", ", blockers)}");
        }
    }

    private static List<string> Solid(World world, Vector3 centre, Vector3 half, Quaternion rotation, List<Collider> hits)
    {
        hits.Clear();
        world.Physics.OverlapBox(centre, half, rotation, hits);
        return [.. hits.Where(c => c.AttachedRigidbody is null).Select(c => Path(c.GameObject))];
    }

    private static string Path(GameObject go) =>
        go.Transform.Parent is { } parent ? $"{Path(parent.GameObject)}/{go.Name}" : go.Name;

    /// <summary>A stop line's fail trigger: a sibling of the zone that carries the wait.</summary>
    private static bool BehindStopLine(BoxCollider fail)
    {
        var line = fail.Transform.Parent!;
        for (var i = 0; i < line.ChildCount; i++)
            if (line.GetChild(i).GameObject.GetComponent<StayTrigger>() is not null) return true;
        return false;
    }

    /// <summary>Whether a point of the lane, widened by <paramref name="margin"/> to each side, lies in the box's footprint.</summary>
    private static bool Touches(BoxCollider box, Vector3 point, float margin)
    {
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size / 2 + new Vector3(margin, 0, margin);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Z) <= half.Z;
    }

    private static (GameObject Group, RoutePath Path) Level(Gamemanager game, int mode, int level) => mode switch
    {
        0 => (game.level[level], CityLevels.All[level].Path),
        1 => (game.level1[level], OffroadLevels.All[level].Path),
        _ => (game.level2[level], RoadWorksLevels.All[level].Path),
    };

    private static List<GameObject> Starts(Gamemanager game, int mode) =>
        mode switch { 0 => game.startpos, 1 => game.startpos1, _ => game.startpos2 };
}
