using Stopline.Game.Scenes;

namespace Stopline.Game;

/// <summary>The layout of a level by stored mode and level index.</summary>
public static class LevelRoutes
{
    public static LevelLayout? For(int mode, int level)
    {
        IReadOnlyList<LevelLayout>? layouts = mode switch
        {
            0 => CityLevels.All,
            1 => OffroadLevels.All,
            2 => RoadWorksLevels.All,
            _ => null,
        };
        return layouts is not null && level >= 0 && level < layouts.Count ? layouts[level] : null;
    }
}
