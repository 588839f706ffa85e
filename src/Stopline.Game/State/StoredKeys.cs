using System.Globalization;

namespace Stopline.Game;

/// <summary>
/// Every key the game keeps in the settings store. All hold ints except <see cref="Name"/>; an absent key reads
/// as 0 (or "" for <see cref="Name"/>). Read and write them through <see cref="StoredState"/> where a helper exists.
/// </summary>
public static class StoredKeys
{
    /// <summary>Coin balance, never below 0.</summary>
    public const string TotalCash = "TotalCash";

    /// <summary>Chosen mode: 0 city, 1 offroad, 2 road works and signals.</summary>
    public const string Modes = "Modes";

    /// <summary>Progress of mode 0: index of the highest unlocked level.</summary>
    public const string Level = "Level";

    /// <summary>Progress of mode 1.</summary>
    public const string Level0 = "Level0";

    /// <summary>Progress of mode 2.</summary>
    public const string Level1 = "Level1";

    /// <summary>Outcome of the rewarded-video offer: absent during a level, 1 declined, 2 shown.</summary>
    public const string RewardAdd = "RewardAdd";

    /// <summary>Music gate: 0 lets the music player start and stop tracks and lets typed labels click.</summary>
    public const string Music = "Music";

    /// <summary>1 once the privacy policy is accepted.</summary>
    public const string Policy0 = "Policy0";

    /// <summary>The player's name (a string).</summary>
    public const string Name = "Name";

    /// <summary>Last in-level control scheme: 0 steering wheel, 1 touch buttons. Stored only.</summary>
    public const string MyControl = "MyControl";

    /// <summary>0 when the steering wheel is chosen in the main menu. Stored only.</summary>
    public const string Steering = "Steering";

    /// <summary>1 when touch buttons are chosen in the main menu. Stored only.</summary>
    public const string Touch = "Touch";

    /// <summary>1 each time the next level is started. Stored only.</summary>
    public const string Horn = "Horn";

    /// <summary>Picture quality: 0 low, 1 medium, 2 high; absent until the game has measured the machine or the
    /// player has chosen.</summary>
    public const string Quality = "Quality";

    /// <summary>1 once the player has chosen the picture quality; the game then never lowers it by itself.</summary>
    public const string QualityChosen = "QualityChosen";

    /// <summary>Music level in per cent, 0 to 100; absent reads as 100. The music switches leave it alone.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>Sound level in per cent, 0 to 100; absent reads as 100.</summary>
    public const string SoundVolume = "SoundVolume";

    /// <summary>Text size in per cent: 100, 125 or 150; absent (or anything else) reads as 100.</summary>
    public const string TextSize = "TextSize";

    /// <summary>The chosen driving camera: 0 chase, 1 cab, 2 far chase; absent reads as 0.</summary>
    public const string CameraView = "CameraView";

    /// <summary>Prefix of the per-vehicle ownership keys; see <see cref="Vehicle"/>.</summary>
    public const string VehiclePrefix = "Vehicle";

    /// <summary>Number of modes; their progress keys are <see cref="Progress"/>.</summary>
    public const int ModeCount = 3;

    /// <summary>Ownership key of vehicle <paramref name="index"/>: "Vehicle" then the index in decimal without leading zeros.</summary>
    public static string Vehicle(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return VehiclePrefix + index.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Progress key of <paramref name="mode"/>: "Level" (0), "Level0" (1), "Level1" (2).</summary>
    public static string Progress(int mode) => mode switch
    {
        0 => Level,
        1 => Level0,
        2 => Level1,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Modes are 0, 1 and 2."),
    };
}
