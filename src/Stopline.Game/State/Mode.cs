using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Stores the mode chosen by a mode button: 0 city, 1 offroad, 2 road works and signals.</summary>
public sealed class Mode : Behaviour
{
    public void SelectMode(int i) => World.Settings.SetInt(StoredKeys.Modes, i);
}
