using System.Globalization;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Keeps the top bar's coin balance in step with the stored coins: a completion's pay and a watched video's
/// doubling show there at once, not only when the next level loads.</summary>
public sealed class CoinBalance : Behaviour
{
    private int _shown = -1;

    public Text Label { get; set; } = null!;

    protected override void LateUpdate()
    {
        var coins = World.Settings.Coins();
        if (coins == _shown) return;
        _shown = coins;
        Label.Value = coins.ToString(CultureInfo.InvariantCulture);
    }
}
