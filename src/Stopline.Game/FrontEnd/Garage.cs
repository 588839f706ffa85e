using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// The garage: browse the vehicles with a camera rig driven by animation flags, buy one with coins, or select an
/// owned one, which shows the loading panel and ads and moves on to the level selection after 4 s.
/// </summary>
public sealed class Garage : Behaviour
{
    /// <summary>0: the not-enough-coins panel; 1: the purchase panel.</summary>
    public List<GameObject> Panel = [];
    public List<GameObject> Vehicle = [];
    public List<GameObject> specs = [];
    public List<int> VehiclePrice = [];
    public GameObject BtnLeft = null!;
    public GameObject BtnRight = null!;
    /// <summary>The camera rig; its animator has the flags "cam", "cam0" … "cam4".</summary>
    public GameObject cam = null!;
    /// <summary>Template of the garage's surroundings.</summary>
    public GameObject city = null!;
    public GameObject loading = null!;
    public GameObject buyButton = null!;
    public GameObject selectButton = null!;
    public GameObject buypanl = null!;
    public GameObject lowpanal = null!;
    public GameObject lockimage = null!;
    public Text totalCoins = null!;
    public Text price = null!;

    /// <summary>The vehicle in view; the chosen vehicle once the garage is left by selecting.</summary>
    public static int _index;

    public AudioSource click = null!;

    private Animator _rig = null!;

    protected override void Awake()
    {
        city.Instantiate();
        _rig = cam.GetComponent<Animator>() ?? throw new InvalidOperationException($"{cam.Name} has no animator");
    }

    protected override void Start()
    {
        World.Device.SleepTimeout = DeviceServices.NeverSleep;
        World.Time.TimeScale = 1f;
        _index = 0;
        Clickable(BtnLeft, false);
        World.Settings.SetVehicleOwned(0);
        totalCoins.Value = World.Settings.Coins().ToString();
        SetVehicle();
    }

    /// <summary>Shows the state of vehicle <see cref="_index"/>: select or price, buy button and lock image.</summary>
    public void SetVehicle()
    {
        var owned = World.Settings.OwnsVehicle(_index);
        price.Value = owned ? "0" : VehiclePrice[_index].ToString();
        buyButton.SetActive(!owned);
        selectButton.SetActive(owned);
        lockimage.SetActive(!owned);
        totalCoins.Value = World.Settings.Coins().ToString();
        Vehicle[_index].SetActive(true);
    }

    public void Right()
    {
        click.Play();
        var moved = _index < Vehicle.Count - 1;
        if (moved) _index++;
        if (moved && _index == 1)
            Browse("R1", [("cam0", false), ("cam", true), ("cam1", false)], left: (true, true), right: (true, true));
        else if (moved && _index == 2)
            Browse("R2", [("cam1", false), ("cam", false), ("cam0", true)], left: (true, true), right: (false, false));
        else if (_index == 0)
            Browse("R0", [("cam", false), ("cam0", false), ("cam1", true)], left: (false, false), right: (true, true));
        SetVehicle();
    }

    public void Left()
    {
        click.Play();
        var moved = _index > 0;
        if (moved) _index--;
        if (moved && _index == 1)
            Browse("L1", [("cam2", true), ("cam1", true), ("cam3", false), ("cam4", false), ("cam0", false), ("cam", false)],
                left: (true, true), right: (true, true));
        else if (moved && _index == 0)
            Browse("L0", [("cam3", true), ("cam4", false), ("cam1", false), ("cam0", false), ("cam", false), ("cam2", false)],
                left: (false, false), right: (true, true));
        SetVehicle();
    }

    public void Buy()
    {
        click.Play();
        if (!World.Settings.OwnsVehicle(_index))
        {
            if (World.Settings.TrySpendCoins(VehiclePrice[_index]))
            {
                World.Settings.SetVehicleOwned(_index);
                Panel[1].SetActive(true);
            }
            else
            {
                Panel[0].SetActive(true);
            }
            Invoke(nameof(Delay0), 3f);
        }
        SetVehicle();
    }

    public void Delay0() => ClosePurchasePanels();

    public void Ok()
    {
        click.Play();
        ClosePurchasePanels();
    }

    public void SelectVehicle()
    {
        loading.SetActive(true);
        Invoke(nameof(Intertital_Add), 0.5f);
        MenuAdPlacements.VehicleSelected(World);
        Invoke(nameof(GarageDelay), 4f);
        click.Play();
    }

    public void Intertital_Add() => MenuAdPlacements.VehicleSelectedAfterHalfASecond(World);

    public void GarageDelay()
    {
        World.Scenes.LoadScene(SceneNames.LevelSelection);
        MenuAdPlacements.GarageLeft(World);
    }

    public void Back()
    {
        click.Play();
        World.Scenes.LoadScene(SceneNames.MainMenu);
    }

    private void ClosePurchasePanels()
    {
        buypanl.SetActive(false);
        lowpanal.SetActive(false);
    }

    /// <summary>One browse move: camera flags in order, the browse buttons as (shown, clickable), the technical
    /// panel of the new vehicle and a log line. Rows apply when the index moved, and to Right with a single vehicle.</summary>
    private void Browse(string log, (string Flag, bool Value)[] flags, (bool Shown, bool Clickable) left, (bool Shown, bool Clickable) right)
    {
        foreach (var (flag, value) in flags) _rig.SetBool(flag, value);
        Show(BtnLeft, left);
        Show(BtnRight, right);
        for (var i = 0; i < specs.Count; i++) specs[i].SetActive(i == _index);
        World.Log.Info(log);
    }

    private static void Show(GameObject button, (bool Shown, bool Clickable) state)
    {
        button.SetActive(state.Shown);
        Clickable(button, state.Clickable);
    }

    private static void Clickable(GameObject button, bool clickable) => button.GetComponent<Button>()!.Interactable = clickable;
}
