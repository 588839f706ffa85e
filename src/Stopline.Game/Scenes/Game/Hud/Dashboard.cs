/*
 * Polls the vehicle in Update and writes to widgets assigned from outside, which must all be set
 * before the first update that has a vehicle. The speed text and dial change only with the rounded
 * speed, while the lamps are recoloured on every such update.
 */
using System.Globalization;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The speedometer with the gear, and the indicator lamps of the HUD, fed each frame by the chosen vehicle's controller.</summary>
public sealed class Dashboard : Behaviour
{
    /// <summary>
    /// Starts at -1 so that a standing vehicle's 0 still counts as a change and gets written.
    /// </summary>
    private int _shownSpeed = -1;

    public VehicleController? Vehicle { get; set; }

    public Image Dial { get; set; } = null!;

    public Text Speed { get; set; } = null!;

    /// <summary>"R" while the vehicle backs, the forward gear otherwise.</summary>
    public Text Gear { get; set; } = null!;

    public Image LeftLamp { get; set; } = null!;

    public Image RightLamp { get; set; } = null!;

    public static readonly Color LampOff = Color.Hex("#3A4656");
    public static readonly Color LampOn = Color.Hex("#FF9A1F");

    protected override void Update()
    {
        if (Vehicle is null) return;
        var speed = (int)MathF.Round(Vehicle.CurrentSpeedKmh);
        if (speed != _shownSpeed)
        {
            _shownSpeed = speed;
            Speed.Value = speed.ToString(CultureInfo.InvariantCulture);
            // The floor of 1 avoids dividing by a zero top speed; 40 of 80 km/h fills half the
            // dial.
            Dial.FillAmount = Math.Clamp(Vehicle.CurrentSpeedKmh / Math.Max(1, Vehicle.MaxSpeedKmh), 0, 1);
        }
        if (Vehicle.GetComponent<Gearbox>() is { } gearbox)
            Gear.Value = gearbox.Reversing ? "R" : gearbox.Gear.ToString(CultureInfo.InvariantCulture);
        // With an interval of 0.5 s, lamps are lit for the first half of each second of world
        // time, whenever the indicator was switched on.
        var lit = World.Time.Time % (2 * Vehicle.BlinkInterval) < Vehicle.BlinkInterval;
        var state = Vehicle.Indicator;
        LeftLamp.Color = lit && state is IndicatorState.Left or IndicatorState.All ? LampOn : LampOff;
        RightLamp.Color = lit && state is IndicatorState.Right or IndicatorState.All ? LampOn : LampOff;
    }
}
