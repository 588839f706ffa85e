using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Dresses the garage's price bar for the bus in view: an owned bus (its select button shown) reads "Your bus"
/// with an "Owned" tag in place of its zero price; a bus for sale shows its price under "For sale".</summary>
public sealed class PriceBarLook : Behaviour
{
    private bool? _shownOwned;

    public GameObject SelectButton { get; set; } = null!;

    public Text Title { get; set; } = null!;

    public Text Price { get; set; } = null!;

    public Image Coin { get; set; } = null!;

    public Text OwnedTag { get; set; } = null!;

    protected override void Update()
    {
        var owned = SelectButton.ActiveSelf;
        if (_shownOwned == owned) return;
        _shownOwned = owned;
        Title.Value = owned ? "Your bus" : "For sale";
        Price.Enabled = !owned;
        Coin.Enabled = !owned;
        OwnedTag.Enabled = owned;
    }
}
