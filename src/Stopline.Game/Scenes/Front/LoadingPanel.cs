/*
 * Draws the loading page and hands its moving parts to a Loading component, which gets the bar,
 * the percentage text and the name of the scene to load. Nothing here starts or measures the load
 * itself. The caller supplies the page and hides it after building.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The loading page: a bar and a percentage that follow the background load of the game scene, and a
/// driving tip typed out while it loads.</summary>
public static class LoadingPanel
{
    public static void Build(GameObject page, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(page);
        var shade = page.AddComponent<Image>();
        shade.Shape = ImageShape.Rectangle;
        shade.Color = Color.Hex("#0B1118F2");
        var panel = Ui.Panel(page, "Panel", "Loading the route", Ui.Center, new Vector2(0, 20), new Vector2(720, 260));
        Ui.Picture(panel, "Track", Ui.Top, new Vector2(0, 100), new Vector2(620, 30), Ui.Quiet);
        // Same place and size as the track, so the growing fill covers it exactly. It starts empty
        // to agree with the "0 %" label.
        var bar = Ui.Picture(panel, "Bar", Ui.Top, new Vector2(0, 100), new Vector2(620, 30), Ui.Accent);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        var percent = Ui.Label(panel, "Percent", "0 %", Ui.Top, new Vector2(0, 142), new Vector2(200, 44), 34f);
        percent.Bold = true;
        var tip = Ui.Label(panel, "Tip", "Tip: signal before every marked corner.", Ui.Bottom, new Vector2(0, -22), new Vector2(640, 36), 24f);
        tip.Color = Ui.Dim;
        tip.GameObject.AddComponent<AutoTypeText>().letterPause = 0.03f;

        // It lives on the page object itself, so it is switched off and on together with the page.
        var loading = page.AddComponent<Loading>();
        loading.loadingImg = bar;
        loading.precentage_lbl = percent;
        loading.SceneName = sceneName;
    }
}
