using Stopline.Desktop.Launch;
using Stopline.Desktop.UI;
using Stopline.Engine;

namespace Stopline.Desktop.Soak;

/// <summary>One start of the game during a soak: the world made as the game makes it, on the soak's data folder,
/// started at the first scene, with links recorded instead of opened.</summary>
internal sealed class SoakLife
{
    public SoakLife(string dataDir, SoakChecks checks)
    {
        ArgumentNullException.ThrowIfNull(checks);
        World = GameLauncher.CreateWorld(dataDir);
        World.Device.LinkOpener = uri =>
        {
            Links.Add(uri);
            return true;
        };
        checks.Watch(World);
        World.Scenes.LoadScene(0);
    }

    public World World { get; }

    public UiFrame Ui { get; } = new();

    public List<Uri> Links { get; } = [];

    /// <summary>True while the game has not asked to quit.</summary>
    public bool Running => !World.Device.QuitRequested;

    public string Where => $"scene {World.Scenes.ActiveScene.Name}, frame {World.Time.FrameCount}";
}
