/*
 * Lets the player step through the vehicles, buy the one in view with coins, or go on to the level
 * selection. Start resets the shared index and grants vehicle 0; browsing and buying then change
 * the index or the stored ownership and end in SetVehicle, which redraws labels and buttons from
 * the settings.
 */
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>A plain vehicle chooser: browse, buy and select without camera, panels or ads. It keeps its own
/// index, which the game scene does not read.</summary>
public sealed class VehicalSelection : Behaviour
{
    /// <summary>Only its length is used.</summary>
    public List<GameObject> Vehicle = [];
    /// <summary>
    /// Read with the same index as Vehicle, so each vehicle that can come into view unowned needs
    /// an entry here.
    /// </summary>
    public List<int> VehiclePrice = [];
    public GameObject buyButton = null!;
    public GameObject selectButton = null!;
    public GameObject BtnLeft = null!;
    public GameObject BtnRight = null!;
    public GameObject buypanl = null!;
    public Text totalCoins = null!;
    public Text price = null!;

    /// <summary>The vehicle this chooser shows.</summary>
    public static int _index;

    protected override void Start()
    {
        World.Time.TargetFrameRate = 0;
        World.Time.TimeScale = 1f;
        _index = 0;
        World.Device.SleepTimeout = DeviceServices.NeverSleep;
        World.Settings.SetVehicleOwned(0);
        totalCoins.Value = World.Settings.Coins().ToString();
        SetVehicle();
    }

    public void SetVehicle()
    {
        var owned = World.Settings.OwnsVehicle(_index);
        if (!owned) price.Value = VehiclePrice[_index].ToString();
        buyButton.SetActive(!owned);
        selectButton.SetActive(owned);
        totalCoins.Value = World.Settings.Coins().ToString();
    }

    public void Left()
    {
        if (_index > 0) _index--;
        SetVehicle();
    }

    public void Right()
    {
        // With three vehicles the index stops at 2, and a further press only redraws.
        if (_index < Vehicle.Count - 1) _index++;
        SetVehicle();
    }

    public void Buy()
    {
        // Ownership is tested first, so an owned vehicle costs nothing; a new one is recorded only
        // after the coins were spent.
        if (!World.Settings.OwnsVehicle(_index) && World.Settings.TrySpendCoins(VehiclePrice[_index]))
            World.Settings.SetVehicleOwned(_index);
        SetVehicle();
    }

    public void Ok() => buypanl.SetActive(false);

    public void SelectVehicle() => World.Scenes.LoadScene(SceneNames.LevelSelection);

    public void Back() => World.Scenes.LoadScene(SceneNames.MainMenu);
}
