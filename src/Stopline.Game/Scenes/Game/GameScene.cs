using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The game scene: both maps, the three vehicles, the HUD and the objects of every level of all modes. The
/// level-play controller is created first; the builder pauses between its larger parts.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static IEnumerable<float> Build(World world)
    {
        Preferences.Apply(world);
        var context = new GameSceneContext(world);
        var m = context.Manager;
        Daylight.Build(context);
        new GameObject(world, "PictureQuality").AddComponent<QualityGovernor>();
        m.city = CityMap.Build(context.Templates);
        yield return 0.15f;
        m.offroad = OffroadMap.Build(context.Templates);
        yield return 0.3f;
        m.terminal = Terminal.Build(context);
        LevelGroups.Build(context);
        ScriptedBuses.Build(context);
        VehicleFleet.Build(context);
        m.play = m.player[0].GetComponent<Player>()!;
        CameraRig.Build(context);
        yield return 0.45f;
        CityFixtures.Build(context);
        CityExtras.Build(context);
        CountryExtras.Build(context);
        RoadWorks.Build(context);
        yield return 0.55f;
        CityCast.Build(context);
        CountryCast.Build(context);
        yield return 0.7f;
        Markers.Build(context);
        SceneSounds.Build(context);
        HudBuilder.Build(context);
        yield return 0.85f;
        Stops.StopScenery.Build(context);
        RoadRules.RoadRuleScenery.Build(context);
        LevelItems.Build(context);
        yield return 1f;
    }
}
