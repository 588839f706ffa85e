using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>A stretched area of a canvas whose top edge sits below the top ad banner while that banner shows, so
/// whatever is laid out in it keeps clear of the banner.</summary>
public sealed class BannerSafeArea : Behaviour
{
    private RectTransform _rect = null!;
    private AdService _ads = null!;

    /// <summary>An area filling <paramref name="canvas"/>, for the canvas's content to be built in.</summary>
    public static GameObject On(GameObject canvas)
    {
        var area = Ui.Fill(canvas, "BannerSafeArea");
        area.AddComponent<BannerSafeArea>();
        return area;
    }

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>()!;
        _ads = AdService.Of(World);
    }

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        var top = _ads.TopBannerShown ? AdService.TopBannerHeight : 0;
        _rect.AnchoredPosition = new Vector2(0, top / 2);
        _rect.SizeDelta = new Vector2(0, -top);
    }
}
