using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>What a sign by the route asks of a driver who sees it.</summary>
public enum SignKind
{
    /// <summary>A stop sign: halt at its line.</summary>
    Stop,

    /// <summary>A give-way sign: halt at its line.</summary>
    GiveWay,

    /// <summary>A chevron board at a corner: signal the way the guide line turns there.</summary>
    Chevron,
}

/// <summary>A sign by the route facing the driver, where it stands along the guide line, and what the driver made of it.</summary>
public sealed class RouteSign(GameObject face, SignKind kind, float along)
{
    public GameObject Face { get; } = face;

    public SignKind Kind { get; } = kind;

    public float Along { get; } = along;

    /// <summary>Once the camera has shown it, it is remembered.</summary>
    public bool Seen { get; set; }

    /// <summary>A hold banner came up while the bus stood at it.</summary>
    public bool Waited { get; set; }

    /// <summary>Its wait is over (or the bus passed it).</summary>
    public bool Done { get; set; }
}

/// <summary>
/// What the screen shows a driver of the road ahead, for an autopilot that may use nothing else: the stop, give-way
/// and chevron signs facing the driver by the guide line and the red lamps of the traffic lights at it, each only
/// once the rendering camera shows it (by the shot log's sight test); the words of the hints on screen; and the hold
/// banner. Signs are found once per level by what they look like; a sign once seen is remembered.
/// </summary>
public sealed class ScreenReading
{
    /// <summary>How far from the guide line a sign may stand, in metres, and how squarely it must face the driver.</summary>
    private const float SignReach = 7f;
    private const float FacingDriver = 0.7f;

    /// <summary>How far ahead signs are looked at, in metres.</summary>
    private const float LookAhead = 120f;

    private static readonly (string Name, SignKind Kind)[] SignNames =
        [("StopSign", SignKind.Stop), ("YieldSign", SignKind.GiveWay), ("ChevronBoard", SignKind.Chevron)];

    private readonly World _world;
    private readonly Gamemanager _game;
    private readonly ShotCast _cast;
    private readonly List<Text> _hints = [];
    private readonly List<(TrafficLight Light, float Along)> _lights;
    private readonly HashSet<BoxCollider> _seenSolids = [];

    public ScreenReading(Gamemanager game, RouteTrack track)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(track);
        _game = game;
        _world = game.World;
        _cast = ShotCast.Of(game);
        foreach (var banner in _cast.Banners) _hints.AddRange(banner.GetComponentsInChildren<Text>(includeInactive: true));
        foreach (var t in _world.Roots.ToArray().SelectMany(r => Descendants(r.Transform)))
        {
            var i = Array.FindIndex(SignNames, s => s.Name == t.GameObject.Name);
            if (i < 0) continue;
            var (along, right) = track.Project(RouteTrack.Flat(t.Position));
            if (MathF.Abs(right) > SignReach || along <= 0 || along >= track.Length) continue;
            if (Vector2.Dot(Vector2.Normalize(RouteTrack.Flat(t.Forward)), track.DirectionAt(along)) < FacingDriver) continue;
            Signs.Add(new RouteSign(t.Find("Face")?.GameObject ?? t.GameObject, SignNames[i].Kind, along));
        }
        Signs.Sort(static (a, b) => a.Along.CompareTo(b.Along));
        _lights = RouteLights.Find(_world, track);
    }

    private static IEnumerable<Transform> Descendants(Transform t) => t.Children.SelectMany(Descendants).Prepend(t);

    /// <summary>The signs facing the driver along the guide line, nearest the start first.</summary>
    public List<RouteSign> Signs { get; } = [];

    /// <summary>Whether the hold banner shows a wait (not "GO").</summary>
    public bool HoldShown => _game.holdNotice.GameObject.ActiveSelf && _game.holdNotice.Waiting is not null;

    /// <summary>Whether the screen says to stop for a signal ("STOP – WAIT FOR GREEN").</summary>
    public bool WaitForGreenShown => _game.m3_signal.ActiveSelf;

    /// <summary>The indicator a hint on screen asks for.</summary>
    public IndicatorState HintedIndicator()
    {
        foreach (var text in _hints)
        {
            if (!text.IsActiveAndEnabled) continue;
            if (text.Value.Contains("SIGNAL RIGHT", StringComparison.OrdinalIgnoreCase)) return IndicatorState.Right;
            if (text.Value.Contains("SIGNAL LEFT", StringComparison.OrdinalIgnoreCase)) return IndicatorState.Left;
        }
        return IndicatorState.Off;
    }

    /// <summary>Marks the signs between <paramref name="front"/> and the look-ahead that the camera shows now as seen.</summary>
    public void Look(float front)
    {
        foreach (var sign in Signs)
        {
            if (sign.Seen || sign.Along < front) continue;
            if (sign.Along > front + LookAhead) break;
            if (sign.Face.ActiveInHierarchy && Sees(sign.Face.Transform.Position, sign.Face)) sign.Seen = true;
        }
    }

    /// <summary>Where along the route the traffic lights ahead stand that show red on screen.</summary>
    public IEnumerable<float> RedLightsAhead(float front)
    {
        foreach (var (light, along) in _lights)
        {
            if (along < front || along > front + LookAhead || !light.IsActiveAndEnabled) continue;
            if (light.RedLamps.Any(lamp => lamp.ActiveInHierarchy && Sees(lamp.Transform.Position, lamp))) yield return along;
        }
    }

    /// <summary>Whether the screen shows <paramref name="point"/> of <paramref name="body"/> now.</summary>
    public bool Sees(Vector3 point, GameObject body) =>
        RenderSettings.FindRenderingCamera(_world) is { } camera && ShotSight.Shows(camera, point, body, _cast.Occluders);

    /// <summary>Whether the screen shows a vehicle: the middle of its solid box.</summary>
    public bool SeesVehicle(GameObject vehicle) => _cast.Owning(vehicle) is { } subject && Sees(subject.SightPoint, subject.Body);

    /// <summary>Whether the screen shows a solid <paramref name="box"/> now (the middle of its top) or has shown it before.</summary>
    public bool Remembers(BoxCollider box)
    {
        ArgumentNullException.ThrowIfNull(box);
        if (_seenSolids.Contains(box)) return true;
        var t = box.Transform;
        var top = t.TransformPoint(box.Center + new Vector3(0, box.Size.Y / 2, 0)) + new Vector3(0, 0.05f, 0);
        return Sees(top, box.GameObject) && _seenSolids.Add(box);
    }
}
