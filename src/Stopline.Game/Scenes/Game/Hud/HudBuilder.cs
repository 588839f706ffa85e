using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The game scene's screen: the HUD canvas with the top bar, dashboard, driving controls, feedback pop-ups,
/// instruction cards and the menu pages, then the covers and the recovery fade above it and the outcome pages above those.</summary>
internal static class HudBuilder
{
    public static void Build(GameSceneContext context)
    {
        // The HUD and the outcome pages are laid out below the top ad banner while it shows.
        var canvas = BannerSafeArea.On(Ui.Canvas(context.World, "Hud"));
        context.Canvas = canvas;
        HudTopBar.Build(context, canvas);
        // The dial and the prompts are about the drive: a scene's shot shows its picture clear of them.
        var gauges = Ui.Fill(canvas, "DrivingGauges");
        DashboardBuilder.Build(context, gauges);
        RouteMapBuilder.Build(context, canvas);
        DrivingHud.Build(context, canvas);
        context.Prompts = Ui.Fill(canvas, "DrivingPrompts");
        Feedback.Build(context, canvas, context.Prompts);
        InstructionPanels.Build(context, canvas);
        MenuPanels.Build(context, canvas);
        Covers.Build(context);
        RecoveryCover.Build(context);
        // Above the covers: a finish scene may leave the fade panel on when the outcome shows.
        OutcomePanels.Build(context, BannerSafeArea.On(Ui.Canvas(context.World, "Outcome", Covers.SortOrder + 1)));
        var m = context.Manager;
        var messages = m.GameObject.AddComponent<HudMessages>();
        var bounds = canvas.GetComponent<TrackBounds>()!;
        messages.Banners.AddRange([m.deeduction, m.additttion, m.good_Joob, m.green_pnl, m.wrong_img, m.yield_img, m.m3_signal,
            m.l3_Signall, m.speed_Limit, m.image1, m.turnLeftCue, m.turnRightCue, m.arrow0, m.indicator, m.holdNotice.GameObject,
            bounds.OffTrackBanner, bounds.RouteEndBanner, canvas.GetComponent<KerbHint>()!.Banner]);
        messages.OutcomePanels.AddRange([m.complete, m.completeM3, m.fail]);
        messages.Hold = m.holdNotice;
        messages.DrivingView = m.myCamera;
        messages.DrivingViewOnly.AddRange([gauges, context.Prompts]);
    }
}
