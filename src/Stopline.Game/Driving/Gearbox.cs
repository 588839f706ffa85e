using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// A simple automatic gearbox on a vehicle: four forward gears picked from the road speed, with a few km/h between
/// the up- and downshift points so a gear holds at a steady speed, and reverse while the vehicle backs. The engine
/// turns with the road speed in gear, never below idle, and revs a little above it under throttle at a standstill.
/// </summary>
public sealed class Gearbox : Behaviour
{
    public const float IdleRpm = 650;
    public const float RedlineRpm = 2200;

    /// <summary>Road speed in km/h at which each gear turns the engine at <see cref="ShiftRpm"/>; past it, it shifts up.</summary>
    private static readonly float[] GearTops = [15, 30, 50, 80];

    private const float ShiftRpm = 2000;
    private const float DownshiftGap = 4;
    private const float StallRev = 450;

    private VehicleController? _controller;

    /// <summary>1 to 4 forward, −1 in reverse.</summary>
    public int Gear { get; private set; } = 1;

    public float Rpm { get; private set; } = IdleRpm;

    /// <summary>How often the gear has changed, counting shifts into and out of reverse.</summary>
    public int Shifts { get; private set; }

    public bool Reversing => Gear < 0;

    protected override void Awake() => _controller = GetComponent<VehicleController>();

    protected override void Update()
    {
        if (_controller is null) return;
        var gear = NextGear(Gear, _controller.ForwardSpeed * 3.6f, _controller.Throttle);
        if (gear != Gear) Shifts++;
        Gear = gear;
        Rpm = RpmIn(gear, _controller.CurrentSpeedKmh, MathF.Abs(_controller.Throttle));
    }

    /// <summary>The gear after <paramref name="gear"/> at <paramref name="kmh"/> (signed, negative backing) with the
    /// accelerator at <paramref name="throttle"/> (negative for reverse).</summary>
    public static int NextGear(int gear, float kmh, float throttle)
    {
        if (kmh < -0.5f || (throttle < 0 && kmh < 0.5f)) return -1;
        if (gear < 0) gear = 1;
        while (gear < GearTops.Length && kmh > GearTops[gear - 1]) gear++;
        while (gear > 1 && kmh < GearTops[gear - 2] - DownshiftGap) gear--;
        return gear;
    }

    /// <summary>Engine speed in <paramref name="gear"/> at <paramref name="kmh"/> with the accelerator at
    /// <paramref name="throttle"/> (0 to 1).</summary>
    public static float RpmIn(int gear, float kmh, float throttle)
    {
        var top = gear < 0 ? GearTops[0] : GearTops[gear - 1];
        var inGear = kmh * ShiftRpm / top;
        return Math.Clamp(MathF.Max(inGear, IdleRpm + throttle * StallRev), IdleRpm, RedlineRpm);
    }
}
