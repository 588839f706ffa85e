using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The game's scenes in build order; the first is shown at start.</summary>
public static class BuildList
{
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
    }
}
