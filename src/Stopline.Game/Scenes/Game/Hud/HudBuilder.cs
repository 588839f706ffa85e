using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The game scene's screen: the HUD canvas with the top bar, dashboard, driving controls, feedback pop-ups,
/// instruction cards and the menu and outcome pages, then the covers above it.</summary>
internal static class HudBuilder
{
    public static void Build(GameSceneContext context)
    {
        var canvas = Ui.Canvas(context.World, "Hud");
        context.Canvas = canvas;
        HudTopBar.Build(context, canvas);
        DashboardBuilder.Build(context, canvas);
        DrivingHud.Build(context, canvas);
        Feedback.Build(context, canvas);
        InstructionPanels.Build(context, canvas);
        MenuPanels.Build(context, canvas);
        OutcomePanels.Build(context, canvas);
        Covers.Build(context);
    }
}
