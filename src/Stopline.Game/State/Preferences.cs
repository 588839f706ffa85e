using Stopline.Engine;

namespace Stopline.Game;

/// <summary>The player's stored preferences (music and sound levels, text size, bindings) and how they reach the world: each
/// scene applies them when it is built, and each change is stored and applied at once.</summary>
public static class Preferences
{
    /// <summary>Steps of the level buttons, in per cent.</summary>
    public const int VolumeStep = 10;

    public static readonly int[] TextSizes = [100, 125, 150];

    public static void Apply(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Audio.MusicVolume = MusicVolume(world.Settings) / 100f;
        world.Audio.SoundVolume = SoundVolume(world.Settings) / 100f;
        world.UI.TextScale = TextSize(world.Settings) / 100f;
        ControlsTable.Attach(world);
    }

    public static int MusicVolume(SettingsStore store) => Volume(store, StoredKeys.MusicVolume);

    public static int SoundVolume(SettingsStore store) => Volume(store, StoredKeys.SoundVolume);

    /// <summary>A stored level in per cent, 100 when absent, within 0 to 100.</summary>
    public static int Volume(SettingsStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        return Math.Clamp(store.GetInt(key, 100), 0, 100);
    }

    /// <summary>The stored text size, or 100 when it is absent or not one of <see cref="TextSizes"/>.</summary>
    public static int TextSize(SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var size = store.GetInt(StoredKeys.TextSize, 100);
        return TextSizes.Contains(size) ? size : 100;
    }

    /// <summary>Moves a level key (<see cref="StoredKeys.MusicVolume"/> or <see cref="StoredKeys.SoundVolume"/>)
    /// by <paramref name="steps"/> of <see cref="VolumeStep"/>, within 0 to 100.</summary>
    public static void StepVolume(World world, string key, int steps)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Settings.SetInt(key, Math.Clamp(Volume(world.Settings, key) + steps * VolumeStep, 0, 100));
        Apply(world);
    }

    public static void SetTextSize(World world, int percent)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!TextSizes.Contains(percent)) throw new ArgumentOutOfRangeException(nameof(percent), percent, "Text sizes are 100, 125 and 150.");
        world.Settings.SetInt(StoredKeys.TextSize, percent);
        Apply(world);
    }
}
