using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Works the driving panel the way a player's keys do: holds the pedal and arrow buttons that are shown, turns the
/// steering wheel through its axis, and clicks the indicator buttons. With arrow buttons a steering between full
/// locks comes from choosing, each frame, the arrow (or none) that brings the front wheels, which turn towards the
/// held arrow at the vehicle's steering rate, nearest to the asked value, from where they are seen to stand (the
/// physics steps do not fall evenly on frames, so a count of the frames each arrow was held drifts away from them).
/// </summary>
public sealed class PanelHands
{
    private readonly VehicleControls _panel;
    private readonly Button? _indicatorLeft;
    private readonly Button? _indicatorRight;
    private readonly VehicleController _vehicle;

    public PanelHands(VehicleControls panel, VehicleController vehicle)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(vehicle);
        _panel = panel;
        _vehicle = vehicle;
        _indicatorLeft = panel.IndicatorLeftImage?.GetComponent<Button>();
        _indicatorRight = panel.IndicatorRightImage?.GetComponent<Button>();
    }

    /// <summary>Whether the panel is on screen to be worked.</summary>
    public bool Shown => _panel.IsActiveAndEnabled;

    /// <summary>Holds the accelerator (<paramref name="pedal"/> 1), the brake (-1, which reverses from a standstill)
    /// or neither (0), and steers from -1 (full left) to 1 (full right), for a frame of <paramref name="dt"/> seconds.</summary>
    public void Drive(int pedal, float steer, float dt)
    {
        Hold(_panel.ThrottleButton, pedal > 0);
        Hold(_panel.BrakeButton, pedal < 0);
        steer = Math.Clamp(steer, -1, 1);
        if (_panel.Scheme == ControlScheme.SteeringWheel)
        {
            _panel.Wheel?.SetAxis(steer);
            return;
        }
        var step = _vehicle.SteeringRate * dt;
        var wheels = _vehicle.WheelSteer;
        var arrow = 0;
        var nearest = MathF.Abs(MathX.MoveTowards(wheels, 0, step) - steer);
        foreach (var candidate in (ReadOnlySpan<int>)[-1, 1])
        {
            var gap = MathF.Abs(MathX.MoveTowards(wheels, candidate, step) - steer);
            if (gap >= nearest) continue;
            nearest = gap;
            arrow = candidate;
        }
        Hold(_panel.RightButton, arrow > 0);
        Hold(_panel.LeftButton, arrow < 0);
    }

    /// <summary>Lets go of every pedal and the steering.</summary>
    public void Release()
    {
        Hold(_panel.ThrottleButton, false);
        Hold(_panel.BrakeButton, false);
        Hold(_panel.RightButton, false);
        Hold(_panel.LeftButton, false);
        _panel.Wheel?.SetAxis(0);
    }

    /// <summary>Clicks the indicator button that brings the vehicle's indicator from <paramref name="now"/> to
    /// <paramref name="wanted"/> (each button switches its side on, or off when it is already on).</summary>
    public void Indicate(IndicatorState wanted, IndicatorState now)
    {
        if (wanted == now) return;
        var side = wanted == IndicatorState.Off ? now : wanted;
        var button = side switch
        {
            IndicatorState.Left => _indicatorLeft,
            IndicatorState.Right => _indicatorRight,
            _ => null,
        };
        if (button is { IsActiveAndEnabled: true }) button.Click();
    }

    private static void Hold(Button? button, bool held)
    {
        if (button is null) return;
        button.SetKeyHeld(held && button.IsActiveAndEnabled);
    }
}
