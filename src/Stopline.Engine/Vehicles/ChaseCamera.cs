using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// Follows <see cref="Target"/> from behind at <see cref="Distance"/> metres and <see cref="Height"/> metres up,
/// smoothing its motion and looking at a point just above the target. Solid boxes between the target and the
/// camera pull it in, so it never ends up inside a building; where that would put it inside the target itself (a
/// wall close behind a bus), it rises over the target instead. Switching it on snaps it behind the target.
/// <para>The camera component itself usually sits on a child of this object, so an animator on this
/// object can shake that child (a start-up "jerk" flag bound to a shake clip) while the follow moves the object.</para>
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    private const float WallMargin = 0.3f;

    /// <summary>The steps, in degrees above the follow's own line, tried when a wall pulls the camera into the target.</summary>
    private static readonly float[] RiseAngles = [15f, 30f, 45f, 60f, 75f];

    public Transform? Target { get; set; }

    /// <summary>Horizontal distance behind the target in metres.</summary>
    public float Distance { get; set; } = 10f;

    /// <summary>Height above the target in metres.</summary>
    public float Height { get; set; } = 4f;

    /// <summary>Scales <see cref="Distance"/> and <see cref="Height"/> together (a farther view of the same follow).</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Height of the aim point above the target.</summary>
    public float LookHeight { get; set; } = 1.5f;

    /// <summary>How quickly the camera closes on its place behind the target (per second; higher is stiffer).</summary>
    public float PositionDamping { get; set; } = 6f;

    /// <summary>How quickly it swings round when the target turns (per second).</summary>
    public float HeadingDamping { get; set; } = 4f;

    private readonly List<BoxCollider> _targetBoxes = [];
    private Transform? _boxesOf;
    private float _heading;
    private float _targetYaw;
    private Vector3 _desired;

    /// <summary>Places the camera at once where the follow would settle.</summary>
    private void Snap()
    {
        if (Target is null) return;
        _heading = MathX.YawDegrees(Target.Rotation);
        _targetYaw = _heading;
        _desired = Desired(Target, _heading);
        Place(_desired);
    }

    protected internal override void OnEnable() => Snap();

    protected internal override void LateUpdate()
    {
        if (Target is not { } target) return;
        var dt = World.Time.DeltaTime;
        var yaw = MathX.YawDegrees(target.Rotation);
        var (keep, carry) = Trail(HeadingDamping, dt);
        var headingLag = MathX.DeltaAngle(_heading, _targetYaw) * keep + MathX.DeltaAngle(_targetYaw, yaw) * carry;
        _heading = yaw - headingLag;
        _targetYaw = yaw;

        var desired = Desired(target, _heading);
        (keep, carry) = Trail(PositionDamping, dt);
        var lag = (_desired - Transform.Position) * keep + (desired - _desired) * carry;
        _desired = desired;
        Place(desired - lag);
    }

    /// <summary>
    /// The exact follow at <paramref name="rate"/> over a frame of <paramref name="dt"/> seconds in which the goal
    /// moved steadily: the lag behind the goal's old place shrinks to <c>Keep</c> of itself, and <c>Carry</c> of
    /// the goal's move is still to close. So a goal moving steadily is trailed by its speed over the rate at any
    /// frame rate, and uneven frames do not shake it on screen.
    /// </summary>
    private static (float Keep, float Carry) Trail(float rate, float dt)
    {
        var x = rate * dt;
        if (x < 1e-6f) return (1f, 1f);
        var keep = MathF.Exp(-x);
        return (keep, (1 - keep) / x);
    }

    /// <summary>Where the camera settles behind <paramref name="target"/> seen along <paramref name="heading"/> degrees.</summary>
    private Vector3 Desired(Transform target, float heading)
    {
        var yaw = heading * MathX.Deg2Rad;
        var back = new Vector3(-MathF.Sin(yaw), 0, -MathF.Cos(yaw));
        return target.Position + (back * Distance + Vector3.UnitY * Height) * Zoom;
    }

    /// <summary>Pulls the camera in front of the first solid box between the pivot and it.</summary>
    private Vector3 Unobstructed(Vector3 pivot, Vector3 position)
    {
        var toCamera = position - pivot;
        var length = toCamera.Length();
        if (length < 1e-4f || !World.Physics.Raycast(pivot, toCamera, length, out var hit)) return position;
        return pivot + toCamera / length * MathF.Max(0, hit.Distance - WallMargin);
    }

    private void Place(Vector3 position)
    {
        var pivot = Target!.Position + Vector3.UnitY * LookHeight;
        var placed = Unobstructed(pivot, position);
        Transform.Position = InsideTarget(placed) ? RisenOver(pivot, position) ?? placed : placed;
        Transform.LookAt(pivot);
    }

    /// <summary>The follow's line from <paramref name="pivot"/> to <paramref name="position"/>, tilted up step by step
    /// in its own vertical plane: the first place clear of walls and outside the target, or null if none is.</summary>
    private Vector3? RisenOver(Vector3 pivot, Vector3 position)
    {
        var line = position - pivot;
        var length = line.Length();
        var flat = line with { Y = 0 };
        if (length < 1e-4f || flat.LengthSquared() < 1e-8f) return null;
        flat = Vector3.Normalize(flat);
        var start = MathF.Asin(Math.Clamp(line.Y / length, -1f, 1f));
        foreach (var rise in RiseAngles)
        {
            var angle = MathF.Min(start + rise * MathX.Deg2Rad, 80f * MathX.Deg2Rad);
            var way = flat * MathF.Cos(angle) + Vector3.UnitY * MathF.Sin(angle);
            var candidate = Unobstructed(pivot, pivot + way * length);
            if (!InsideTarget(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Whether <paramref name="point"/> lies within the wall margin of one of the target's own solid boxes.</summary>
    private bool InsideTarget(Vector3 point)
    {
        if (_boxesOf != Target)
        {
            _boxesOf = Target;
            _targetBoxes.Clear();
            if (Target is not null) _targetBoxes.AddRange(Target.GameObject.GetComponentsInChildren<BoxCollider>(true));
        }
        foreach (var box in _targetBoxes)
            if (box.IsActiveAndEnabled && !box.IsTrigger && box.WorldBox().Contains(point, WallMargin)) return true;
        return false;
    }
}
