using System.Globalization;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>What the bus waits for while a line, a light or a stop holds it.</summary>
public enum HoldKind
{
    StopLine,
    GiveWay,
    RedLight,
    Signal,
    Pedestrians,
    Boarding,
    Alighting,
    Rocks,
    Parked,
}

/// <summary>
/// The banner that says what the bus waits for, with a countdown where the wait has a length, and "GO" once the
/// wait is over. A wait that holds the bus ends by itself when the bus's drag is back to free; the banner leaves the
/// screen to the completion and failure panels. The HUD's messages tick it at the end of every frame, after the
/// scenes' sequences (so "GO" shows in the frame the bus is let go), and also while a shot hides the prompts (so a
/// wait that begins and ends behind a shot still ends).
/// </summary>
public sealed class HoldNotice : Behaviour
{
    public const string GoText = "GO";
    private const float GoShown = 1.5f;

    private static readonly Dictionary<HoldKind, string> Texts = new()
    {
        [HoldKind.StopLine] = "Stop at the line",
        [HoldKind.GiveWay] = "Give way",
        [HoldKind.RedLight] = "Red light: wait for green",
        [HoldKind.Signal] = "Wait for green",
        [HoldKind.Pedestrians] = "Pedestrians crossing",
        [HoldKind.Boarding] = "Passengers boarding",
        [HoldKind.Alighting] = "Passengers getting off",
        [HoldKind.Rocks] = "Rocks on the track",
        [HoldKind.Parked] = "Parked in the finish bay",
    };

    public Text Message = null!;

    private float _left;
    private bool _untilFree;
    private bool _held;
    private float _goLeft;

    /// <summary>The wait shown now, or null (hidden or showing "GO").</summary>
    public HoldKind? Waiting { get; private set; }

    /// <summary>Shows a wait of <paramref name="seconds"/> (0: of no set length); <paramref name="untilFree"/> ends
    /// it with "GO" when the bus is released.</summary>
    public void Wait(HoldKind kind, float seconds = 0, bool untilFree = true)
    {
        Waiting = kind;
        _left = seconds;
        _untilFree = untilFree;
        _held = false;
        GameObject.SetActive(true);
        Refresh();
    }

    /// <summary>Ends the wait with "GO".</summary>
    public void Go()
    {
        Waiting = null;
        _goLeft = GoShown;
        Message.Value = GoText;
        GameObject.SetActive(true);
    }

    /// <summary>Hides the banner if it shows the wait <paramref name="kind"/> (the bus left without waiting).</summary>
    public void Drop(HoldKind kind)
    {
        if (Waiting != kind) return;
        Waiting = null;
        GameObject.SetActive(false);
    }

    /// <summary>Counts the wait down and ends it; called once a frame by the HUD's messages.</summary>
    internal void Tick()
    {
        var dt = World.Time.DeltaTime;
        if (Gamemanager.instacen is { } game && (game.complete.ActiveSelf || game.completeM3.ActiveSelf || game.fail.ActiveSelf))
        {
            Waiting = null;
            GameObject.SetActive(false);
            return;
        }
        if (Waiting is null)
        {
            _goLeft -= dt;
            if (_goLeft <= 0) GameObject.SetActive(false);
            return;
        }
        _left = MathF.Max(0, _left - dt);
        if (_untilFree && Gamemanager.instacen?.PlayerVehicle?.GetComponent<Rigidbody>() is { } body)
        {
            if (body.Drag > Gamemanager.FreeDrag * 2) _held = true;
            else if (_held)
            {
                Go();
                return;
            }
        }
        Refresh();
    }

    private void Refresh()
    {
        var what = Texts[Waiting!.Value];
        Message.Value = _left > 0 ? string.Create(CultureInfo.InvariantCulture, $"{what}: {MathF.Ceiling(_left):0} s") : what;
    }
}
