namespace Stopline.Game.Scenes.RoadRules;

/// <summary>The road-rule zones of every level: indicator, stop, yield and direction checks, signals, cutscenes.</summary>
public static class RoadRuleScenery
{
    public static void Build(GameSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
    }
}
