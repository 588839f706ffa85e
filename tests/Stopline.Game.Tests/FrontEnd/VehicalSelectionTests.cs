/*
 * Tests the VehicalSelection component on its own, in a small world built by hand and without
 * FrontEndRun. The Chooser helper makes three vehicles priced 0, 700 and 900, fills the
 * component's fields and steps once, so tests receive it already started. They then call its
 * methods directly and read the labels, buttons and settings. The selected index is static, so the
 * helper resets the run state first.
 */
using Stopline.Engine;

namespace Stopline.Game.Tests.FrontEnd;

public class VehicalSelectionTests
{
    private static (World World, VehicalSelection Chooser) Chooser(int coins)
    {
        RunState.Reset();
        var world = new World();
        world.Settings.SetInt("TotalCash", coins);
        // Empty scenes under the real names give the component something to load without building
        // the pages.
        world.Scenes.Add(SceneDefinition.Of(SceneNames.LevelSelection, _ => { }));
        world.Scenes.Add(SceneDefinition.Of(SceneNames.MainMenu, _ => { }));
        var go = new GameObject(world, "Chooser");
        var chooser = go.AddComponent<VehicalSelection>();
        chooser.Vehicle = [go.CreateChild("A"), go.CreateChild("B"), go.CreateChild("C")];
        chooser.VehiclePrice = [0, 700, 900];
        chooser.buyButton = go.CreateChild("Buy");
        chooser.selectButton = go.CreateChild("Select");
        chooser.BtnLeft = go.CreateChild("Left");
        chooser.BtnRight = go.CreateChild("Right");
        chooser.buypanl = go.CreateChild("Bought");
        // The panel starts hidden, so a purchase that opened it would be noticed.
        chooser.buypanl.SetActive(false);
        chooser.totalCoins = go.CreateChild("Coins").AddComponent<Text>();
        chooser.price = go.CreateChild("Price").AddComponent<Text>();
        // The dash marks a label nobody has written to. It must survive for an owned vehicle and
        // give way to a price for one not yet bought.
        chooser.price.Value = "-";
        world.Step(1f / 60f);
        return (world, chooser);
    }

    [Fact]
    public void StartsAtVehicleZeroOwnedAndKeepsThePriceLabelForOwnedVehicles()
    {
        var (world, chooser) = Chooser(50);
        Assert.Equal(1, world.Settings.GetInt("Vehicle0"));
        Assert.Equal(DeviceServices.NeverSleep, world.Device.SleepTimeout);
        Assert.True(chooser.selectButton.ActiveSelf);
        Assert.False(chooser.buyButton.ActiveSelf);
        Assert.Equal("-", chooser.price.Value);
        Assert.Equal("50", chooser.totalCoins.Value);
    }

    /// <summary>
    /// 699 is one coin short, so nothing is taken; 700 is exactly enough and leaves 0; 1000 leaves
    /// 300.
    /// </summary>
    [Theory]
    [InlineData(699, 699, false)]
    [InlineData(700, 0, true)]
    [InlineData(1000, 300, true)]
    public void BuyingNeedsTheFullPriceAndShowsNoPanel(int coins, int left, bool owned)
    {
        var (world, chooser) = Chooser(coins);
        chooser.Right();
        Assert.Equal("700", chooser.price.Value);
        chooser.Buy();
        Assert.Equal(left, world.Settings.GetInt("TotalCash"));
        Assert.Equal(owned, world.Settings.OwnsVehicle(1));
        Assert.Equal(owned, chooser.selectButton.ActiveSelf);
        Assert.Equal(left.ToString(), chooser.totalCoins.Value);
        Assert.False(chooser.buypanl.ActiveSelf);
    }

    [Fact]
    public void BrowsingStaysWithinTheListAndLeavesTheGarageIndexAlone()
    {
        var (world, chooser) = Chooser(0);
        chooser.Left();
        Assert.Equal(0, VehicalSelection._index);
        // Four moves on a list of three run past the end, so the index has to stop at 2.
        foreach (var _ in Enumerable.Range(0, 4)) chooser.Right();
        Assert.Equal(2, VehicalSelection._index);
        Assert.Equal("900", chooser.price.Value);
        // Garage keeps a static index of its own, which browsing here must not change.
        Assert.Equal(0, Garage._index);
        chooser.SelectVehicle();
        // The scene change is checked after one more step, not straight after the call.
        world.Step(1f / 60f);
        Assert.Equal(SceneNames.LevelSelection, world.Scenes.ActiveScene.Name);
    }
}
