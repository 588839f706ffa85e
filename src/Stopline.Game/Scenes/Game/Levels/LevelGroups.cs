using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The object group of every level of the three modes (switched on by the level's start-up) with its start marker
/// and its route guide: a dashed yellow line along the lane the level drives. Fills <c>level</c>, <c>level1</c>,
/// <c>level2</c> and the start marker lists.
/// </summary>
internal static class LevelGroups
{
    private const float GuidePiece = 16f;
    private const float GuideDash = 8f;
    private static readonly Color GuideColor = Color.Hex("#F5B921");

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var holder = new GameObject(context.World, "Levels");
        Mode(holder, "City", CityLevels.All, m.level, m.startpos, Streets);
        Mode(holder, "Offroad", OffroadLevels.All, m.level1, m.startpos1, Tracks);
        Mode(holder, "RoadWorks", RoadWorksLevels.All, m.level2, m.startpos2, Streets);
    }

    /// <summary>Where the paint of a mode's routes lies: how high the surface stands over the route's line, and the
    /// longest straight piece that follows it (the offroad land bends under a dash).</summary>
    private readonly record struct Surface(float Top, float LongestPiece);

    private static readonly Surface Streets = new(0, GuidePiece);
    private static readonly Surface Tracks = new(OffroadMap.TrackTop, 3f);

    private static void Mode(GameObject holder, string name, IReadOnlyList<LevelLayout> layouts, List<GameObject> groups, List<GameObject> starts,
        Surface surface)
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
    private static GameObject StartMarker(GameObject group, RoutePath path, Surface surface)
    {
        var start = group.CreateChild("Start");
        start.Transform.Position = path.PositionAt(0);
        start.Transform.Rotation = path.RotationAt(0);
        var bay = Shapes.Plane(start, "Bay", GuideColor.WithAlpha(0.55f), new Vector3(0, surface.Top + 0.06f, 0), new Vector2(3.4f, 15f));
        bay.Patterned(SurfacePattern.Stripes, Color.White, new Vector2(1, 6));
        return start;
    }

    /// <summary>Dashes of <see cref="GuideDash"/> metres every <see cref="GuidePiece"/>, each drawn in pieces no longer
    /// than the surface's longest.</summary>
    private static void Guide(GameObject group, RoutePath path, Surface surface)
    {
        var guide = group.CreateChild("RouteGuide");
        var dashes = (int)MathF.Ceiling(path.Length / GuidePiece);
        for (var k = 0; k < dashes; k++)
        {
            var start = k * GuidePiece + GuidePiece - GuideDash;
            var length = MathF.Min((k + 1) * GuidePiece, path.Length - 2f) - start;
            if (length < 1f) continue;
            var parts = (int)MathF.Ceiling(length / surface.LongestPiece);
            for (var j = 0; j < parts; j++)
                Dash(guide, path.PositionAt(start + length * j / parts), path.PositionAt(start + length * (j + 1) / parts), surface.Top + 0.08f);
        }
    }

    private static void Dash(GameObject guide, Vector3 from, Vector3 to, float lift)
    {
        var along = to - from;
        var piece = Shapes.Plane(guide, "Dash", GuideColor, (from + to) / 2 + new Vector3(0, lift, 0), new Vector2(0.45f, along.Length()));
        var flat = new Vector2(along.X, along.Z).Length();
        piece.Transform.LocalRotation = MathX.Euler(-MathF.Atan2(along.Y, flat) * 180 / MathF.PI, MathF.Atan2(along.X, along.Z) * 180 / MathF.PI, 0);
        piece.Patterned(SurfacePattern.Stripes, Color.Clear, new Vector2(1, along.Length() / 3)).Glowing();
    }
}
