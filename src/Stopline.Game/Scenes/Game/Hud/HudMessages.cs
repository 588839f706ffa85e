using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The rule banners, hints and pop-ups that show over the driving view, and the outcome panels that end a
/// level: while an outcome panel shows, none of the messages stays on behind it (one switched on then goes at once).
/// The finish image belongs with the completion panel and is not one of them. Kept on the level-play controller's
/// object.</summary>
public sealed class HudMessages : Behaviour
{
    public List<GameObject> Banners { get; } = [];

    public List<GameObject> OutcomePanels { get; } = [];

    protected override void LateUpdate()
    {
        if (!OutcomePanels.Exists(p => p.ActiveInHierarchy)) return;
        foreach (var banner in Banners)
            if (banner.ActiveSelf) banner.SetActive(false);
    }
}
