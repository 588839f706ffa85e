using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The objects of the offroad mode: <c>mode2</c> (signposts and fences along the tracks), the traffic sets of the
/// tracks (<c>mode2_Traffic</c> 0 for the first two levels, 1 for the rest, and <c>traffic0</c>), and <c>empty</c>,
/// whose scale the vehicle takes on the last four offroad levels.
/// </summary>
internal static class CountryExtras
{
    /// <summary>The vehicle's scale on the narrow last levels.</summary>
    public static readonly Vector3 NarrowScale = new(0.92f, 0.92f, 0.92f);

    /// <summary>How far right of a track's middle its traffic may pull over for an oncoming bus, in metres: a car's
    /// width onto the flat verge and clear of the rocks beyond it, so a bus down the middle, or kept a little left of
    /// it, passes clear.</summary>
    private const float PullOverRoom = OffroadLand.TrackWidth / 2 + 1f;

    /// <summary>The ring the tracks make: the river track east, the ridge track north-west, the hill track back
    /// south. Traffic keeps to it one way round, so no two cars meet head on.</summary>
    private static readonly RoutePoint[] CountryLoop =
    [
        RoutePoint.Track(2, 0), RoutePoint.Track(2, 1), RoutePoint.Track(2, 2), RoutePoint.Track(2, 3), RoutePoint.Track(2, 4),
        RoutePoint.Track(2, 5), RoutePoint.Track(4, 3), RoutePoint.Track(4, 2), RoutePoint.Track(4, 1), RoutePoint.Track(4, 0),
        RoutePoint.Track(1, 3), RoutePoint.Track(1, 2), RoutePoint.Track(1, 1),
    ];

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var world = context.World;
        m.mode2 = Hidden(world, "CountryFixtures");
        for (var t = 0; t < OffroadLand.Tracks.Length; t++) Signpost(m.mode2, OffroadLand.Tracks[t], t);
        var near = Hidden(world, "CountryTrafficNear");
        TrafficLoops.Cars(near, "Valley", 2, CountryLoop, PullOverRoom);
        var far = Hidden(world, "CountryTrafficFar");
        TrafficLoops.Cars(far, "Hills", 3, CountryLoop, PullOverRoom);
        m.mode2_Traffic.AddRange([near, far]);
        m.traffic0 = Hidden(world, "HillTraffic");
        TrafficLoops.Cars(m.traffic0, "Hill", 2, [.. CountryLoop.Skip(8), .. CountryLoop.Take(8)], PullOverRoom);
        var empty = new GameObject(world, "NarrowScale");
        empty.Transform.LocalScale = NarrowScale;
        m.empty = empty;
    }

    private static GameObject Hidden(World world, string name)
    {
        var go = new GameObject(world, name);
        go.SetActive(false);
        return go;
    }

    /// <summary>A signpost and a stretch of fence where a track begins.</summary>
    private static void Signpost(GameObject group, Vector2[] track, int index)
    {
        var direction = Vector2.Normalize(track[1] - track[0]);
        var side = new Vector2(direction.Y, -direction.X);
        var at = track[0] + direction * 14 + side * 6;
        var post = Shapes.Group(group, "Signpost", OffroadMap.Ground(at), MathF.Atan2(direction.X, direction.Y) * 180 / MathF.PI);
        Shapes.Cylinder(post, "Post", Palette.Wood, new Vector3(0, 1.2f, 0), new Vector3(0.16f, 2.4f, 0.16f));
        Shapes.Box(post, "Board", Color.Hex("#2F6B3A"), new Vector3(0, 2.2f, 0), new Vector3(1.6f, 0.5f, 0.08f));
        // The fence is solid: it starts well past the junction and stands back from the track, clear of a long bus
        // swinging wide as it turns in.
        Props.Fence(group, OffroadMap.Ground(at + direction * 16 + side * 3), MathF.Atan2(direction.X, direction.Y) * 180 / MathF.PI + 90, 12 + index * 2);
    }
}
