using Stopline.Engine;

namespace Stopline.Game;

/// <summary>The picture quality levels the renderer knows (the device's quality level), their stored key and the
/// player's choice in the settings pages.</summary>
public static class PictureQuality
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    /// <summary>Whether a level has been stored, by measurement or by the player.</summary>
    public static bool IsStored(SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.HasKey(StoredKeys.Quality);
    }

    /// <summary>Whether the player chose the level; the game then leaves it alone.</summary>
    public static bool ChosenByPlayer(SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(StoredKeys.QualityChosen) == 1;
    }

    /// <summary>Puts the stored level, kept within low to high, on the device; nothing when none is stored.</summary>
    public static void ApplyStored(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (IsStored(world.Settings))
            world.Device.QualityLevel = Math.Clamp(world.Settings.GetInt(StoredKeys.Quality), Low, High);
    }

    /// <summary>Sets and stores <paramref name="level"/>.</summary>
    public static void Set(World world, int level)
    {
        ArgumentNullException.ThrowIfNull(world);
        level = Math.Clamp(level, Low, High);
        world.Device.QualityLevel = level;
        world.Settings.SetInt(StoredKeys.Quality, level);
    }

    /// <summary>The player's choice from a settings page.</summary>
    public static void Choose(World world, int level)
    {
        Set(world, level);
        world.Settings.SetInt(StoredKeys.QualityChosen, 1);
    }
}
