using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game;

/// <summary>What a subject of the shot log is.</summary>
public enum ShotSubjectKind
{
    /// <summary>The player's chosen bus.</summary>
    Bus,
    Walker,
    /// <summary>A vehicle the level scripts drive or switch on: the other buses, the ship, the crossing bus.</summary>
    Scripted,
    /// <summary>A car driven by the traffic code.</summary>
    Traffic,
}

/// <summary>One person or vehicle the shot log follows, with what it last wrote of it.</summary>
public sealed class ShotSubject(int id, GameObject body, ShotSubjectKind kind)
{
    public int Id { get; } = id;

    public GameObject Body { get; } = body;

    public ShotSubjectKind Kind { get; } = kind;

    public PathFollower? Follower { get; } = body.GetComponent<PathFollower>();

    public Animator? Animator { get; } = body.GetComponent<Animator>();

    public BoxCollider? Box { get; } = body.GetComponent<BoxCollider>();

    private int _placementSeen = -1;

    internal int FlagChangesSeen { get; set; }

    internal Dictionary<string, bool> FlagsWritten { get; } = new(StringComparer.Ordinal);

    internal SubjectState Written { get; set; }

    /// <summary>The point a camera must see: the middle of its solid box, or chest height of a person.</summary>
    public Vector3 SightPoint => Box is { } box
        ? Vector3.Transform(box.Center, Body.Transform.Rotation) + Body.Transform.Position
        : Body.Transform.Position + new Vector3(0, 1.1f, 0);

    /// <summary>Its state now; a subject that stays switched off reads as its last written state.</summary>
    internal SubjectState Read()
    {
        var active = Body.ActiveInHierarchy;
        if (!active) return Written with { Active = false };
        var t = Body.Transform;
        var moved = !Written.Active || t.ChangeCount != _placementSeen;
        _placementSeen = t.ChangeCount;
        return new SubjectState(true, moved ? t.Position : Written.Position, moved ? MathX.YawDegrees(t.Rotation) : Written.Yaw,
            Follower is { Enabled: true } f ? f.Speed : 0, Follower?.Waypoints.Count ?? 0, Animator?.Enabled ?? false);
    }
}

/// <summary>A subject's state as the log writes it; small moves under the log's precision do not count as changes, nor
/// does anything but switching on while it stays switched off.</summary>
internal readonly record struct SubjectState(bool Active, Vector3 Position, float Yaw, float Speed, int Points, bool Animating)
{
    public bool Differs(SubjectState other) =>
        Active != other.Active
        || (Active && (Speed != other.Speed || Points != other.Points || Animating != other.Animating
            || Vector3.DistanceSquared(Position, other.Position) > 1e-6f || MathF.Abs(MathX.DeltaAngle(Yaw, other.Yaw)) > 0.05f));
}

/// <summary>Everyone and everything a level's scenes can act on, found once per game scene: the player's bus, every
/// walker (a figure with a path follower, or a walker the controller animates, or the family of the stop zone), the
/// scripted vehicles (with the stop zone's passing bus) and the traffic; with the bus doors and the HUD's rule banners
/// and hints.</summary>
public sealed class ShotCast
{
    private readonly Dictionary<GameObject, ShotSubject> _byBody = [];

    private ShotCast(Gamemanager game)
    {
        Game = game;
        Bus = Add(game.PlayerVehicle!, ShotSubjectKind.Bus);
        Controls = game.UI101.GetComponent<VehicleControls>()!;
        foreach (var walker in game.man.Concat(game.girl).Concat(game.L7girls)) Add(walker.GameObject, ShotSubjectKind.Walker);
        foreach (var follower in game.World.FindObjectsOfType<PathFollower>(includeInactive: true))
            Add(follower.GameObject, follower.Transform.Find("Head") is null ? ShotSubjectKind.Scripted : ShotSubjectKind.Walker);
        foreach (var bus in game.bus) Add(bus.GameObject, ShotSubjectKind.Scripted);
        foreach (var bus in game.levelbus.Concat(game.buss).Append(game.ship).Append(game.croos_bus)) Add(bus, ShotSubjectKind.Scripted);
        foreach (var zone in game.World.FindObjectsOfType<pick>(includeInactive: true))
        {
            foreach (var person in zone.family101.Transform.Children) Add(person.GameObject, ShotSubjectKind.Walker);
            Add(zone.bus00.GameObject, ShotSubjectKind.Scripted);
        }
        foreach (var car in game.World.FindObjectsOfType<TrafficCar>(includeInactive: true)) Add(car.GameObject, ShotSubjectKind.Traffic);
        Doors = [.. game.doors.Select(d => d.GetComponent<DoorGauge>())];
        Banners = game.GetComponent<HudMessages>()!.Banners;
        Occluders = new ShotOccluders(Subjects);
    }

    public Gamemanager Game { get; }

    /// <summary>The driving panel; while it is hidden the player cannot drive.</summary>
    public VehicleControls Controls { get; }

    public ShotSubject Bus { get; }

    /// <summary>What can hide a subject from a shot camera.</summary>
    public ShotOccluders Occluders { get; }

    public List<ShotSubject> Subjects { get; } = [];

    /// <summary>The gauges of the controller's door animators, by index (null for a door without one).</summary>
    public List<DoorGauge?> Doors { get; }

    /// <summary>The rule banners, hints and pop-ups that may show over the driving view.</summary>
    public IReadOnlyList<GameObject> Banners { get; }

    public static ShotCast Of(Gamemanager game) => new(game ?? throw new ArgumentNullException(nameof(game)));

    /// <summary>The subject that <paramref name="obj"/> is, or is part of.</summary>
    public ShotSubject? Owning(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (_byBody.TryGetValue(t.GameObject, out var subject)) return subject;
        return null;
    }

    /// <summary>The subject whose body carries door <paramref name="index"/>'s model.</summary>
    public ShotSubject? DoorOwner(int index) => Doors[index] is { } gauge ? Owning(gauge.GameObject) : null;

    private ShotSubject Add(GameObject body, ShotSubjectKind kind)
    {
        if (_byBody.TryGetValue(body, out var known)) return known;
        var subject = new ShotSubject(Subjects.Count, body, kind);
        Subjects.Add(subject);
        _byBody.Add(body, subject);
        return subject;
    }
}
