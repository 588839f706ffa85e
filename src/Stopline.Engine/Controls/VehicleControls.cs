namespace Stopline.Engine;

/// <summary>
/// The on-screen driving panel: feeds the pedals, steering and indicators of <see cref="Vehicle"/>. It shows
/// <see cref="WheelLayout"/> or <see cref="ButtonLayout"/> for the scheme chosen in <see cref="ControlSchemeSetting"/>
/// and follows a change at once. While it runs it owns the vehicle's inputs; hiding the panel, or disabling this
/// component (as an autopilot does to drive the vehicle itself while the panel stays on screen), lets go of them.
/// The scene (or <see cref="DrivingControlsBuilder"/>) fills the fields and wires the indicator buttons; the horn is
/// held like a pedal and sounds through whatever the scene hangs on it.
/// </summary>
public sealed class VehicleControls : Behaviour
{
    private ControlSchemeSetting? _setting;
    private ControlScheme? _shown;

    public VehicleController? Vehicle { get; set; }

    /// <summary>The elements shown only with the steering wheel.</summary>
    public GameObject? WheelLayout { get; set; }

    /// <summary>The elements shown only with the touch buttons.</summary>
    public GameObject? ButtonLayout { get; set; }

    public SteeringWheel? Wheel { get; set; }

    public Button? LeftButton { get; set; }

    public Button? RightButton { get; set; }

    public Button? ThrottleButton { get; set; }

    /// <summary>Brakes while rolling forward, reverses from a standstill.</summary>
    public Button? BrakeButton { get; set; }

    public Image? IndicatorLeftImage { get; set; }

    public Image? IndicatorRightImage { get; set; }

    public Image? HazardImage { get; set; }

    /// <summary>The scheme of the run; setting it switches every driving panel of the world.</summary>
    public ControlScheme Scheme
    {
        get => ControlSchemeSetting.Of(World).Scheme;
        set => ControlSchemeSetting.Of(World).Scheme = value;
    }

    /// <summary>Switches the vehicle's indicator to <paramref name="state"/>, or off if it already shows it.</summary>
    public void ToggleIndicator(IndicatorState state)
    {
        if (Vehicle is null) return;
        Vehicle.Indicator = Vehicle.Indicator == state ? IndicatorState.Off : state;
    }

    protected internal override void OnEnable()
    {
        _setting = ControlSchemeSetting.Of(World);
        _setting.Changed += Apply;
        Apply(_setting.Scheme);
    }

    protected internal override void OnDisable()
    {
        if (_setting is not null) _setting.Changed -= Apply;
        _shown = null;
        Vehicle?.ReleaseInputs();
    }

    protected internal override void Update()
    {
        var scheme = _setting?.Scheme ?? Scheme;
        if (_shown != scheme) Apply(scheme);
        if (Vehicle is not { IsActiveAndEnabled: true } vehicle) return;
        var wheel = scheme == ControlScheme.SteeringWheel;
        vehicle.Steering = wheel
            ? Wheel?.Value ?? 0
            : (Held(RightButton) ? 1 : 0) - (Held(LeftButton) ? 1 : 0);
        vehicle.SetPedals(Held(ThrottleButton) ? 1 : 0, Held(BrakeButton) ? 1 : 0);
        ShowIndicator(vehicle.Indicator);
    }

    private static bool Held(Button? b) => b is { IsHeld: true, IsActiveAndEnabled: true };

    private void Apply(ControlScheme scheme)
    {
        _shown = WheelLayout is null && ButtonLayout is null ? null : scheme;
        WheelLayout?.SetActive(scheme == ControlScheme.SteeringWheel);
        ButtonLayout?.SetActive(scheme == ControlScheme.TouchButtons);
    }

    private void ShowIndicator(IndicatorState state)
    {
        Light(IndicatorLeftImage, state == IndicatorState.Left);
        Light(IndicatorRightImage, state == IndicatorState.Right);
        Light(HazardImage, state == IndicatorState.All);
    }

    private static void Light(Image? image, bool on)
    {
        if (image is not null) image.IconColor = on ? ControlStyle.IndicatorLit : ControlStyle.Icon;
    }
}
