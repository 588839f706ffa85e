using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game;

/// <summary>
/// The chosen bus's engine, on the object that rides along with it: silent until started (by the engine key, or as
/// soon as the driving controls first show), then the starter cranks and the engine catches, and from then on the
/// loop idles and rises in pitch and volume with the engine speed of the bus's gearbox and the throttle, dipping for
/// a moment at each gear change. One source plays it, so the bus never has two engines.
/// </summary>
public sealed class EngineSound : Behaviour
{
    /// <summary>Seconds from the starter's first turn to the engine running on its own.</summary>
    public const float CatchSeconds = 1.2f;

    private const float IdleVolume = 0.3f;
    private const float ThrottleVolume = 0.2f;
    private const float RevVolume = 0.25f;
    private const float ShiftSeconds = 0.25f;
    private const float ShiftDip = 0.55f;

    private AudioSource _source = null!;
    private double _catchAt;
    private double _shiftUntil;
    private int _shifts;

    public Gamemanager Game { get; set; } = null!;

    /// <summary>Started: cranking or running.</summary>
    public bool Running { get; private set; }

    protected override void Awake() => _source = GetComponent<AudioSource>()!;

    public void StartEngine()
    {
        if (Running) return;
        Running = true;
        _source.PlayOneShot(Sounds.EngineStart);
        _catchAt = World.Time.Time + CatchSeconds;
    }

    // After the update, so the gearbox has already taken this frame's speed.
    protected override void LateUpdate()
    {
        if (!Running && Game.UI101.ActiveInHierarchy) StartEngine();
        if (!Running || World.Time.Time < _catchAt) return;
        if (!_source.IsPlaying) _source.Play();
        if (Game.PlayerVehicle?.GetComponent<Gearbox>() is not { } gearbox) return;
        if (gearbox.Shifts != _shifts)
        {
            _shifts = gearbox.Shifts;
            _shiftUntil = World.Time.Time + ShiftSeconds;
        }
        var throttle = MathF.Abs(Game.PlayerVehicle.GetComponent<VehicleController>()!.Throttle);
        var rev = (gearbox.Rpm - Gearbox.IdleRpm) / (Gearbox.RedlineRpm - Gearbox.IdleRpm);
        var shifting = World.Time.Time < _shiftUntil;
        _source.Pitch = gearbox.Rpm / Gearbox.IdleRpm;
        _source.Volume = (IdleVolume + ThrottleVolume * (shifting ? 0 : throttle) + RevVolume * rev) * (shifting ? ShiftDip : 1);
    }
}
