using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>What covers the whole screen: the black fade panel of the camera cuts, the loading cover that shows until
/// the level is set up, and the two ad panels of the mid-level stops. They sit on a canvas above the HUD.</summary>
internal static class Covers
{
    public const int SortOrder = 20;

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var canvas = Ui.Canvas(context.World, "Covers", SortOrder);
        var fade = Ui.Backdrop(canvas, "FadePanel", Color.Black);
        fade.AddComponent<FadeCover>();
        fade.SetActive(false);
        m.fadepanel.Add(fade);

        for (var i = 0; i < 2; i++)
        {
            var page = HudStyle.Page(canvas, $"AdPanel{i}", "Short break", new Vector2(560, 300), out var panel);
            Ui.Label(panel, "Text", "The trip goes on in a moment.", Ui.Center, new Vector2(0, 20), new Vector2(480, 40), 26).Color = Ui.Dim;
            m.ad_Panel.Add(page);
        }

        var load = Ui.Backdrop(canvas, "LoadingCover", Color.Hex("#121A24"));
        Ui.Picture(load, "Logo", Ui.Center, new Vector2(0, -60), new Vector2(120, 120), Ui.Accent, "wheel", ImageShape.Circle);
        var title = Ui.Label(load, "Title", "STOPLINE", Ui.Center, new Vector2(0, 40), new Vector2(600, 70), 56);
        title.Bold = true;
        Ui.Label(load, "Loading", "Loading the route...", Ui.Center, new Vector2(0, 110), new Vector2(600, 40), 28).Color = Ui.Dim;
        m.load = load;
    }
}
