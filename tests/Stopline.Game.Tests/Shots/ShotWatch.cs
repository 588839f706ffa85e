using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Shots;

/// <summary>What the player sees in one frame: the camera that renders (or none), whether a black cover (the fade or
/// the loading cover) hides the scene, whether the completion panel shows, where the chosen bus stands, which of the
/// scene's people and vehicles a shot camera shows, and how far each bus door is open.</summary>
internal sealed record ShotFrame(double Time, Camera? Camera, bool Chase, bool Covered, bool Completed, Vector3 Bus, float BusYaw,
    Vector3 BusVelocity, IReadOnlySet<GameObject> Seen, float[] Doors);

/// <summary>Records a <see cref="ShotFrame"/> after every frame of a level over the shot log's cast.</summary>
internal sealed class ShotWatch
{
    private readonly Gamemanager _game;
    private readonly ShotCast _cast;
    private readonly ShotOccluders _occluders;

    public ShotWatch(Gamemanager game)
    {
        _game = game;
        _cast = ShotCast.Of(game);
        _occluders = new ShotOccluders(_cast.Subjects);
        Starts = _cast.Subjects.ToDictionary(s => s.Body, s => s.Body.Transform.Position);
    }

    /// <summary>Where each of the cast stood when the level had set itself up.</summary>
    public Dictionary<GameObject, Vector3> Starts { get; }

    public List<ShotFrame> Frames { get; } = [];

    /// <summary>Records the frame the world has just run.</summary>
    public void Record(World world)
    {
        var bus = _game.PlayerVehicle!;
        var camera = RenderSettings.FindRenderingCamera(world);
        var chase = camera is not null && Within(camera.Transform, _game.chaseCamera.Transform);
        var seen = new HashSet<GameObject>();
        if (camera is not null && !chase)
            foreach (var subject in _cast.Subjects)
                if (subject.Body.ActiveInHierarchy && ShotSight.Shows(camera, subject.SightPoint, subject.Body, _occluders)) seen.Add(subject.Body);
        Frames.Add(new ShotFrame(world.Time.Time, camera, chase, FadeCover.Hides(_game.fadepanel[0]) || _game.load.ActiveInHierarchy,
            _game.complete.ActiveInHierarchy, bus.Transform.Position, MathX.YawDegrees(bus.Transform.Rotation),
            bus.GetComponent<Rigidbody>()!.Velocity, seen, [.. _cast.Doors.Select(d => d?.Opening ?? 0)]));
    }

    private static bool Within(Transform t, Transform root)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }
}
