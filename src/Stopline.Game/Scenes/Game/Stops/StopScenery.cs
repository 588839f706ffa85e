namespace Stopline.Game.Scenes.Stops;

/// <summary>The passenger stops of every level: the stop zones, where each stop stands with its marker and guide bay,
/// the paths its walkers take to and from the vehicle's door, the two stops with components of their own, and what
/// the vehicles bring to them. Runs after the cast, the markers and the cameras are built.</summary>
public static class StopScenery
{
    public static void Build(GameSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        VehicleStopRig.Build(context);
        LevelZeroStop.Build(context, LevelZeroStop.Site);
        var level7 = CityLevels.All[7];
        PickZoneStop.Build(context, StopSite.Along(level7, level7.Path.Length * 0.56f));
        CityStopPlan.Build(context);
        OffroadStopPlan.Build(context);
    }
}
