using System.Globalization;
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The garage's panels: the technical card of each bus, the price bar, the notices and the loading page.</summary>
public static class GarageCards
{
    /// <summary>The card of bus <paramref name="index"/>; its figures count up the first time it shows.</summary>
    public static GameObject Spec(GameObject canvas, int index)
    {
        var bus = Buses.All[index];
        var card = Ui.Panel(canvas, $"Spec{index}", bus.Title, Ui.Left, new Vector2(32, -10), new Vector2(340, 330));
        Row(card, 0, "Seats").Value = bus.Seats.ToString(CultureInfo.InvariantCulture);
        Figure(card, 1, "Top speed", bus.TopSpeedKmh, "km/h");
        Figure(card, 2, "Power", bus.PowerHp, "hp");
        Row(card, 3, "Length").Value = bus.Length.ToString("0.0", CultureInfo.InvariantCulture) + " m";
        return card;
    }

    /// <summary>The bar under the bus: lock and price with the buy button, or an "Owned" tag with the select button.</summary>
    public static void PriceBar(GameObject canvas, Garage garage)
    {
        var bar = Ui.Panel(canvas, "PriceBar", "Your bus", Ui.Bottom, new Vector2(0, -24), new Vector2(600, 160));
        garage.lockimage = Ui.Picture(bar, "Lock", Ui.BottomLeft, new Vector2(28, -30), new Vector2(56, 56), Ui.Danger, "lock", ImageShape.Circle).GameObject;
        var coin = Ui.Picture(bar, "Coin", Ui.BottomLeft, new Vector2(100, -36), new Vector2(44, 44), Ui.Accent, "coin", ImageShape.Circle);
        garage.price = Ui.Label(bar, "Price", "0", Ui.BottomLeft, new Vector2(156, -36), new Vector2(150, 44), 36f, TextAlign.Left);
        garage.price.Bold = true;
        garage.buyButton = Ui.Primary(bar, "Buy", "Buy", Ui.BottomRight, new Vector2(-28, -26), new Vector2(240, 72), garage.Buy).GameObject;
        garage.selectButton = Ui.Primary(bar, "Select", "Select", Ui.BottomRight, new Vector2(-28, -26), new Vector2(240, 72), garage.SelectVehicle).GameObject;
        garage.buyButton.AddComponent<DefaultButton>();
        garage.selectButton.AddComponent<DefaultButton>();
        var owned = Ui.Label(bar, "OwnedTag", "Owned", Ui.BottomLeft, new Vector2(40, -36), new Vector2(240, 44), 32f, TextAlign.Left);
        owned.Bold = true;
        owned.Color = Ui.Good;
        var look = bar.AddComponent<PriceBarLook>();
        look.SelectButton = garage.selectButton;
        look.Title = bar.Transform.Find("Title")!.GameObject.GetComponent<Text>()!;
        look.Price = garage.price;
        look.Coin = coin;
        look.OwnedTag = owned;
    }

    /// <summary>A notice dialog with an Ok button, hidden at start.</summary>
    public static GameObject Notice(GameObject canvas, string name, string title, string message, Action ok)
    {
        var page = Ui.Dialog(canvas, name, title, new Vector2(560, 280), out var panel);
        Ui.Label(panel, "Message", message, Ui.Top, new Vector2(0, 90), new Vector2(500, 40), 26f).Color = Ui.Dim;
        Ui.Primary(panel, "Ok", "Ok", Ui.Bottom, new Vector2(0, -28), new Vector2(220, 68), ok);
        page.SetActive(false);
        return page;
    }

    /// <summary>The page shown for the four seconds between select and the level selection.</summary>
    public static GameObject Loading(GameObject canvas)
    {
        var page = Ui.Dialog(canvas, "Loading", "Getting your bus ready", new Vector2(640, 220), out var panel);
        page.GetComponent<Image>()!.Color = Color.Hex("#0B1118F2");
        Ui.Picture(panel, "Track", Ui.Bottom, new Vector2(0, -50), new Vector2(540, 26), Ui.Quiet);
        var fill = Ui.Picture(panel, "Fill", Ui.Bottom, new Vector2(0, -50), new Vector2(540, 26), Ui.Accent);
        fill.FillMethod = FillMethod.Horizontal;
        fill.GameObject.AddComponent<TimedFill>().Seconds = 4f;
        page.SetActive(false);
        return page;
    }

    private static void Figure(GameObject card, int row, string title, int value, string unit)
    {
        var label = Row(card, row, title);
        label.Value = "0";
        var counter = label.GameObject.AddComponent<CountingScript>();
        counter.targetNumber = value;
        counter.countSpeed = CountSpeed;
        Ui.Label(card, title + "Unit", unit, Ui.TopRight, new Vector2(-24, RowY(row)), new Vector2(70, 52), 22f, TextAlign.Right).Color = Ui.Dim;
    }

    /// <summary>Figures count in whole steps per frame, so the speed must exceed the frame rate.</summary>
    private const float CountSpeed = 200f;

    private static float RowY(int row) => 80 + row * 58;

    private static Text Row(GameObject card, int row, string title)
    {
        Ui.Label(card, title + "Name", title, Ui.TopLeft, new Vector2(24, RowY(row)), new Vector2(160, 52), 24f, TextAlign.Left).Color = Ui.Dim;
        var value = Ui.Label(card, title + "Value", "", Ui.TopRight, new Vector2(-100, RowY(row)), new Vector2(140, 52), 32f, TextAlign.Right);
        value.Bold = true;
        return value;
    }
}
