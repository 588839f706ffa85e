using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// The "SIGNAL RIGHT" hint of city level 0 asks for the right indicator only until it is on or the marked corner
/// has judged the bus, so it never invites the player to switch a correct signal off again.
/// </summary>
public sealed class CornerHint : Behaviour
{
    /// <summary>Whether the hint still has something to ask.</summary>
    public static bool Wanted(Gamemanager game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (game.PlayerVehicle?.GetComponent<VehicleController>() is not { } controller) return false;
        var corner = game.level[0].GetComponentInChildren<RightIndicator>(includeInactive: true);
        return controller.Indicator != IndicatorState.Right && corner?.GetComponent<BoxCollider>() is { Enabled: true };
    }

    protected override void Update()
    {
        if (Gamemanager.instacen is { } game && !Wanted(game)) GameObject.SetActive(false);
    }
}
