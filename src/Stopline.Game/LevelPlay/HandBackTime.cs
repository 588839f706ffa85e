using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Game time runs at its normal rate again whenever a scene hands the bus back to the player (the player's
/// view and the driving controls both showing again), so a speed-up pressed for a cutscene or a stop ends with it.</summary>
public sealed class HandBackTime : Behaviour
{
    public Gamemanager Game = null!;

    private bool _driving;

    protected override void LateUpdate()
    {
        var driving = Game.chaseCamera.ActiveSelf && Game.UI101.ActiveInHierarchy;
        if (driving && !_driving) World.Time.TimeScale = 1;
        _driving = driving;
    }
}
