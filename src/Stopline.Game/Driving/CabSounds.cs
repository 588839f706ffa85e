using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game;

/// <summary>
/// What the driver hears from the chosen bus besides its engine: the indicator relay ticking in step with the lamps
/// while an indicator or the hazards are on, and the reverse beeper while the bus backs with its engine running.
/// </summary>
public sealed class CabSounds : Behaviour
{
    private bool _lit;

    public Gamemanager Game { get; set; } = null!;

    public AudioSource Relay { get; set; } = null!;

    public AudioSource Beeper { get; set; } = null!;

    public EngineSound Engine { get; set; } = null!;

    protected override void Update()
    {
        if (Game.PlayerVehicle is not { ActiveInHierarchy: true } vehicle) return;
        var controller = vehicle.GetComponent<VehicleController>()!;
        var lit = controller.Indicator != IndicatorState.Off && World.Time.Time % (2 * controller.BlinkInterval) < controller.BlinkInterval;
        if (lit != _lit && controller.Indicator != IndicatorState.Off) Relay.PlayOneShot(lit ? Sounds.IndicatorTick : Sounds.IndicatorTock);
        _lit = lit;
        var backing = Engine.Running && vehicle.GetComponent<Gearbox>() is { Reversing: true };
        if (backing && !Beeper.IsPlaying) Beeper.Play();
        else if (!backing) Beeper.Stop();
    }
}
