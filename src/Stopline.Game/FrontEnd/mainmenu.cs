/*
 * Runs the main menu scene. Awake decides from the stored consent whether the menu opens directly,
 * and Start then applies the memory tier, picture quality, coin label and music volume. After that
 * the public methods act as button operations: they swap panels, write settings, open external
 * pages or, through Play, load the garage after a short delay. The tier is left in a static field,
 * so it is still there once this scene is gone.
 */
using Stopline.Engine;

namespace Stopline.Game;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name

/// <summary>
/// The main menu: privacy consent on first start, the memory tier, the coin balance and player name, settings,
/// exit confirmation, the external links and Play, which leads to the garage.
/// </summary>
public sealed class mainmenu : Behaviour
{
    /// <summary>Memory tier 0, 1 or 2 chosen at menu start; the game scene makes it a view distance.</summary>
    public static int camfar;

    public GameObject bck = null!;
    public GameObject sett = null!;
    public GameObject main = null!;
    public GameObject load = null!;
    public GameObject policy_Panel = null!;
    public AudioSource click = null!;
    public List<Text> Name = [];
    public List<Text> totalCoins = [];

    private readonly NameDisplay _name = new();

    protected override void Awake()
    {
        World.Time.TargetFrameRate = 0;
        // Without stored consent both panels stay as the scene set them, and Agree makes the same
        // swap later.
        if (World.Settings.PolicyAccepted())
        {
            policy_Panel.SetActive(false);
            main.SetActive(true);
        }
    }

    protected override void Start()
    {
        World.Time.TimeScale = 1f;
        // A machine with 6000 MB exceeds 5000 but not 8000, so it gets tier 1 and quality 1. At
        // 2500 MB or less there is no tier, and both camfar and the quality level keep their
        // present values.
        if (MemoryTier.For(World.Device.SystemMemoryMb) is { } tier)
        {
            camfar = tier.Tier;
            World.Device.QualityLevel = tier.Quality;
        }
        // Comes after the tier, so the stored picture choice is applied on top of the quality
        // level set from memory.
        PictureQuality.ApplyStored(World);
        totalCoins[0].Value = World.Settings.Coins().ToString();
        if (SoundManager.Instance is { } music) music.Source.Volume = 1f;
        MenuAdPlacements.MainMenuStarted(World);
    }

    /// <summary>
    /// Runs each frame, but the name is cleaned again only when the settings hand back a different
    /// string object.
    /// </summary>
    protected override void Update() => Name[0].Value = _name.For(World.Settings.PlayerName());

    public void Play()
    {
        Click();
        // The scheduled method is found by its name and takes no arguments; the half second leaves
        // the click time to be heard before the scene changes.
        Invoke(nameof(GarageDelay), 0.5f);
    }

    public void GarageDelay()
    {
        World.Scenes.LoadScene(SceneNames.Garage);
        MenuAdPlacements.MainMenuLeft(World);
    }

    public void Setting() => Switch(sett, main);

    public void Close() => Switch(main, sett);

    public void Back() => Switch(bck, main);

    public void na() => Switch(main, bck);

    public void yes() => World.Device.Quit();

    public void Agree()
    {
        Click();
        World.Settings.SetInt(StoredKeys.Policy0, 1);
        policy_Panel.SetActive(false);
        main.SetActive(true);
    }

    public void MusicOnn()
    {
        Click();
        // The music and sound buttons all write this one listener volume, so the last one pressed
        // decides for both.
        World.Audio.ListenerVolume = 1f;
    }

    public void MusicOff()
    {
        Click();
        World.Audio.ListenerVolume = 0f;
    }

    public void SoundOnn() => World.Audio.ListenerVolume = 1f;

    public void SoundOff() => World.Audio.ListenerVolume = 0f;

    public void Steering()
    {
        Click();
        World.Settings.SetInt(StoredKeys.Steering, 0);
        ControlSchemeSetting.Of(World).Scheme = ControlScheme.SteeringWheel;
    }

    public void Touch()
    {
        Click();
        World.Settings.SetInt(StoredKeys.Touch, 1);
        ControlSchemeSetting.Of(World).Scheme = ControlScheme.TouchButtons;
    }

    public void Privicy() => Open(StoreLinks.PrivacyPolicy);

    public void More() => Open(StoreLinks.DeveloperPage);

    public void Rate() => Open(StoreLinks.DetailsPage(World.Device.ApplicationIdentifier));

    public void MenuUTM() => World.Device.OpenUrl(StoreLinks.OtherGame);

    private void Open(string url)
    {
        Click();
        World.Device.OpenUrl(url);
    }

    /// <summary>Click, then <paramref name="on"/> on and <paramref name="off"/> off.</summary>
    private void Switch(GameObject on, GameObject off)
    {
        Click();
        on.SetActive(true);
        off.SetActive(false);
    }

    private void Click() => click.Play();
}
