using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The rule banners, hints and pop-ups that show over the driving view, and the outcome panels that end a
/// level: while an outcome panel shows, none of the messages stays on behind it (one switched on then goes at once);
/// while a scene's shot renders instead of the driving view, the layers of the driving HUD hide (the messages keep
/// their own state and show again with the driving view).
/// The finish image belongs with the completion panel and is not one of them. Kept on the level-play controller's
/// object, which also ticks the hold banner, shown or not.</summary>
public sealed class HudMessages : Behaviour
{
    public List<GameObject> Banners { get; } = [];

    public List<GameObject> OutcomePanels { get; } = [];

    public HoldNotice? Hold { get; set; }

    /// <summary>The player's driving view (chase, cab or far chase).</summary>
    public Camera? DrivingView { get; set; }

    /// <summary>The layers of the HUD shown only while the driving view renders: hidden while a scene's shot does.</summary>
    public List<GameObject> DrivingViewOnly { get; } = [];

    protected override void LateUpdate()
    {
        Hold?.Tick();
        var driving = RenderSettings.FindRenderingCamera(World) is { } rendering && rendering == DrivingView;
        foreach (var layer in DrivingViewOnly)
            if (layer.ActiveSelf != driving) layer.SetActive(driving);
        if (!OutcomePanels.Exists(p => p.ActiveInHierarchy)) return;
        foreach (var banner in Banners)
            if (banner.ActiveSelf) banner.SetActive(false);
    }
}
