using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Typed reads and writes of the stored keys, with the defaults and rules every reader and writer shares.
/// Each call reads the store afresh; nothing is cached.
/// </summary>
public static class StoredState
{
    /// <summary>Coins paid for completing a level and for a watched rewarded video.</summary>
    public const int Reward = 500;

    public static int Coins(this SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(StoredKeys.TotalCash);
    }

    /// <summary>Reads the balance and writes it back raised by <paramref name="amount"/>; returns the new balance.</summary>
    public static int AddCoins(this SettingsStore store, int amount)
    {
        var balance = store.Coins() + amount;
        store.SetInt(StoredKeys.TotalCash, balance);
        return balance;
    }

    /// <summary>Takes <paramref name="price"/> from the balance only when the balance covers it.</summary>
    public static bool TrySpendCoins(this SettingsStore store, int price)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        var balance = store.Coins();
        if (balance < price) return false;
        store.SetInt(StoredKeys.TotalCash, balance - price);
        return true;
    }

    /// <summary>The stored mode as it stands; values other than 0, 1 and 2 set up no mode.</summary>
    public static int Mode(this SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(StoredKeys.Modes);
    }

    /// <summary>Index of the highest unlocked level of <paramref name="mode"/>.</summary>
    public static int Progress(this SettingsStore store, int mode)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(StoredKeys.Progress(mode));
    }

    /// <summary>
    /// Records that <paramref name="level"/> of <paramref name="mode"/> was completed: the progress key becomes
    /// level + 1 only when it holds exactly <paramref name="level"/>, so progress only grows. Returns whether it changed.
    /// </summary>
    public static bool CompleteLevel(this SettingsStore store, int mode, int level)
    {
        if (store.Progress(mode) != level) return false;
        store.SetInt(StoredKeys.Progress(mode), level + 1);
        return true;
    }

    public static bool OwnsVehicle(this SettingsStore store, int index)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(StoredKeys.Vehicle(index)) == 1;
    }

    public static void SetVehicleOwned(this SettingsStore store, int index)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInt(StoredKeys.Vehicle(index), 1);
    }

    /// <summary>Whether the "Music" gate lets music start and stop and typed labels click (the key holds 0).</summary>
    public static bool MusicGateOpen(this SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(StoredKeys.Music) == 0;
    }

    public static bool PolicyAccepted(this SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(StoredKeys.Policy0) == 1;
    }

    public static string PlayerName(this SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetString(StoredKeys.Name);
    }
}
