using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Pieces the game scene's panels share: a hidden full-screen page with a titled panel, a row of buttons,
/// a level-number badge.</summary>
internal static class HudStyle
{
    public static readonly Vector2 ButtonSize = new(240, Ui.ButtonHeight);

    /// <summary>A hidden page: a dimmed backdrop with a centred titled panel kept clear of the ad banners; returns the
    /// page.</summary>
    public static GameObject Page(GameObject canvas, string name, string title, Vector2 size, out GameObject panel)
    {
        var page = Ui.Dialog(canvas, name, title, size, out panel);
        panel.AddComponent<BannerClearPanel>();
        page.SetActive(false);
        return page;
    }

    /// <summary>Buttons side by side along the bottom of <paramref name="panel"/>, the first one primary; they narrow
    /// so the row keeps inside the panel.</summary>
    public static void ButtonRow(GameObject panel, float y, params (string Name, string Label, Action OnClick)[] buttons)
    {
        ArgumentNullException.ThrowIfNull(panel);
        const float gap = 20;
        var room = panel.GetComponent<RectTransform>()!.SizeDelta.X - 2 * gap;
        var size = ButtonSize with { X = Math.Min(ButtonSize.X, (room - (buttons.Length - 1) * gap) / buttons.Length) };
        var width = size.X + gap;
        var x0 = -(buttons.Length - 1) * width / 2;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, label, onClick) = buttons[i];
            var position = new Vector2(x0 + i * width, y);
            if (i == 0) Ui.Primary(panel, name, label, Ui.Bottom, position, size, onClick);
            else Ui.Secondary(panel, name, label, Ui.Bottom, position, size, onClick);
        }
    }

    /// <summary>"LEVEL" above a big number label, which is returned so start-up can write the number.</summary>
    public static Text LevelBadge(GameObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var badge = Ui.Element(parent, name, anchor, position, new Vector2(150, 78));
        var image = badge.AddComponent<Image>();
        image.Color = Ui.PanelColor;
        image.Outline = Ui.PanelOutline;
        image.RaycastTarget = false;
        Ui.Label(badge, "Caption", "LEVEL", Ui.Top, new Vector2(0, 6), new Vector2(130, 22), 18).Color = Ui.Dim;
        var number = Ui.Label(badge, "Number", "", Ui.Bottom, new Vector2(0, -6), new Vector2(130, 44), 38);
        number.Bold = true;
        number.Color = Ui.Accent;
        return number;
    }

    /// <summary>"Level" and the level number under a panel's title; returns the number label.</summary>
    public static Text LevelLine(GameObject panel)
    {
        Ui.Label(panel, "LevelCaption", "Level", Ui.Top, new Vector2(-62, 64), new Vector2(120, 36), 26, TextAlign.Right).Color = Ui.Dim;
        var number = Ui.Label(panel, "LevelNumber", "", Ui.Top, new Vector2(44, 64), new Vector2(80, 36), 30, TextAlign.Left);
        number.Bold = true;
        number.Color = Ui.Accent;
        return number;
    }
}
