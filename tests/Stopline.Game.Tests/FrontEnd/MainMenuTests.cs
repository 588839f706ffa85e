/*
 * Tests the main menu scene: consent, panels, sound and control settings, web links, stored labels
 * and the memory tier. Menu starts a FrontEndRun with two optional hooks, one that fills the
 * settings store and one that sets up the world's device before the scene runs. Most tests pass
 * Consented so that they begin on the Main panel, then click buttons by name and read the effect
 * from settings, device, audio or shown pages. The tier is kept in the static mainmenu.camfar,
 * which outlives a reload of the scene.
 */
using Stopline.Engine;

namespace Stopline.Game.Tests.FrontEnd;

public class MainMenuTests
{
    private static FrontEndRun Menu(Action<SettingsStore>? keys = null, Action<World>? device = null) =>
        new(SceneNames.MainMenu, keys, device);

    /// <summary>
    /// Without this key the menu opens on the consent panel, where a click on Play fails.
    /// </summary>
    private static void Consented(SettingsStore s) => s.SetInt("Policy0", 1);

    [Fact]
    public void FirstStartShowsTheConsentPanelUntilAgreeStoresPolicy0()
    {
        var run = Menu();
        Assert.True(run.Shown("Consent"));
        Assert.False(run.Shown("Main"));
        Assert.False(run.Click("Play"));

        Assert.True(run.Click("Agree"));
        Assert.Equal(1, run.Settings.GetInt("Policy0"));
        Assert.False(run.Shown("Consent"));
        Assert.True(run.Shown("Main"));

        // Loading the scene again shows that the answer is read back from the store and is not
        // just the state of the old panels.
        run.World.Scenes.LoadScene(SceneNames.MainMenu);
        run.Step();
        Assert.False(run.Shown("Consent"));
        Assert.True(run.Shown("Main"));
    }

    [Fact]
    public void PlayReachesTheGarageHalfASecondLaterAndHidesTheBottomLeftBanner()
    {
        var run = Menu(Consented);
        Assert.Equal(["ShowAdaptiveBannerTop"], run.AdCalls);
        Assert.True(run.Click("Play"));
        // At 0.45 seconds the menu must still be there; the next 0.05 completes the half second.
        run.Run(0.45f);
        Assert.Equal(SceneNames.MainMenu, run.Scene);
        run.Run(0.05f);
        Assert.Equal(SceneNames.Garage, run.Scene);
        Assert.Equal(["ShowAdaptiveBannerTop", "HideBottomLeftBanner"], run.AdCalls);
    }

    [Theory]
    [InlineData(new[] { "Setting" }, "Settings")]
    [InlineData(new[] { "Setting", "Close" }, "Main")]
    [InlineData(new[] { "Back" }, "Exit")]
    [InlineData(new[] { "Back", "na" }, "Main")]
    public void PanelButtonsMoveBetweenMenuSettingsAndExit(string[] presses, string shown)
    {
        var run = Menu(Consented);
        foreach (var press in presses) Assert.True(run.Click(press));
        // All four panels are compared, so the test also fails if the previous panel stays open
        // beside the new one.
        foreach (var page in new[] { "Main", "Settings", "Exit", "Consent" })
            Assert.Equal(page == shown, run.Shown(page));
        Assert.False(run.World.Device.QuitRequested);
    }

    [Fact]
    public void ConfirmingExitQuits()
    {
        var run = Menu(Consented);
        run.Click("Back");
        Assert.True(run.Click("yes"));
        Assert.True(run.World.Device.QuitRequested);
    }

    [Theory]
    [InlineData("MusicOff", 0f)]
    [InlineData("SoundOff", 0f)]
    [InlineData("MusicOnn", 1f)]
    [InlineData("SoundOnn", 1f)]
    public void SoundSwitchesSetTheMasterVolumeForLaterScenesToo(string press, float volume)
    {
        var run = Menu(Consented);
        // Starts from the opposite volume, 1 for the off switches and 0 for the on switches, so a
        // switch that does nothing fails the test.
        run.World.Audio.ListenerVolume = 1f - volume;
        run.Click("Setting");
        Assert.True(run.Click(press));
        Assert.Equal(volume, run.World.Audio.ListenerVolume);
        run.Click("Close");
        run.Click("Play");
        // Runs longer than the half second that Play waits before it opens the garage.
        run.Run(0.6f);
        Assert.Equal(SceneNames.Garage, run.Scene);
        Assert.Equal(volume, run.World.Audio.ListenerVolume);
    }

    /// <summary>
    /// The first value is the button pressed, and the other two are the pair to compare. Pressing
    /// MusicOff must give MusicOnn the quiet colour and MusicOff the accent colour.
    /// </summary>
    [Theory]
    [InlineData("MusicOff", "MusicOnn", "MusicOff")]
    [InlineData("SoundOnn", "SoundOnn", "SoundOff")]
    [InlineData("Touch", "Steering", "Touch")]
    [InlineData("Steering", "Steering", "Touch")]
    public void SettingsHighlightTheChoiceInForce(string press, string first, string second)
    {
        var run = Menu(Consented);
        run.Click("Setting");
        run.Click(press);
        run.Step();
        Assert.Equal(press == first ? Scenes.Ui.Accent : Scenes.Ui.Quiet, run.Object(first).GetComponent<Image>()!.Color);
        Assert.Equal(press == second ? Scenes.Ui.Accent : Scenes.Ui.Quiet, run.Object(second).GetComponent<Image>()!.Color);
    }

    [Theory]
    [InlineData("Steering", "Steering", 0, ControlScheme.SteeringWheel)]
    [InlineData("Touch", "Touch", 1, ControlScheme.TouchButtons)]
    public void ControlButtonsStoreTheirKeyAndSetTheScheme(string press, string key, int stored, ControlScheme scheme)
    {
        var run = Menu(Consented);
        // Sets the other scheme first, so the final check can pass only if the click changed it.
        ControlSchemeSetting.Of(run.World).Scheme = scheme == ControlScheme.TouchButtons ? ControlScheme.SteeringWheel : ControlScheme.TouchButtons;
        run.Click("Setting");
        Assert.True(run.Click(press));
        Assert.True(run.Settings.HasKey(key));
        // The default of -1 tells a stored 0, as Steering writes, from a key that is missing.
        Assert.Equal(stored, run.Settings.GetInt(key, -1));
        Assert.Equal(scheme, ControlSchemeSetting.Of(run.World).Scheme);
    }

    [Theory]
    [InlineData("Privicy", StoreLinks.PrivacyPolicy)]
    [InlineData("More", StoreLinks.DeveloperPage)]
    [InlineData("Rate", StoreLinks.DetailsPagePrefix + "com.stopline.game")]
    [InlineData("MenuUTM", StoreLinks.OtherGame)]
    public void LinkButtonsOpenTheirPages(string press, string url)
    {
        var run = Menu(Consented, w => w.Device.ApplicationIdentifier = "com.stopline.game");
        Assert.True(run.Click(press));
        Assert.Equal([url], run.Links);
        // One more frame gives a notice the time to appear before its absence is checked.
        run.World.Step(FrontEndRun.Frame);
        Assert.Null(run.World.Find("LinkNotice"));
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, "Privicy", StoreLinks.PrivacyPolicy)]
    [InlineData(SceneNames.MainMenu, "MenuUTM", StoreLinks.OtherGame)]
    [InlineData(SceneNames.LevelSelection, "UTMLink", StoreLinks.OtherGame)]
    public void A_link_no_browser_opens_shows_its_address_and_copies_it(string scene, string press, string url)
    {
        var copied = new List<string>();
        var run = new FrontEndRun(scene, Consented, w =>
        {
            // An opener that returns false stands for a device that could not open the link, which
            // is what brings up the notice. The copy hook collects the text in a list in place of
            // a clipboard.
            w.Device.LinkOpener = _ => false;
            w.Device.CopyText = copied.Add;
        });
        Assert.True(run.Click(press));
        run.World.Step(FrontEndRun.Frame);

        var notice = run.World.Find("LinkNotice")!;
        Assert.True(notice.ActiveInHierarchy);
        // Single throws unless exactly one text under the notice is named Address.
        Assert.Equal(url, notice.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "Address").Value);
        Assert.Equal([url], copied);
        Assert.True(run.Click("LinkNoticeOk"));
        Assert.Null(run.World.Find("LinkNotice"));
    }

    [Fact]
    public void ShowsTheStoredBalanceAndName()
    {
        var run = Menu(s =>
        {
            Consented(s);
            s.SetInt("TotalCash", 4500);
            s.SetString("Name", "Rosa");
        });
        var menu = run.The<mainmenu>();
        Assert.Equal("4500", menu.totalCoins[0].Value);
        Assert.Equal("Rosa", menu.Name[0].Value);
    }

    /// <summary>
    /// The limits are exclusive: 2500 MB changes nothing, while 2501 gives tier 0 and quality 0. In
    /// the same way 8000 MB is still tier 1, and 8192 reaches tier 2.
    /// </summary>
    [Theory]
    [InlineData(2000, 0, 7)]
    [InlineData(2500, 0, 7)]
    [InlineData(2501, 0, 0)]
    [InlineData(3000, 0, 0)]
    [InlineData(5000, 0, 0)]
    [InlineData(6000, 1, 1)]
    [InlineData(8000, 1, 1)]
    [InlineData(8192, 2, 2)]
    public void MemoryTierNeedsMoreThanEachThreshold(int memoryMb, int tier, int quality)
    {
        var run = Menu(Consented, w =>
        {
            w.Device.SystemMemoryMb = memoryMb;
            // No tier sets quality 7, so finding it afterwards means the menu left the quality
            // alone. This is what separates the first two rows from tier 0, since camfar is 0 in
            // both cases.
            w.Device.QualityLevel = 7;
        });
        Assert.Equal(tier, mainmenu.camfar);
        Assert.Equal(quality, run.World.Device.QualityLevel);
    }

    [Fact]
    public void ALowMemoryMachineKeepsTheTierChosenEarlierInTheRun()
    {
        var run = Menu(Consented, w => w.Device.SystemMemoryMb = 9000);
        Assert.Equal(2, mainmenu.camfar);
        // 1024 MB is below the lowest limit, so the second start chooses no tier and the static
        // value from the first start remains.
        run.World.Device.SystemMemoryMb = 1024;
        run.World.Scenes.LoadScene(SceneNames.MainMenu);
        run.Step();
        Assert.Equal(2, mainmenu.camfar);
    }
}
