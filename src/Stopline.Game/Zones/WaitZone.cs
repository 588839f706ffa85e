using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// A zone that measures how long the player's vehicle has stayed inside (not its speed). Once the stay reaches
/// <see cref="Threshold"/> the wait is accepted; leaving resets the measure, vibrates, gives the zone's exit
/// feedback and calls "Delay0" two seconds later.
/// </summary>
public abstract class WaitZone : Behaviour
{
    /// <summary>Step durations summed in floats drift just below a whole number of seconds; a stay of exactly
    /// the threshold must still count.</summary>
    private const float SumTolerance = 1e-4f;
    private const float Delay0After = 2f;

    private float timer;
    private bool actionPerformed;

    /// <summary>The level-play controller of the running scene.</summary>
    protected Gamemanager Game { get; private set; } = null!;

    /// <summary>Seconds the vehicle must stay inside.</summary>
    protected abstract float Threshold { get; }

    /// <summary>What the hold banner says while the vehicle stays inside.</summary>
    protected abstract HoldKind Kind { get; }

    /// <summary>Starts the release; runs once per accepted wait.</summary>
    protected abstract void AcceptWait();

    /// <summary>Feedback of a vehicle leaving while the zone is active.</summary>
    protected abstract void ExitFeedback();

    protected override void Awake() => Game = Gamemanager.instacen!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        timer = 0;
        Game.holdNotice.Wait(Kind, Threshold, untilFree: false);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        timer += World.Time.DeltaTime;
        if (timer + SumTolerance >= Threshold && !actionPerformed)
        {
            AcceptWait();
            actionPerformed = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        timer = 0;
        actionPerformed = false;
        Game.holdNotice.Drop(Kind);
        World.Device.Vibrate();
        ExitFeedback();
        Invoke("Delay0", Delay0After);
    }
}
