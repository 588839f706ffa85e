using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// The intro of the second mode-2 level: a slow fly-over of the road ahead at triple speed with two hint cards in
/// turn, then guide arrows painted along the first stretch of the route.
/// </summary>
public static class HintIntro
{
    public static MOde3Level02 Build(GameObject level, GameObject canvas, RoadFrame start)
    {
        ArgumentNullException.ThrowIfNull(level);
        var stage = level.CreateChild("HintIntro");
        var (timeline, shots) = CutsceneCamera.Build(stage, "Timeline");
        shots.Shot(0f, start.At(-20f, 0, 14f), start.At(30f))
            .Shot(15f, start.At(40f, -10f, 12f), start.At(90f))
            .Shot(30f, start.At(110f, 10f, 10f), start.At(150f))
            .Shot(37f, start.At(-16f, 0, 6f), start.At(20f));

        var arrows = stage.CreateChild("GuideArrows");
        for (var i = 0; i < 5; i++)
        {
            var arrow = RoadPaint.Placed(arrows, "Arrow" + i, start.At(12f + i * 14f) + Vector3.UnitY * 0.01f, start.Heading);
            RoadPaint.Stripe(arrow, "Stem", new Vector2(0, -1.8f), new Vector2(0, 0.8f), 0.35f, RoadPaint.Amber);
            RoadPaint.Stripe(arrow, "BarbLeft", new Vector2(0.08f, 1.3f), new Vector2(-0.75f, 0.4f), 0.3f, RoadPaint.Amber);
            RoadPaint.Stripe(arrow, "BarbRight", new Vector2(-0.08f, 1.3f), new Vector2(0.75f, 0.4f), 0.3f, RoadPaint.Amber);
        }
        arrows.SetActive(false);

        var intro = stage.AddComponent<MOde3Level02>();
        intro.inidator = RoadRuleHud.Card(canvas, "IntroHintSignals", "Signals ahead: stop on red", Ui.Danger, "brake");
        intro.inidator1 = RoadRuleHud.Card(canvas, "IntroHintStopLine", "Wait at the stop line for green", Ui.Accent, "pause");
        intro.timelinesss = timeline;
        intro.arrows = arrows;
        return intro;
    }
}
