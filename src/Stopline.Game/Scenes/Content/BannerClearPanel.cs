using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// Keeps a dialog panel, its title and its buttons clear of the shown ad banners: while the panel shows it stands at
/// its own place when that is clear, else it slides the least distance sideways and down that clears every banner
/// and stays on screen. A panel too big for any such place takes the bottom-left banner away while it shows.
/// </summary>
public sealed class BannerClearPanel : Behaviour
{
    private const float Gap = 12;

    private readonly List<UIRect> _banners = [];
    private readonly List<float> _dx = [];
    private readonly List<float> _dy = [];
    private RectTransform _rect = null!;
    private AdService _ads = null!;
    private Vector2 _home;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>()!;
        _home = _rect.AnchoredPosition;
        _ads = AdService.Of(World);
    }

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        _rect.AnchoredPosition = _home;
        _banners.Clear();
        _banners.AddRange(_ads.BannerRects(World.UI.CanvasSize));
        if (_banners.Count == 0) return;
        var at = World.UI.RectOf(GameObject);
        _dx.Clear();
        _dy.Clear();
        _dx.Add(0);
        _dy.Add(0);
        foreach (var b in _banners)
        {
            _dx.Add(b.Right + Gap - at.X);
            _dy.Add(b.Bottom + Gap - at.Y);
            _dy.Add(b.Y - Gap - at.Bottom);
        }
        Vector2? best = null;
        foreach (var dx in _dx)
            foreach (var dy in _dy)
                if (Fits(at, dx, dy) && (best is null || Math.Abs(dx) + Math.Abs(dy) < Math.Abs(best.Value.X) + Math.Abs(best.Value.Y)))
                    best = new Vector2(dx, dy);
        if (best is { } move) _rect.AnchoredPosition = _home + move;
        else if (_ads.BottomLeftBannerShown) _ads.HideBottomLeftBanner();
    }

    private bool Fits(UIRect at, float dx, float dy)
    {
        var moved = at with { X = at.X + dx, Y = at.Y + dy };
        var screen = World.UI.CanvasSize;
        if (moved.X < 0 || moved.Y < 0 || moved.Right > screen.X || moved.Bottom > screen.Y) return false;
        foreach (var b in _banners)
            if (b.Overlaps(moved)) return false;
        return true;
    }
}
