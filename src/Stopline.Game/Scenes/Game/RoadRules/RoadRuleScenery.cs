using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// The road-rule parts of the game scene: the HUD cards the zones share (the level layouts place the zones), the
/// openings of the mode-2 levels, the rewarded-video offer of the completion panels, the in-level ads and the
/// handler that pays a watched video.
/// </summary>
public static class RoadRuleScenery
{
    /// <summary>The offer sits over the completion panel's button row, which it gives way to.</summary>
    private static readonly System.Numerics.Vector2 OfferPosition = new(0, 120);

    public static void Build(GameSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var game = context.Manager;
        var kit = game.GameObject.AddComponent<RoadRuleKit>();
        kit.Hud = RoadRuleHud.Build(context.Prompts);
        game.GetComponent<HudMessages>()!.Banners.AddRange([kit.Hud.IndicatorOn, kit.Hud.IndicatorOff]);
        context.RoadRules = kit;

        game.GameObject.AddComponent<RewardHandler>();
        RewardOffer.Build(game.complete, OfferPosition);
        RewardOffer.Build(game.completeM3, OfferPosition);
        game.pause.AddComponent<Gameplayads>();
        game.fail.AddComponent<Gameplayads>();

        Mode2Openings(context, game);
    }

    /// <summary>The cutscenes and the intro that open mode-2 levels 0, 1 and 2, each in its level's group.</summary>
    private static void Mode2Openings(GameSceneContext context, Gamemanager game)
    {
        CarCutscene.Build(game.level2[0], RoadFrame.Of(game.startpos2[0].Transform), LevelObjects(game.level2[0]));
        HintIntro.Build(game.level2[1], context.Canvas, RoadFrame.Of(game.startpos2[0].Transform));
        SignalCutscene.Build(game.level2[2], RoadFrame.Of(game.startpos2[2].Transform), LevelObjects(game.level2[2]));
    }

    /// <summary>The group of a level's objects that its cutscene switches on when the player takes over.</summary>
    private static GameObject LevelObjects(GameObject level)
    {
        var objects = level.CreateChild("LevelObjects");
        objects.SetActive(false);
        return objects;
    }
}
