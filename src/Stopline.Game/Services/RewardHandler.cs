using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Pays a watched rewarded video: the completion panels' coin labels show "1000" (the level's 500 doubled) and
/// 500 more coins are stored. It is the ad service's reward handler while its object is active.
/// </summary>
public sealed class RewardHandler : Behaviour
{
    public const string DoubledReward = "1000";

    private Action? pay;

    protected override void OnEnable() => AdService.Of(World).RewardHandler = pay ??= Pay;

    protected override void OnDisable()
    {
        var ads = AdService.Of(World);
        if (ads.RewardHandler == pay) ads.RewardHandler = null;
    }

    private void Pay()
    {
        var game = Gamemanager.instacen!;
        game.totalCoins.Value = DoubledReward;
        game.totalCoins1.Value = DoubledReward;
        World.Settings.AddCoins(StoredState.Reward);
    }
}
