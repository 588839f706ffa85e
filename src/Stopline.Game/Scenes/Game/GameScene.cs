using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The game scene: both maps, the three vehicles, the HUD and the objects of every level of all modes.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static IEnumerable<float> Build(World world)
    {
        var context = new GameSceneContext(world);
        yield return 0.1f;
        Stops.StopScenery.Build(context);
        yield return 0.8f;
        RoadRules.RoadRuleScenery.Build(context);
        yield return 1f;
    }
}
