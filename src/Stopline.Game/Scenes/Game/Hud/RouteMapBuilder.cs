/*
 * Draws the chosen level's route once, then hands the parts that change to a RouteMap component.
 * Build fetches the layout and leaves without a map when there is none; Bounds gives the extent
 * from which scale and origin follow. Both must be set before the first MapPoint call, since the
 * dots are placed through it. Route dots and the finish ring are then left alone, while the turn,
 * stop and vehicle transforms are stored on the component with the progress tracker and marker
 * lists.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// Builds the HUD's route map for the chosen level, under the level badge: a dark square with the route drawn as a
/// line of small dots, north up, the finish as a ring, and above them the next turn's arrow, the dot of the next stop
/// and the vehicle's heading arrow.
/// </summary>
internal static class RouteMapBuilder
{
    private const float Size = 200;
    private const float Inset = 16;
    private const float DotSpacing = 6;
    private const float DotSize = 5;

    private static readonly Color RouteColor = Ui.Accent.WithAlpha(0.8f);
    private static readonly Color StopColor = Color.Hex("#52D869");
    private static readonly Color VehicleBlue = Color.Hex("#1E88E5");

    public static void Build(GameSceneContext context, GameObject canvas)
    {
        var m = context.Manager;
        if (LevelRoutes.For(context.World.Settings.Mode(), LevelSelection.LevelNo) is not { } layout) return;
        var panel = Ui.Element(canvas, "RouteMap", Ui.TopLeft, new Vector2(24, 112), new Vector2(Size, Size));
        var back = panel.AddComponent<Image>();
        back.Color = Ui.PanelColor;
        back.Outline = Ui.PanelOutline;
        back.RaycastTarget = false;

        var map = panel.AddComponent<RouteMap>();
        var path = layout.Path;
        var (min, max) = Bounds(path.Points);
        var span = max - min;
        // Fits the longer side of the route between the insets: a route spanning 336 by 100 gives
        // (200 - 32) / 336 = 0.5 map units per metre. The floor of 1 prevents a division by zero
        // when the points coincide.
        map.Scale = (Size - 2 * Inset) / MathF.Max(MathF.Max(span.X, span.Y), 1);
        map.HalfSize = Size / 2 - Inset / 2;
        var middle = (min + max) / 2;
        // Brings the middle of the extent to the panel's centre. Only X is negated, because HUD Y
        // grows downward while north is drawn up.
        map.Origin = new Vector2(-middle.X, middle.Y) * map.Scale;

        // Converts the spacing to route metres, so dots stay 6 map units apart along the route at
        // any scale; at 0.5 the loop steps 12 m.
        var step = DotSpacing / map.Scale;
        for (var d = 0f; d < path.Length; d += step) Dot(panel, "Route", map.MapPoint(path.PositionAt(d)), DotSize, RouteColor);
        var finish = Dot(panel, "Finish", map.MapPoint(path.PositionAt(path.Length)), 16, Color.Clear);
        finish.Outline = Color.White;
        map.Finish = path.PositionAt(path.Length);

        var turn = Dot(panel, "NextTurn", map.MapPoint(path.PositionAt(0)), 20, Ui.Accent);
        turn.Outline = Ui.AccentText;
        Arrow(turn, Ui.AccentText);
        map.TurnDot = turn.GetComponent<RectTransform>()!;
        map.Progress = new RouteProgress(new RouteTrack(path));
        var stop = Dot(panel, "NextStop", map.MapPoint(map.Finish), 16, StopColor);
        stop.Outline = Color.White;
        map.StopDot = stop.GetComponent<RectTransform>()!;
        var vehicle = Dot(panel, "Vehicle", map.MapPoint(path.PositionAt(0)), 22, Color.White);
        vehicle.Outline = VehicleBlue;
        Arrow(vehicle, VehicleBlue);
        map.VehicleDot = vehicle.GetComponent<RectTransform>()!;
        map.Vehicle = m.PlayerVehicle?.Transform;
        map.MarkerLists.AddRange([m.parking, m.parking1, m.finish_PArking, m.finish_PArking1]);
    }

    private static void Arrow(Image dot, Color color)
    {
        dot.Icon = "arrow-up";
        dot.IconColor = color;
    }

    private static Image Dot(GameObject panel, string name, Vector2 at, float size, Color color) =>
        Ui.Picture(panel, name, Ui.Center, at, new Vector2(size, size), color, shape: ImageShape.Circle);

    /// <summary>The route's extent from above, as (x, z) corners.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<Vector3> points)
    {
        // Starts inverted, so the first point replaces both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        return (min, max);
    }
}
