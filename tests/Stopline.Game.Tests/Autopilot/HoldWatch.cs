using Stopline.Engine;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// Watches a run for holds the screen does not explain: the bus held by a zone, line, light or stop (its drag above
/// free, not the player's own brake or the pause) for longer than <see cref="Grace"/> while the hold banner is
/// hidden; the finish and the failure, which end the level, are no holds.
/// </summary>
internal sealed class HoldWatch(Gamemanager game)
{
    /// <summary>A hold may go unexplained this long: the frames in which a scene starts.</summary>
    public const double Grace = 0.5;

    private double _unexplained;

    /// <summary>The holds that went unexplained, where and how long.</summary>
    public List<string> Unexplained { get; } = [];

    public void Frame(float dt)
    {
        if (game.PlayerVehicle?.GetComponent<Rigidbody>() is not { } body) return;
        var ending = game.completeimg.ActiveSelf || game.complete.ActiveSelf || game.completeM3.ActiveSelf || game.fail.ActiveSelf;
        var held = body.Drag > Gamemanager.FreeDrag * 2 && body.Drag != Gamemanager.BrakeDrag && !game.pause.ActiveSelf && !ending;
        if (held && !game.holdNotice.GameObject.ActiveSelf) _unexplained += dt;
        else
        {
            if (_unexplained > Grace)
                Unexplained.Add(FormattableString.Invariant($"{_unexplained:F1} s at drag {body.Drag} until {game.World.Time.Time:F0} s"));
            _unexplained = 0;
        }
    }
}
