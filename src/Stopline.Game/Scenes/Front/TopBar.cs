/*
 * Makes the two chips and keeps their value texts, so a page can change the name or the balance
 * later without looking up labels. Build makes both, while a page that needs just one can call
 * NameChip or CoinChip. Both go through Chip, which lays out the background, icon, caption and
 * value.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The chips across the top of a menu page: the player's name on the left, the coin balance on the right.</summary>
public sealed record TopBar(Text Name, Text Coins)
{
    public static TopBar Build(GameObject parent) => new(NameChip(parent), CoinChip(parent));

    public static Text NameChip(GameObject parent) => Chip(parent, "NameChip", Ui.TopLeft, new Vector2(24, Ui.TopInset), 380, "wheel", "Driver", "");

    public static Text CoinChip(GameObject parent)
    {
        var coins = Chip(parent, "CoinChip", Ui.TopRight, new Vector2(-24, Ui.TopInset), 240, "coin", "Coins", "0");
        coins.Bold = true;
        return coins;
    }

    private static Text Chip(GameObject parent, string name, Vector2 anchor, Vector2 position, float width, string icon, string caption, string value)
    {
        var chip = Ui.Element(parent, name, anchor, position, new Vector2(width, 64));
        chip.AddComponent<Image>().Color = Ui.PanelColor;
        Ui.Picture(chip, "Icon", Ui.Left, new Vector2(10, 0), new Vector2(44, 44), Ui.Accent, icon, ImageShape.Circle).IconColor = Ui.AccentText;
        Ui.Label(chip, "Caption", caption.ToUpperInvariant(), Ui.TopLeft, new Vector2(66, 6), new Vector2(width - 84, 18), 15f, TextAlign.Left).Color = Ui.Dim;
        // Returned because it is the part callers update. The text starts 66 in, past the icon,
        // and the width less 84 leaves 18 free on the right.
        return Ui.Label(chip, "Value", value, Ui.TopLeft, new Vector2(66, 24), new Vector2(width - 84, 34), 28f, TextAlign.Left);
    }
}
