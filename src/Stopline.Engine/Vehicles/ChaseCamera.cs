using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// Follows <see cref="Target"/> from behind at <see cref="Distance"/> metres and <see cref="Height"/> metres up,
/// smoothing its motion and looking at a point just above the target. Solid boxes between the target and the
/// camera pull it in, so it never ends up inside a building. Switching it on snaps it behind the target.
/// <para>The camera component itself usually sits on a child of this object, so an animator on this
/// object can shake that child (a start-up "jerk" flag bound to a shake clip) while the follow moves the object.</para>
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    private const float WallMargin = 0.3f;

    public Transform? Target { get; set; }

    /// <summary>Horizontal distance behind the target in metres.</summary>
    public float Distance { get; set; } = 10f;

    /// <summary>Height above the target in metres.</summary>
    public float Height { get; set; } = 4f;

    /// <summary>Height of the aim point above the target.</summary>
    public float LookHeight { get; set; } = 1.5f;

    /// <summary>How quickly the camera closes on its place behind the target (per second; higher is stiffer).</summary>
    public float PositionDamping { get; set; } = 6f;

    /// <summary>How quickly it swings round when the target turns (per second).</summary>
    public float HeadingDamping { get; set; } = 4f;

    private float _heading;

    /// <summary>Places the camera at once where the follow would settle.</summary>
    private void Snap()
    {
        if (Target is null) return;
        _heading = MathX.YawDegrees(Target.Rotation);
        Place(1f, 1f);
    }

    protected internal override void OnEnable() => Snap();

    protected internal override void LateUpdate()
    {
        if (Target is null) return;
        var dt = World.Time.DeltaTime;
        Place(1 - MathF.Exp(-HeadingDamping * dt), 1 - MathF.Exp(-PositionDamping * dt));
    }

    /// <summary>Pulls the camera in front of the first solid box between the pivot and it.</summary>
    private Vector3 Unobstructed(Vector3 pivot, Vector3 position)
    {
        var toCamera = position - pivot;
        var length = toCamera.Length();
        if (length < 1e-4f || !World.Physics.Raycast(pivot, toCamera, length, out var hit)) return position;
        return pivot + toCamera / length * MathF.Max(0, hit.Distance - WallMargin);
    }

    private void Place(float headingBlend, float positionBlend)
    {
        var target = Target!;
        _heading += MathX.DeltaAngle(_heading, MathX.YawDegrees(target.Rotation)) * headingBlend;
        var yaw = _heading * MathX.Deg2Rad;
        var back = new Vector3(-MathF.Sin(yaw), 0, -MathF.Cos(yaw));
        var pivot = target.Position + Vector3.UnitY * LookHeight;
        var desired = target.Position + back * Distance + Vector3.UnitY * Height;
        var position = Vector3.Lerp(Transform.Position, desired, positionBlend);
        Transform.Position = Unobstructed(pivot, position);
        Transform.LookAt(pivot);
    }
}
