using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The small route map of the HUD: the level's route as dots (laid out once by <see cref="RouteMapBuilder"/>), and,
/// moved every frame, the vehicle's arrow pointing its heading, the marker of the next stop (the nearest guide marker
/// that is shown, or the finish when none is) and the arrow of the next turn on the route, pointing the way out of it.
/// </summary>
public sealed class RouteMap : Behaviour
{
    private readonly List<GameObject> _markers = [];
    private GameObject? _shownStop;

    /// <summary>Map position of the world point x = z = 0, and map units per metre.</summary>
    public Vector2 Origin { get; set; }

    public float Scale { get; set; } = 1;

    /// <summary>Half the map's width and height: dots stay inside.</summary>
    public float HalfSize { get; set; } = 100;

    public Transform? Vehicle { get; set; }

    public RectTransform VehicleDot { get; set; } = null!;

    public RectTransform StopDot { get; set; } = null!;

    /// <summary>The arrow of the next turn; hidden while the route runs on straight.</summary>
    public RectTransform TurnDot { get; set; } = null!;

    /// <summary>The vehicle's way along the route, which the next turn is looked for from.</summary>
    public RouteProgress? Progress { get; set; }

    /// <summary>The next turn shown: its distance along the route and its angle (positive to the right), or null.</summary>
    public (float Along, float Degrees)? NextTurn { get; private set; }

    /// <summary>Where the route ends, shown as the next stop once no guide marker is.</summary>
    public Vector3 Finish { get; set; }

    /// <summary>The guide marker lists whose shown entries are the stops.</summary>
    public List<List<GameObject>> MarkerLists { get; } = [];

    /// <summary>The map position of world point <paramref name="world"/>, kept inside the map.</summary>
    public Vector2 MapPoint(Vector3 world)
    {
        var p = Origin + new Vector2(world.X, -world.Z) * Scale;
        return Vector2.Clamp(p, new Vector2(-HalfSize), new Vector2(HalfSize));
    }

    /// <summary>The marker the stop dot shows, or null when it shows the finish.</summary>
    public GameObject? ShownStop => _shownStop;

    protected override void Start()
    {
        foreach (var list in MarkerLists) _markers.AddRange(list);
    }

    protected override void LateUpdate()
    {
        if (Vehicle is null) return;
        var at = Vehicle.Position;
        VehicleDot.AnchoredPosition = MapPoint(at);
        Point(VehicleDot, MathX.YawDegrees(Vehicle.Rotation));
        _shownStop = NearestShownMarker(at);
        StopDot.AnchoredPosition = MapPoint(_shownStop?.Transform.Position ?? Finish);
        ShowNextTurn(at);
    }

    /// <summary>Turns the dot's arrow to a heading of <paramref name="yaw"/> degrees: with north up and east right,
    /// a heading's yaw is its clockwise angle on the map.</summary>
    private static void Point(RectTransform dot, float yaw)
    {
        if (dot.GetComponent<Image>() is { } image) image.IconAngle = yaw;
    }

    private void ShowNextTurn(Vector3 at)
    {
        if (Progress is null) return;
        Progress.Update(at);
        NextTurn = Progress.NextTurn();
        TurnDot.GameObject.SetActive(NextTurn is not null);
        if (NextTurn is not { } turn) return;
        var track = Progress.Track;
        var corner = track.PointAt(turn.Along);
        TurnDot.AnchoredPosition = MapPoint(new Vector3(corner.X, 0, corner.Y));
        var way = track.DirectionAt(turn.Along + 10);
        Point(TurnDot, MathF.Atan2(way.X, way.Y) * MathX.Rad2Deg);
    }

    private GameObject? NearestShownMarker(Vector3 from)
    {
        GameObject? nearest = null;
        var best = float.MaxValue;
        foreach (var marker in _markers)
        {
            if (!marker.ActiveInHierarchy) continue;
            var d = Vector3.DistanceSquared(marker.Transform.Position, from);
            if (d >= best) continue;
            best = d;
            nearest = marker;
        }
        return nearest;
    }
}
