/*
 * Collect turns a world into lines and labels at world points, which DebugOverlay then projects
 * and draws in the same frame. It empties the picture, walks the components once and hands each
 * kind it knows to a helper, then adds the game's marker lists. The helpers keep nothing between
 * calls: their output goes into the shared DebugPicture, and each picks its colour through Dim.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Desktop.Rendering.Overlay;

/// <summary>Gathers what the debug overlay shows of a world, reading only: trigger volumes coloured by tag, the
/// stop and finish markers as bus footprints, walker paths, the paths of animator clips (scripted vehicles) and every
/// camera but the one looking with its view direction. Switched-off objects are drawn dim.</summary>
internal static class DebugScene
{
    /// <summary>
    /// TagColour takes the hash modulo this table's length, so adding or removing an entry can move
    /// existing tags to another colour.
    /// </summary>
    private static readonly Color[] TagColours =
    [
        new(1f, 0.35f, 0.3f), new(0.3f, 0.9f, 0.4f), new(0.35f, 0.6f, 1f), new(1f, 0.8f, 0.2f),
        new(0.9f, 0.4f, 1f), new(0.3f, 0.95f, 0.95f), new(1f, 0.6f, 0.3f), new(0.7f, 1f, 0.3f),
    ];

    private static readonly Color Marker = new(1f, 1f, 1f);
    private static readonly Color WalkerPath = new(0.2f, 1f, 1f);
    private static readonly Color ClipPath = new(1f, 0.3f, 0.9f);
    private static readonly Color CameraMark = new(1f, 0.95f, 0.3f);

    /// <summary>The bus footprint drawn at a marker: its width and length in metres.</summary>
    private static readonly Vector2 Footprint = new(2.5f, 10.5f);

    /// <summary>
    /// With looking left null, no camera is skipped. The corner buffer is allocated once, outside
    /// the loop, and Trigger overwrites all eight entries for each box.
    /// </summary>
    public static void Collect(World world, DebugPicture picture, Camera? looking = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(picture);
        picture.Clear();
        Span<Vector3> corners = stackalloc Vector3[8];
        // One walk over every object, switched on or off.
        foreach (var component in world.FindObjectsOfType<Component>(includeInactive: true))
            switch (component)
            {
                case BoxCollider { IsTrigger: true } box: Trigger(box, corners, picture); break;
                case PathFollower follower: Walker(follower, picture); break;
                case Animator animator: Clips(animator, picture); break;
                case Camera camera when camera != looking: CameraMarker(camera, picture); break;
            }
        // The game manager is reached through a static, so the world check keeps one world's
        // markers out of another world's picture.
        if (Gamemanager.instacen is { } game && game.World == world) Markers(game, picture);
    }

    private static void Walker(PathFollower follower, DebugPicture picture)
    {
        var points = follower.Waypoints.ConvertAll(w => w.Position);
        var colour = Dim(WalkerPath, follower.IsActiveAndEnabled);
        picture.Polyline(points, colour);
        // An empty path has no first point to carry the label, hence the guard; a single waypoint
        // gets a label but no line.
        if (points.Count > 0) picture.Labels.Add(new(points[0], $"path {follower.GameObject.Name} ({points.Count})", colour));
    }

    private static void Clips(Animator animator, DebugPicture picture)
    {
        foreach (var (flag, points) in animator.WorldPaths())
        {
            var colour = Dim(ClipPath, animator.IsActiveAndEnabled);
            picture.Polyline(points, colour);
            // The label sits on the path's first point, so each path must hold at least one. A
            // null flag reads as "default".
            picture.Labels.Add(new(points[0], $"clip {animator.GameObject.Name}:{flag ?? "default"}", colour));
        }
    }

    private static void Trigger(BoxCollider box, Span<Vector3> corners, DebugPicture picture)
    {
        var half = box.Size / 2;
        // The bits of i pick the sign per axis, in the numbering DebugPicture.Box expects: i = 5
        // (bits 0 and 2) gives +X, -Y, +Z. Each corner is transformed separately, so a rotated box
        // is drawn rotated.
        for (var i = 0; i < 8; i++)
            corners[i] = box.Transform.TransformPoint(box.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z));
        var tag = box.GameObject.Tag;
        var colour = Dim(TagColour(tag), box.Enabled && box.GameObject.ActiveInHierarchy);
        picture.Box(corners, colour);
        picture.Labels.Add(new(box.Transform.TransformPoint(box.Center + new Vector3(0, half.Y, 0)), $"{tag} {box.GameObject.Name}", colour));
    }

    private static void Markers(Gamemanager game, DebugPicture picture)
    {
        (string Name, List<GameObject> Places)[] lists =
        [
            (nameof(game.bus_Pick_Positions), game.bus_Pick_Positions), (nameof(game.drop_Pos), game.drop_Pos),
            (nameof(game.mode2_In_Lvl_Pos), game.mode2_In_Lvl_Pos), (nameof(game.offroad_Drop_Pos), game.offroad_Drop_Pos),
            (nameof(game.parking), game.parking), (nameof(game.parking1), game.parking1),
            (nameof(game.finish_PArking), game.finish_PArking), (nameof(game.finish_PArking1), game.finish_PArking1),
        ];
        // The label joins list name and index, as in parking[2], so a marker on screen leads
        // straight to its entry.
        foreach (var (name, places) in lists)
            for (var i = 0; i < places.Count; i++)
            {
                var t = places[i].Transform;
                var colour = Dim(Marker, places[i].ActiveInHierarchy);
                var side = t.Right * (Footprint.X / 2);
                var ahead = t.Forward * (Footprint.Y / 2);
                var p = t.Position + new Vector3(0, 0.1f, 0);
                // The first corner is repeated to close the rectangle. It reaches 1.25 m to each
                // side and 5.25 m ahead and behind, lifted 0.1 m above the marker.
                picture.Polyline([p - ahead - side, p + ahead - side, p + ahead + side, p - ahead + side, p - ahead - side], colour);
                // An arrowhead on the front edge shows the heading; its tip lies 2 m further on,
                // 7.25 m from the marker.
                picture.Polyline([p + ahead - side, p + ahead + t.Forward * 2, p + ahead + side], colour);
                picture.Labels.Add(new(p, $"{name}[{i}]", colour));
            }
    }

    /// <summary>A small pyramid from the camera's eye along its view, 2 m deep, and a 6 m line of sight.</summary>
    private static void CameraMarker(Camera camera, DebugPicture picture)
    {
        var t = camera.Transform;
        var colour = Dim(CameraMark, camera.IsActiveAndEnabled);
        var eye = t.Position;
        // Dividing by 360 rather than 180 gives half the field of view in radians; times the 2 m
        // depth, that is the half height of the pyramid's base. At 60 degrees it is tan(30°) × 2,
        // about 1.15 m, and the half width is 1.6 times that, whatever the window's shape.
        var spread = MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * 2;
        var centre = eye + t.Forward * 2;
        // The corners run round the rim (upper right, lower right, lower left, upper left), so the
        // polyline below traces the edges and not the diagonals.
        Vector3[] corners = [centre + (t.Right * 1.6f + t.Up) * spread, centre + (t.Right * 1.6f - t.Up) * spread, centre - (t.Right * 1.6f + t.Up) * spread, centre + (-t.Right * 1.6f + t.Up) * spread];
        foreach (var c in corners) picture.Lines.Add(new(eye, c, colour));
        picture.Polyline([.. corners, corners[0]], colour);
        picture.Lines.Add(new(eye, eye + t.Forward * 6, colour));
        picture.Labels.Add(new(eye, $"cam {(t.Parent is { } p ? p.GameObject.Name + "/" : "")}{camera.GameObject.Name}", colour));
    }

    /// <summary>The same colour for a tag in every run (string hashes change from run to run).</summary>
    private static Color TagColour(string tag)
    {
        var hash = 0u;
        // For the tag "A" the hash is 65, and 65 % 8 picks entry 1, the green. Different tags can
        // share a colour, which is why the trigger's label spells the tag out.
        foreach (var c in tag) hash = hash * 31 + c;
        return TagColours[hash % TagColours.Length];
    }

    private static Color Dim(Color colour, bool on) => on ? colour : new Color(colour.R * 0.45f, colour.G * 0.45f, colour.B * 0.45f);
}
