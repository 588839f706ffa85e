namespace Stopline.Desktop.Launch;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    /// <summary>Folder of the stored settings, instead of the user's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Scene to start in, by name.</summary>
    public string? Scene { get; init; }

    /// <summary>Start in the game scene with this stored mode (and <see cref="Level"/>, <see cref="Vehicle"/>).</summary>
    public int? Mode { get; init; }

    public int? Level { get; init; }

    public int? Vehicle { get; init; }

    public bool Headless { get; init; }

    /// <summary>Window size in pixels to open with, instead of 1280×720 (no smaller than the window's minimum).</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file that receives the last frame (windowed only).</summary>
    public string? Screenshot { get; init; }

    /// <summary>File that receives the shot log of every game scene frame (JSON lines).</summary>
    public string? ShotLog { get; init; }

    /// <summary>Frames (counted as the headless run and its shot log count them) to save as PNG in <see cref="ShotsDir"/>.</summary>
    public int[]? ShotsAt { get; init; }

    public string? ShotsDir { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>The autopilot goes only by what the screen shows, never by the level's zones.</summary>
    public bool ScreenOnly { get; init; }

    /// <summary>Start with the debug overlay (F3) on.</summary>
    public bool DebugOverlay { get; init; }

    public bool QuitOnComplete { get; init; }

    public int? MonkeySeed { get; init; }

    public int? MonkeyEvents { get; init; }

    /// <summary>Seed of the in-level soak: every level driven by the autopilot under a random hand.</summary>
    public int? LevelSoakSeed { get; init; }

    /// <summary>Time the renderer against a bare loop of draw calls instead of playing.</summary>
    public bool BenchRender { get; init; }

    /// <summary>Time the real scenes under the autopilot at each picture quality against the bare loop.</summary>
    public bool BenchScene { get; init; }

    public bool Help { get; init; }

    /// <summary>Print the game's version and quit.</summary>
    public bool Version { get; init; }

    /// <summary>PNG file that receives the game's icon, drawn at the size a desktop menu shows, instead of playing.</summary>
    public string? WriteIcon { get; init; }

    /// <summary>True when the run starts straight in the game scene.</summary>
    public bool StartsInGame => Mode is not null || Level is not null || Vehicle is not null;
}
