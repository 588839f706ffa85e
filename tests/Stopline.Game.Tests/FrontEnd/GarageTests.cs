/*
 * Checks the garage page by clicking its buttons in a headless run and comparing the panels,
 * prices, settings and camera rig with what should follow. The chosen bus is a static index that
 * outlives the scene, while coins and ownership live in the settings store, so tests seed the
 * store through the keys callback before the page loads. Some tests call the page's methods
 * directly, to reach behaviour that a greyed or hidden button keeps a click from reaching.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.FrontEnd;

public class GarageTests
{
    /// <summary>
    /// Because this method shares its name with the page class, static members of the class have to
    /// be written as Game.Garage in this file.
    /// </summary>
    private static FrontEndRun Garage(Action<SettingsStore>? keys = null) => new(SceneNames.Garage, keys);

    private static Button ButtonOf(FrontEndRun run, string name) => run.Object(name).GetComponent<Button>()!;

    [Fact]
    public void AFreshGarageOwnsVehicleZeroAndOffersItForSelection()
    {
        var run = Garage();
        var garage = run.The<Garage>();
        Assert.Equal(1, run.Settings.GetInt("Vehicle0"));
        Assert.Equal(0, Game.Garage._index);
        Assert.Equal("0", garage.price.Value);
        Assert.True(garage.selectButton.ActiveSelf);
        Assert.False(garage.buyButton.ActiveSelf);
        Assert.False(garage.lockimage.ActiveSelf);
        // On a fresh visit the left arrow is visible but greyed, whereas coming back to bus 0 by
        // browsing hides it, as the fourth row of the table below expects.
        Assert.True(garage.BtnLeft.ActiveSelf);
        Assert.False(ButtonOf(run, "BtnLeft").Interactable);
        Assert.True(garage.specs[0].ActiveSelf);
        Assert.False(garage.specs[1].ActiveSelf);
    }

    /// <summary>
    /// What must hold after one press. Flags lists just the animator flags checked at that step, so
    /// a flag missing from a row is not asserted.
    /// </summary>
    public sealed record BrowseStep(string Press, int Index, string Log, (string Flag, bool Value)[] Flags,
        (bool Shown, bool Clickable) Left, (bool Shown, bool Clickable) Right);

    /// <summary>
    /// The rows form one continuous walk, each starting from the state the previous one left, so
    /// they cannot be reordered. Bus 1 appears with two sets of flags because arriving from bus 0
    /// logs R1 and arriving from bus 2 logs L1.
    /// </summary>
    private static readonly BrowseStep[] Browse =
    [
        new("BtnRight", 1, "R1", [("cam0", false), ("cam", true), ("cam1", false)], (true, true), (true, true)),
        new("BtnRight", 2, "R2", [("cam1", false), ("cam", false), ("cam0", true)], (true, true), (false, false)),
        new("BtnLeft", 1, "L1", [("cam2", true), ("cam1", true), ("cam3", false), ("cam4", false), ("cam0", false), ("cam", false)], (true, true), (true, true)),
        new("BtnLeft", 0, "L0", [("cam3", true), ("cam4", false), ("cam1", false), ("cam0", false), ("cam", false), ("cam2", false)], (false, false), (true, true)),
        new("BtnRight", 1, "R1", [("cam0", false), ("cam", true), ("cam1", false)], (true, true), (true, true)),
    ];

    /// <summary>
    /// Yields press counts from 1 to the table's length, so a new row is tested without further
    /// changes. The test replays the walk from the start and checks the row at the count minus one.
    /// </summary>
    public static TheoryData<int> BrowseSteps => new(Enumerable.Range(1, Browse.Length));

    [Theory]
    [MemberData(nameof(BrowseSteps))]
    public void TheArrowsLeadZeroOneTwoOneZeroWithTheTabledFlagsButtonsAndPanels(int presses)
    {
        var run = Garage(s => s.SetInt("TotalCash", 100));
        for (var i = 0; i < presses; i++)
        {
            Assert.True(run.Click(Browse[i].Press));
            // Gives the rig time to reach the stand, which the distance check at the end depends
            // on.
            run.Run(1.5f);
        }
        var step = Browse[presses - 1];
        var garage = run.The<Garage>();
        var flags = garage.cam.GetComponent<Animator>()!;

        Assert.Equal(step.Index, Game.Garage._index);
        Assert.Equal(step.Log, run.World.Log.Entries.Last().Message);
        foreach (var (flag, value) in step.Flags) Assert.Equal(value, flags.GetBool(flag));
        Assert.Equal(step.Left, (garage.BtnLeft.ActiveSelf, ButtonOf(run, "BtnLeft").Interactable));
        Assert.Equal(step.Right, (garage.BtnRight.ActiveSelf, ButtonOf(run, "BtnRight").Interactable));
        for (var i = 0; i < 3; i++) Assert.Equal(i == step.Index, garage.specs[i].ActiveSelf);
        Assert.True(garage.Vehicle[step.Index].ActiveSelf);

        // Only bus 0 is owned here: the store was seeded with coins alone, and nothing is bought
        // during the walk.
        var owned = step.Index == 0;
        Assert.Equal(owned ? "0" : garage.VehiclePrice[step.Index].ToString(), garage.price.Value);
        Assert.Equal(!owned, garage.buyButton.ActiveSelf);
        Assert.Equal(!owned, garage.lockimage.ActiveSelf);
        Assert.Equal(owned, garage.selectButton.ActiveSelf);
        Assert.Equal("100", garage.totalCoins.Value);

        var rig = garage.cam.Transform.Position;
        Assert.True(Vector3.Distance(rig, GarageScene.StandPosition(step.Index)) < 0.1f, $"rig at {rig}");
    }

    /// <summary>On the middle bus either arrow turns back the way the player came, and the rig frames that bus.</summary>
    [Theory]
    [InlineData(new[] { "BtnRight", "BtnLeft" }, 0)]
    [InlineData(new[] { "BtnRight", "BtnRight", "BtnLeft", "BtnRight" }, 2)]
    public void TheMiddleBusLetsThePlayerTurnBack(string[] presses, int index)
    {
        var run = Garage();
        var garage = run.The<Garage>();
        foreach (var press in presses)
        {
            // Checked before the click so that a greyed arrow is reported together with the bus it
            // was greyed on.
            Assert.True(ButtonOf(run, press).Interactable, $"{press} is greyed on bus {Game.Garage._index}");
            Assert.True(run.Click(press));
            run.Run(1.5f);
        }
        Assert.Equal(index, Game.Garage._index);
        Assert.True(garage.specs[index].ActiveSelf);
        var rig = garage.cam.Transform.Position;
        Assert.True(Vector3.Distance(rig, GarageScene.StandPosition(index)) < 0.1f, $"rig at {rig}");
    }

    [Fact]
    public void RightAtTheLastVehicleOnlyRefreshesIt()
    {
        var run = Garage();
        var garage = run.The<Garage>();
        run.Click("BtnRight");
        run.Click("BtnRight");
        var entries = run.World.Log.Entries.Count;
        // Called directly because the right arrow is greyed on the last bus and a click would not
        // get through. The unchanged log count shows that no move took place.
        garage.Right();
        Assert.Equal(2, Game.Garage._index);
        Assert.Equal(entries, run.World.Log.Entries.Count);
        Assert.True(garage.buyButton.ActiveSelf);
    }

    /// <summary>
    /// The rows stand around the price of 3000: one coin short buys nothing, the exact amount
    /// leaves 0, and 5000 leaves 2000.
    /// </summary>
    [Theory]
    [InlineData(2999, 2999, false, "NotEnoughCoins")]
    [InlineData(3000, 0, true, "Purchased")]
    [InlineData(5000, 2000, true, "Purchased")]
    public void BuyingTakesThePriceOnlyWhenTheBalanceCoversIt(int coins, int left, bool owned, string panel)
    {
        var run = Garage(s => s.SetInt("TotalCash", coins));
        var garage = run.The<Garage>();
        run.Click("BtnRight");
        Assert.Equal(3000, garage.VehiclePrice[1]);

        Assert.True(run.Click("Buy"));
        Assert.Equal(left, run.Settings.GetInt("TotalCash"));
        Assert.Equal(owned, run.Settings.GetInt("Vehicle1") == 1);
        Assert.True(run.Shown(panel));
        Assert.Equal(left.ToString(), garage.totalCoins.Value);
        Assert.Equal(owned, garage.selectButton.ActiveSelf);
        Assert.Equal(!owned, garage.buyButton.ActiveSelf);
        Assert.Equal(owned ? "0" : "3000", garage.price.Value);

        // The panel closes by itself after about three seconds: still shown at 2.9, gone by 3.1.
        run.Run(2.9f);
        Assert.True(run.Shown(panel));
        run.Run(0.2f);
        Assert.False(run.Shown(panel));
    }

    [Fact]
    public void OkClosesThePurchasePanelsAtOnce()
    {
        var run = Garage();
        run.Click("BtnRight");
        run.Click("Buy");
        Assert.True(run.Click("Ok"));
        Assert.False(run.Shown("NotEnoughCoins"));
        Assert.False(run.Shown("Purchased"));
    }

    [Fact]
    public void AnOwnedVehicleCannotBeBoughtAgain()
    {
        var run = Garage(s =>
        {
            s.SetInt("TotalCash", 9000);
            s.SetInt("Vehicle1", 1);
        });
        var garage = run.The<Garage>();
        run.Click("BtnRight");
        Assert.False(run.Click("Buy"));
        // The button refuses the click, so this direct call checks that the method itself also
        // declines an owned bus, taking no coins, showing no panel and leaving no Delay0 pending.
        garage.Buy();
        run.Run(0.1f);
        Assert.Equal(9000, run.Settings.GetInt("TotalCash"));
        Assert.False(run.Shown("Purchased"));
        Assert.False(run.Shown("NotEnoughCoins"));
        Assert.True(garage.selectButton.ActiveSelf);
        Assert.False(garage.IsInvoking(nameof(Game.Garage.Delay0)));
    }

    [Fact]
    public void SelectShowsLoadingAndAdsThenOpensTheLevelSelectionFourSecondsLater()
    {
        var run = Garage(s => s.SetInt("Vehicle1", 1));
        run.Click("BtnRight");
        // Loading the page may already have made ad calls, so their number is noted and skipped in
        // the comparisons below.
        var before = run.AdCalls.Count();
        Assert.True(run.Click("Select"));
        Assert.True(run.Shown("Loading"));
        // Once loading is shown, neither browsing nor a second Select may get through, so the
        // choice cannot change during the wait.
        Assert.False(run.Click("BtnRight"));
        Assert.False(run.Click("Select"));
        Assert.Equal(["ShowInterstitial"], run.AdCalls.Skip(before));
        run.Run(0.5f);
        Assert.Equal(["ShowInterstitial", "ShowRectangleBannerBottomLeft"], run.AdCalls.Skip(before));
        // Together with the half second above this makes 3.9 seconds, just short of the scene
        // change; the next tenth completes the four.
        run.Run(3.4f);
        Assert.Equal(SceneNames.Garage, run.Scene);
        run.Run(0.1f);
        Assert.Equal(SceneNames.LevelSelection, run.Scene);
        Assert.Equal(["ShowInterstitial", "ShowRectangleBannerBottomLeft", "HideBottomLeftBanner"], run.AdCalls.Skip(before));
        Assert.Equal(1, Game.Garage._index);
    }

    [Fact]
    public void BackReturnsToTheMainMenuAndAnotherVisitStartsAtVehicleZero()
    {
        var run = Garage();
        run.Click("BtnRight");
        Assert.True(run.Click("Back"));
        Assert.Equal(SceneNames.MainMenu, run.Scene);
        // Loads the garage again in the same world and steps two frames to let it start. The
        // static index was left at 1, so reading 0 shows that the page resets it on each visit.
        run.World.Scenes.LoadScene(SceneNames.Garage);
        run.Step();
        run.Step();
        Assert.Equal(0, Game.Garage._index);
    }
}
