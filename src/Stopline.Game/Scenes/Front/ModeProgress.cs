using System.Globalization;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Shows on its own label how many levels of a mode are finished, from the mode's stored progress.</summary>
public sealed class ModeProgress : Behaviour
{
    public int Mode;
    public int Levels;

    protected override void Start()
    {
        var done = Math.Clamp(World.Settings.Progress(Mode), 0, Levels);
        GetComponent<Text>()!.Value = string.Create(CultureInfo.InvariantCulture, $"{done} / {Levels} finished");
    }
}
