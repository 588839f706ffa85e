using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The garage: the three buses on their stands in a showroom, a camera rig gliding between them, the
/// specification card, price or select, and the purchase and loading panels.</summary>
public static class GarageScene
{
    public const string Name = SceneNames.Garage;

    /// <summary>Distance between two stands along the showroom.</summary>
    public const float StandSpacing = 20f;

    /// <summary>Where stand <paramref name="index"/> is. The cameras look towards -z, so the stands run along -x to
    /// line up left to right on screen.</summary>
    public static Vector3 StandPosition(int index) => new(-index * StandSpacing, 0, 0);

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(Name, Build);

    private static void Build(World world)
    {
        Preferences.Apply(world);
        var garage = new GameObject(world, "Garage").AddComponent<Garage>();
        garage.click = UiSounds.ClickSource(garage.GameObject);
        garage.VehiclePrice = Buses.All.Select(b => b.Price).ToList();

        var templates = new GameObject(world, "Templates");
        templates.SetActive(false);
        garage.city = GarageSet.City(templates);

        var hall = GarageSet.Hall(world, Buses.All.Count);
        garage.Vehicle = Enumerable.Range(0, Buses.All.Count).Select(i => GarageSet.Stand(hall, i)).ToList();
        garage.cam = GarageSet.CameraRig(world, Buses.All.Count);

        var canvas = Ui.Canvas(world, "Canvas");
        Ui.Round(canvas, "Back", "arrow-left", Ui.TopLeft, new Vector2(24, Ui.TopInset), 68, garage.Back).GameObject.AddComponent<BackButton>();
        // A dark chip under the title keeps it readable against the bright hall.
        Ui.Picture(canvas, "TitleBack", Ui.Top, new Vector2(0, Ui.TopInset + 4), new Vector2(240, 60), Ui.PanelColor);
        var title = Ui.Label(canvas, "Title", "Garage", Ui.Top, new Vector2(0, Ui.TopInset + 4), new Vector2(400, 60), 44f);
        title.Bold = true;
        garage.totalCoins = TopBar.CoinChip(canvas);
        garage.specs = Enumerable.Range(0, Buses.All.Count).Select(i => GarageCards.Spec(canvas, i)).ToList();
        for (var i = 1; i < garage.specs.Count; i++) garage.specs[i].SetActive(false);

        GarageCards.PriceBar(canvas, garage);
        garage.BtnLeft = Ui.Round(canvas, "BtnLeft", "arrow-left", Ui.Bottom, new Vector2(-400, -48), 88, garage.Left).GameObject;
        garage.BtnRight = Ui.Round(canvas, "BtnRight", "arrow-right", Ui.Bottom, new Vector2(400, -48), 88, garage.Right).GameObject;

        garage.lowpanal = GarageCards.Notice(canvas, "NotEnoughCoins", "Not enough coins", "Finish levels to earn 500 coins each.", garage.Ok);
        garage.buypanl = GarageCards.Notice(canvas, "Purchased", "Bus bought!", "It is yours now. Select it to drive.", garage.Ok);
        garage.Panel = [garage.lowpanal, garage.buypanl];
        garage.loading = GarageCards.Loading(canvas);
    }
}
