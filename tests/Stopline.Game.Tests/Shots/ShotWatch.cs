using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Shots;

/// <summary>What the player sees in one frame: the camera that renders (or none), whether a black cover (the fade or
/// the loading cover) hides the scene, where the chosen bus stands, and which of the scene's people and scripted
/// vehicles the rendering camera shows.</summary>
internal sealed record ShotFrame(double Time, Camera? Camera, bool Chase, bool Covered, Vector3 Bus, float BusYaw, Vector3 BusVelocity,
    IReadOnlySet<GameObject> Seen);

/// <summary>
/// Records a <see cref="ShotFrame"/> after every frame of a level, and judges what a camera shows: whether a point is
/// inside its view, nearer than its fog and not hidden behind a solid box.
/// </summary>
internal sealed class ShotWatch
{
    /// <summary>The window's aspect ratio the views are judged at.</summary>
    private const float Aspect = 16f / 9f;

    private readonly Gamemanager _game;
    private readonly List<GameObject> _subjects;

    public ShotWatch(Gamemanager game)
    {
        _game = game;
        _subjects =
        [
            .. game.girl.Select(a => a.GameObject), .. game.L7girls.Select(a => a.GameObject), .. game.man.Select(a => a.GameObject),
            .. game.bus.Select(a => a.GameObject), .. game.m2_Passengers, .. game.Passengers.SelectMany(Figures), game.ship, game.croos_bus,
            .. game.playerman, .. game.player.SelectMany(p => Enumerable.Range(0, p.Transform.ChildCount).Select(i => p.Transform.GetChild(i).GameObject)),
        ];
    }

    public List<ShotFrame> Frames { get; } = [];

    /// <summary>Records the frame the world has just run.</summary>
    public void Record(World world)
    {
        var bus = _game.player[Garage._index];
        var body = bus.GetComponent<Rigidbody>()!;
        var camera = RenderSettings.FindRenderingCamera(world);
        var chase = camera is not null && Within(camera.Transform, _game.chaseCamera.Transform);
        var seen = new HashSet<GameObject>();
        if (camera is not null && !chase)
            foreach (var subject in _subjects)
                if (subject.ActiveInHierarchy && Sees(camera, subject.Transform.Position + Vector3.UnitY * 1.2f, subject.Transform)) seen.Add(subject);
        Frames.Add(new ShotFrame(world.Time.Time, camera, chase, _game.fadepanel[0].ActiveInHierarchy || _game.load.ActiveInHierarchy,
            bus.Transform.Position, MathX.YawDegrees(bus.Transform.Rotation), body.Velocity, seen));
    }

    /// <summary>Whether <paramref name="point"/> is inside <paramref name="camera"/>'s view, nearer than its fog, with no
    /// solid box between but <paramref name="subject"/>'s own.</summary>
    public static bool Sees(Camera camera, Vector3 point, Transform? subject = null)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var eye = camera.Transform.Position;
        var local = Vector3.Transform(point - eye, Quaternion.Inverse(camera.Transform.Rotation));
        if (local.Z <= camera.NearClip || local.Z > camera.FarClip * 0.55f) return false;
        var tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        if (MathF.Abs(local.Y) > local.Z * tan || MathF.Abs(local.X) > local.Z * tan * Aspect) return false;
        var toPoint = point - eye;
        var distance = toPoint.Length();
        return !camera.World.Physics.Raycast(eye, toPoint / distance, distance - 0.6f, out var hit)
            || (subject is not null && Within(hit.Collider.Transform, subject));
    }

    private static bool Within(Transform t, Transform root)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    private static IEnumerable<GameObject> Figures(GameObject group) =>
        group.Transform.ChildCount == 0 ? [group] : Enumerable.Range(0, group.Transform.ChildCount).Select(i => group.Transform.GetChild(i).GameObject);
}
