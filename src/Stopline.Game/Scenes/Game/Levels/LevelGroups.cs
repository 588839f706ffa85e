using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The object group of every level of the three modes (switched on by the level's start-up) with its start marker
/// and its route guide: yellow chevrons along the lane the level drives, pointing the way. Fills <c>level</c>, <c>level1</c>,
/// <c>level2</c> and the start marker lists.
/// </summary>
internal static class LevelGroups
{
    private const float GuideSpacing = 8f;
    private const float ChevronArm = 1.6f;
    private const float ChevronWidth = 0.35f;

    /// <summary>How far the chevrons stand over the route's surface: enough to clear a track that tilts across under
    /// the arms' outer ends.</summary>
    private const float ChevronLift = 0.12f;

    /// <summary>Each arm's angle off the route, in degrees.</summary>
    private const float ChevronAngle = 40f;
    private static readonly Color GuideColor = Color.Hex("#F5B921");

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var holder = new GameObject(context.World, "Levels");
        Mode(holder, "City", CityLevels.All, m.level, m.startpos, 0);
        Mode(holder, "Offroad", OffroadLevels.All, m.level1, m.startpos1, OffroadMap.TrackTop);
        Mode(holder, "RoadWorks", RoadWorksLevels.All, m.level2, m.startpos2, 0);
    }

    /// <param name="surface">How high the surface the paint lies on stands over the route's line.</param>
    private static void Mode(GameObject holder, string name, IReadOnlyList<LevelLayout> layouts, List<GameObject> groups, List<GameObject> starts,
        float surface)
    {
        for (var i = 0; i < layouts.Count; i++)
        {
            var group = holder.CreateChild($"{name}Level{i}");
            group.SetActive(false);
            starts.Add(StartMarker(group, layouts[i].Path, surface));
            Guide(group, layouts[i].Path, surface);
            groups.Add(group);
        }
    }

    /// <summary>A painted bay where the vehicle starts, facing along the route.</summary>
    private static GameObject StartMarker(GameObject group, RoutePath path, float surface)
    {
        var start = group.CreateChild("Start");
        start.Transform.Position = path.PositionAt(0);
        start.Transform.Rotation = path.RotationAt(0);
        var bay = Shapes.Plane(start, "Bay", GuideColor.WithAlpha(0.55f), new Vector3(0, surface + 0.06f, 0), new Vector2(3.4f, 15f));
        bay.Patterned(SurfacePattern.Stripes, Color.White, new Vector2(1, 6));
        return start;
    }

    /// <summary>Chevrons every <see cref="GuideSpacing"/> metres pointing the way the route goes: arrows read as
    /// guidance where a dashed line would read as one more lane marking.</summary>
    private static void Guide(GameObject group, RoutePath path, float surface)
    {
        var guide = group.CreateChild("RouteGuide");
        var back = ChevronArm * MathF.Cos(ChevronAngle * MathX.Deg2Rad);
        var side = ChevronArm * MathF.Sin(ChevronAngle * MathX.Deg2Rad);
        for (var along = GuideSpacing; along < path.Length - 2f; along += GuideSpacing)
        {
            var tip = path.PositionAt(along);
            var tail = path.PositionAt(along - back);
            var right = Vector3.Transform(Vector3.UnitX, path.RotationAt(along - back)) with { Y = 0 };
            Arm(guide, tip, tail - right * side, surface + ChevronLift);
            Arm(guide, tip, tail + right * side, surface + ChevronLift);
        }
    }

    private static void Arm(GameObject guide, Vector3 from, Vector3 to, float lift)
    {
        var along = to - from;
        var piece = Shapes.Plane(guide, "Chevron", GuideColor, (from + to) / 2 + new Vector3(0, lift, 0), new Vector2(ChevronWidth, along.Length()));
        var flat = new Vector2(along.X, along.Z).Length();
        piece.Transform.LocalRotation = MathX.Euler(-MathF.Atan2(along.Y, flat) * 180 / MathF.PI, MathF.Atan2(along.X, along.Z) * 180 / MathF.PI, 0);
        piece.Glowing();
    }
}
