using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Self-cancelling indicators, as a real bus has: a left or right indicator goes off once the vehicle has turned
/// <see cref="TurnDegrees"/> the way it signals and the wheel has come back to straight. A lane change, a turn the
/// other way or the hazard lights leave it on.
/// </summary>
public sealed class IndicatorCancel : Behaviour
{
    /// <summary>How far the vehicle must have turned the signalled way, in degrees.</summary>
    public const float TurnDegrees = 60f;

    /// <summary>How near straight the wheel must be back, as a fraction of full lock.</summary>
    public const float StraightWheel = 0.15f;

    private VehicleController _controller = null!;
    private IndicatorState _watched;
    private float _fromYaw;

    protected override void Awake() => _controller = GetComponent<VehicleController>()!;

    protected override void Update()
    {
        var state = _controller.Indicator;
        var yaw = MathX.YawDegrees(Transform.Rotation);
        if (state != _watched)
        {
            (_watched, _fromYaw) = (state, yaw);
            return;
        }
        if (state is not (IndicatorState.Left or IndicatorState.Right)) return;
        var turned = MathX.DeltaAngle(_fromYaw, yaw) * (state == IndicatorState.Right ? 1 : -1);
        if (turned < TurnDegrees || MathF.Abs(_controller.WheelSteer) > StraightWheel) return;
        _controller.Indicator = _watched = IndicatorState.Off;
    }
}
