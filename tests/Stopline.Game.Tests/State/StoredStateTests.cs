/*
 * Pins how player progress, coins, vehicle ownership and the music gate are kept in the settings
 * store. Some tests check the key names built by StoredKeys; the others write raw keys, call the
 * store's helper methods and read the raw keys back, so a helper that used a different key would
 * fail. Tests that need a store build their own in memory, so no values pass between them.
 */
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Game.Tests.State;

public class StoredStateTests
{
    private static SettingsStore NewStore() => new(new MemorySettingsMedium());

    [Theory]
    [InlineData(0, "Vehicle0")]
    [InlineData(1, "Vehicle1")]
    [InlineData(12, "Vehicle12")]
    [InlineData(105, "Vehicle105")]
    public void VehicleKeyIsPrefixAndDigitsWithoutLeadingZeros(int index, string key) =>
        Assert.Equal(key, StoredKeys.Vehicle(index));

    [Fact]
    public void ANegativeVehicleIndexHasNoOwnershipKey() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => StoredKeys.Vehicle(-1));

    [Fact]
    public void VehicleTwelveIsOwnedWhenItsComposedKeyHoldsOne()
    {
        var store = NewStore();
        store.SetInt("Vehicle12", 1);
        // A zero-padded lookup would read this 0 and report vehicle 12 as not owned.
        store.SetInt("Vehicle012", 0);
        Assert.True(store.OwnsVehicle(12));
        // Vehicle 1's key is a prefix of "Vehicle12", so this shows that the whole key must match.
        Assert.False(store.OwnsVehicle(1));
        store.SetVehicleOwned(3);
        Assert.Equal(1, store.GetInt("Vehicle3"));
    }

    [Theory]
    [InlineData(0, "Level")]
    [InlineData(1, "Level0")]
    [InlineData(2, "Level1")]
    public void EachModeKeepsProgressUnderItsOwnKey(int mode, string key) =>
        Assert.Equal(key, StoredKeys.Progress(mode));

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void ModesOutsideTheThreeHaveNoProgressKey(int mode) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => StoredKeys.Progress(mode));

    /// <summary>
    /// Stored progress rises by one when the completed level equals it: 2 with level 2 gives 3.
    /// Replaying level 1 at progress 3, or completing level 7 at progress 5, changes nothing and
    /// returns false.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true, 3)]
    [InlineData(3, 1, false, 3)]
    [InlineData(0, 0, true, 1)]
    [InlineData(5, 7, false, 5)]
    public void CompletingALevelUnlocksTheNextOnlyWhenProgressHoldsIt(int stored, int completed, bool changed, int after)
    {
        var store = NewStore();
        store.SetInt("Level0", stored);
        Assert.Equal(changed, store.CompleteLevel(1, completed));
        Assert.Equal(after, store.GetInt("Level0"));
        // Mode 1 writes "Level0"; mode 0's key "Level" must stay absent.
        Assert.False(store.HasKey("Level"));
    }

    [Fact]
    public void FreshStoreReadsEveryDefault()
    {
        var store = NewStore();
        Assert.Equal(0, store.Coins());
        Assert.Equal(0, store.Mode());
        for (var mode = 0; mode < StoredKeys.ModeCount; mode++) Assert.Equal(0, store.Progress(mode));
        Assert.True(store.MusicGateOpen());
        Assert.False(store.PolicyAccepted());
        Assert.Equal("", store.PlayerName());
        Assert.False(store.OwnsVehicle(0));
    }

    [Theory]
    [InlineData(0, 500, 500)]
    [InlineData(1200, 500, 1700)]
    public void AddingCoinsReadsTheBalanceAndWritesItRaised(int balance, int amount, int expected)
    {
        var store = NewStore();
        // A zero balance is left unwritten, so that case also covers adding coins when the key
        // does not exist yet.
        if (balance != 0) store.SetInt("TotalCash", balance);
        Assert.Equal(expected, store.AddCoins(amount));
        Assert.Equal(expected, store.GetInt("TotalCash"));
    }

    /// <summary>
    /// A price equal to the balance is accepted and leaves 0; one coin short, 2499 against 2500, is
    /// refused and the balance stays as it was.
    /// </summary>
    [Theory]
    [InlineData(3000, 2500, true, 500)]
    [InlineData(2500, 2500, true, 0)]
    [InlineData(2499, 2500, false, 2499)]
    [InlineData(0, 1, false, 0)]
    public void APurchaseIsRefusedWhenTheBalanceFallsShort(int balance, int price, bool bought, int after)
    {
        var store = NewStore();
        store.SetInt("TotalCash", balance);
        Assert.Equal(bought, store.TrySpendCoins(price));
        Assert.Equal(after, store.GetInt("TotalCash"));
    }

    [Fact]
    public void ANegativePriceIsRefusedAndNeverRaisesTheBalance()
    {
        var store = NewStore();
        store.SetInt("TotalCash", 100);
        Assert.Throws<ArgumentOutOfRangeException>(() => store.TrySpendCoins(-500));
        Assert.Equal(100, store.GetInt("TotalCash"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-3, false)]
    public void MusicGateIsOpenOnlyAtZero(int value, bool open)
    {
        var store = NewStore();
        store.SetInt("Music", value);
        Assert.Equal(open, store.MusicGateOpen());
    }
}
