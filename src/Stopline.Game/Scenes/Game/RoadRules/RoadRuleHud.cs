using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>The HUD pieces the road-rule zones share: the indicator success card and its reminder.</summary>
public sealed class RoadRuleHud
{
    private RoadRuleHud(GameObject indicatorOn, GameObject indicatorOff)
    {
        IndicatorOn = indicatorOn;
        IndicatorOff = indicatorOff;
    }

    /// <summary>Shown for 2 s when the vehicle reached a marked corner with the right indicator on.</summary>
    public GameObject IndicatorOn { get; }

    /// <summary>The reminder to signal at marked corners; kept for the zones, which never switch it.</summary>
    public GameObject IndicatorOff { get; }

    public static RoadRuleHud Build(GameObject canvas)
    {
        var on = Card(canvas, "IndicatorOnImage", "Indicator on: well signalled!", Ui.Good, "check");
        var off = Card(canvas, "IndicatorOffImage", "Signal before you turn", Ui.Danger, "indicator-right");
        return new RoadRuleHud(on, off);
    }

    /// <summary>A hidden card under the top centre of the HUD, between the penalty and bonus pop-ups and the banners.</summary>
    public static GameObject Card(GameObject canvas, string name, string message, Color accent, string icon)
    {
        var card = Ui.Element(canvas, name, Ui.Top, new Vector2(0, 240), new Vector2(520, 76));
        var image = card.AddComponent<Image>();
        image.Color = Ui.PanelColor;
        image.Outline = accent;
        image.RaycastTarget = false;
        Ui.Picture(card, "Icon", Ui.Left, new Vector2(16, 0), new Vector2(48, 48), accent, icon, ImageShape.Circle);
        Ui.Label(card, "Message", message, Ui.Left, new Vector2(78, 0), new Vector2(420, 44), 28f, TextAlign.Left).Bold = true;
        card.SetActive(false);
        return card;
    }
}
