using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// The level selection: the mode hub, the level lists of the three modes unlocked by each mode's progress, the coin
/// and name labels, and <see cref="SelectLevel"/>, which records the level and switches the loading panel on.
/// Each level button has its completed mark as child 0 and its lock mark as child 1.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    /// <summary>The chosen level of the chosen mode, 0-based; the game scene plays it.</summary>
    public static int LevelNo;

    public List<GameObject> LevelButton = [];
    public List<GameObject> LevelButton0 = [];
    public List<GameObject> LevelButton1 = [];
    /// <summary>0 the mode hub, 1 and 3 pages opened from it, 2 the loading panel.</summary>
    public List<GameObject> panel = [];
    public AudioSource click = null!;
    public List<Text> Name = [];
    public List<Text> totalCoins = [];

    private readonly NameDisplay _name = new();

    protected override void Start()
    {
        World.Time.TimeScale = 1f;
        var coins = World.Settings.Coins().ToString();
        foreach (var label in totalCoins) label.Value = coins;
        Unlock(LevelButton, 0);
        Unlock(LevelButton0, 1);
        Unlock(LevelButton1, 2);
    }

    protected override void Update()
    {
        var name = _name.For(World.Settings.PlayerName());
        foreach (var label in Name) label.Value = name;
    }

    /// <summary>Makes the buttons up to the mode's progress playable and marks those below it completed; the
    /// next level to play is where the keys' and pad's focus starts. Buttons beyond it stay as the scene made them.</summary>
    private void Unlock(List<GameObject> buttons, int mode)
    {
        for (var k = 0; k < buttons.Count; k++)
        {
            var progress = World.Settings.Progress(mode);
            if (k > progress) continue;
            var button = buttons[k];
            button.GetComponent<Button>()!.Interactable = true;
            button.Transform.GetChild(1).GameObject.SetActive(false);
            if (k < progress) button.Transform.GetChild(0).GameObject.SetActive(true);
            else if (button.GetComponent<DefaultButton>() is null) button.AddComponent<DefaultButton>();
        }
    }

    public void SelectLevel(int Level)
    {
        LevelNo = Level;
        click.Play();
        panel[2].SetActive(true);
        MenuAdPlacements.LevelChosen(World);
    }

    public void Mode() => Switch(panel[1], panel[0]);

    public void Back1() => Switch(panel[0], panel[1]);

    public void Back2() => Switch(panel[0], panel[3]);

    public void Back() => World.Scenes.LoadScene(SceneNames.MainMenu);

    public void Mode_back() => World.Scenes.LoadScene(SceneNames.Garage);

    public void UTMLink()
    {
        click.Play();
        World.Device.OpenUrl(StoreLinks.OtherGame);
    }

    private void Switch(GameObject on, GameObject off)
    {
        click.Play();
        off.SetActive(false);
        on.SetActive(true);
    }
}
