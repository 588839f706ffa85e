/*
 * Builds the ad UI in code once and afterwards only mirrors the state held by AdService. Create
 * makes the root object, Build hangs two banners and two full-screen overlays under it, all
 * inactive, and Show switches them on or off from the service's properties. Control runs in a
 * loop: Update passes real frame time to the service's Tick, which advances the ad clock and calls
 * back into Show. Operations on the service, such as showing a banner or closing the interstitial,
 * reach Show the same way, so no ad rule is decided here.
 */
using System.Numerics;

namespace Stopline.Engine;

/// <summary>Draws the simulated ad network on a top canvas that survives scene loads, and runs its real-time clock.</summary>
internal sealed class AdLayer : Behaviour
{
    public const int SortOrder = 1000;

    private static readonly Color BannerColor = Color.Hex("#ECEFF3");
    private static readonly Color BannerText = Color.Hex("#3A3F4A");
    private static readonly Color BadgeColor = Color.Hex("#F2B632");
    private static readonly Color OverlayColor = Color.Hex("#0D0F16");
    private static readonly Color InterstitialCard = Color.Hex("#2F5D8C");
    private static readonly Color RewardedCard = Color.Hex("#1F7A5A");

    /// <summary>
    /// Null until Create assigns it, which happens after AddComponent returns; hence the
    /// null-conditional calls in Update and the close handler.
    /// </summary>
    private AdService? _service;
    private GameObject _top = null!;
    private GameObject _bottomLeft = null!;
    private GameObject _interstitial = null!;
    private GameObject _close = null!;
    private Text _interstitialCountdown = null!;
    private GameObject _rewarded = null!;
    private Text _rewardedCountdown = null!;
    private Image _rewardedProgress = null!;
    /// <summary>
    /// The whole second last written to the countdown texts. Show never computes a negative number,
    /// so -1 makes its first call write both texts.
    /// </summary>
    private int _shownSeconds = -1;

    /// <summary>
    /// Runs inside the AdService constructor, before the service has stored the returned layer.
    /// Nothing called from here may therefore use a service operation that refreshes the layer;
    /// Show only reads properties. Build has to come before Show, which dereferences the objects it
    /// creates.
    /// </summary>
    public static AdLayer Create(World world, AdService service)
    {
        var root = new GameObject(world, "AdLayer");
        // The service keeps this one layer and gets its ticks from it, so losing the root on a
        // scene load would stop the ad clock.
        root.DontDestroyOnLoad();
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var layer = root.AddComponent<AdLayer>();
        layer._service = service;
        layer.Build(root.Transform);
        layer.Show(service);
        return layer;
    }

    /// <summary>
    /// Unscaled time keeps countdowns running while the game's time scale is 0.
    /// </summary>
    protected internal override void Update() => _service?.Tick(World.Time.UnscaledDeltaTime);

    public void Show(AdService s)
    {
        _top.SetActive(s.TopBannerShown);
        _bottomLeft.SetActive(s.BottomLeftBannerShown);
        _interstitial.SetActive(s.InterstitialShowing);
        _rewarded.SetActive(s.RewardedVideoShowing);
        // Rounding up keeps the number at 1 until the wait is really over: 1.2 s left gives 2, 0.1
        // s gives 1, and only 0 gives 0. The close button below thus appears when
        // CloseInterstitial would accept the click, not up to a second early.
        var left = (int)MathF.Ceiling(s.OverlaySecondsLeft);
        _close.SetActive(s.InterstitialShowing && left == 0);
        // With 3.5 of 5 seconds left the bar is 0.3 full. The value is also computed when no video
        // plays, but then the bar sits in an inactive overlay.
        _rewardedProgress.FillAmount = 1 - s.OverlaySecondsLeft / AdService.RewardedSeconds;
        // Skips rebuilding the strings on frames where the whole second is unchanged. Everything
        // that must follow each call, such as visibility and the bar, has to stay above this
        // return. Both texts are written together because the overlays share this one remembered
        // number.
        if (left == _shownSeconds) return;
        _shownSeconds = left;
        _interstitialCountdown.Value = left > 0 ? $"Close in {left}" : "";
        _rewardedCountdown.Value = $"Reward in {left}";
    }

    private void Build(Transform root)
    {
        // Anchors span the full width, so the size's 0 adds no width and only the height counts. Y
        // grows downwards. Both banner placements must agree with AdService.BannerRects: on a 1920
        // by 1080 canvas, the strip is 1920 by 72 at the top and the rectangle starts at y 830.
        _top = Banner(root, "AdBannerTop", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, AdService.TopBannerHeight), "Adaptive banner");
        _bottomLeft = Banner(root, "AdBannerBottomLeft", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), AdService.RectangleSize, "Medium rectangle");

        _interstitial = Overlay(root, "AdInterstitial", "Interstitial ad", null, InterstitialCard);
        // The card is looked up by the name Overlay gives it, so the two strings must change
        // together.
        var pill = UiElements.Image(_interstitial.Transform.Find("Card")!, "LearnMore", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(240, 64),
            BadgeColor, ImageShape.Rounded);
        pill.RaycastTarget = false;
        var learn = UiElements.Text(pill.Transform, "Label", "Learn more", 26, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 40));
        learn.Bold = true;
        learn.Color = BannerText;
        _interstitialCountdown = UiElements.Text(_interstitial.Transform, "Countdown", "", 26, new Vector2(1, 0), new Vector2(-40, 40), new Vector2(240, 40));
        _interstitialCountdown.Alignment = TextAlign.Right;
        var close = UiElements.RoundButton(_interstitial.Transform, "AdClose", "close", new Vector2(1, 0), new Vector2(-32, 24), 72,
            Color.White.WithAlpha(0.18f), Color.White);
        // The service checks the delay again and ignores an early call; on success it refreshes
        // this layer, which hides the overlay.
        close.AddListener(() => _service?.CloseInterstitial());
        // The binding sits on the button's own object, which Show keeps inactive until the
        // countdown reaches 0.
        var closeKey = close.GameObject.AddComponent<ControlBinding>();
        closeKey.Action = ControlActions.Pause;
        closeKey.Modal = true;
        _close = close.GameObject;

        _rewarded = Overlay(root, "AdRewardedVideo", "Rewarded video", "play", RewardedCard);
        _rewardedCountdown = UiElements.Text(_rewarded.Transform, "Countdown", "", 32, new Vector2(0.5f, 0.5f), new Vector2(0, 225), new Vector2(600, 44));
        var track = UiElements.Image(_rewarded.Transform, "Progress", new Vector2(0.5f, 0.5f), new Vector2(0, 270), new Vector2(560, 14),
            Color.White.WithAlpha(0.2f), ImageShape.Rounded);
        // Has the same size as the track and is anchored to its left edge, so a fill of 0.3 covers
        // 168 of the 560 units.
        _rewardedProgress = UiElements.Image(track.Transform, "Fill", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(560, 14), BadgeColor, ImageShape.Rounded);
        _rewardedProgress.FillMethod = FillMethod.Horizontal;
    }

    private static GameObject Banner(Transform root, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, string label)
    {
        var go = new GameObject(root.GameObject.World, name, root);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Color = BannerColor;
        image.Shape = ImageShape.Rectangle;
        image.Outline = BannerText.WithAlpha(0.4f);
        var badge = UiElements.Image(go.Transform, "Badge", new Vector2(0, 0), new Vector2(8, 8), new Vector2(40, 24), BadgeColor, ImageShape.Rounded);
        var badgeText = UiElements.Text(badge.Transform, "Label", "AD", 16, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 24));
        badgeText.Bold = true;
        badgeText.Color = BannerText;
        var text = UiElements.Text(go.Transform, "Label", label, 24, new Vector2(0.5f, 0.5f), new Vector2(0, -12), new Vector2(280, 32));
        text.Color = BannerText;
        text.Bold = true;
        UiElements.Text(go.Transform, "Network", "Test ad", 18, new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(280, 24)).Color = BannerText.WithAlpha(0.75f);
        // Stays hidden until Show finds the matching flag set on the service.
        go.SetActive(false);
        return go;
    }

    private static GameObject Overlay(Transform root, string name, string title, string? icon, Color cardColor)
    {
        var go = new GameObject(root.GameObject.World, name, root);
        go.AddComponent<RectTransform>().Stretch();
        var image = go.AddComponent<Image>();
        image.Color = OverlayColor;
        image.Shape = ImageShape.Rectangle;
        // While the ad covers the game no key reaches the controls underneath, also before its close button shows.
        go.AddComponent<ControlBinding>().Modal = true;
        var badge = UiElements.Image(go.Transform, "Badge", new Vector2(0, 0), new Vector2(32, 28), new Vector2(56, 30), BadgeColor, ImageShape.Rounded);
        var badgeText = UiElements.Text(badge.Transform, "Label", "AD", 18, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 30));
        badgeText.Bold = true;
        badgeText.Color = BannerText;
        var card = UiElements.Image(go.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(720, 380), cardColor, ImageShape.Rounded);
        // Only the rewarded video passes an icon; the interstitial passes null and gets its "Learn
        // more" pill in Build instead.
        if (icon is not null)
        {
            var symbol = UiElements.Image(card.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 15), new Vector2(180, 180),
                Color.White.WithAlpha(0.15f), ImageShape.Circle);
            symbol.Icon = icon;
            symbol.IconColor = Color.White.WithAlpha(0.85f);
            symbol.RaycastTarget = false;
        }
        var heading = UiElements.Text(card.Transform, "Title", title, 52, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(660, 64));
        heading.Bold = true;
        // Anchored to the card's bottom edge, so the negative y lifts it into the card.
        UiElements.Text(card.Transform, "Subtitle", "Test ad network", 24, new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(660, 36))
            .Color = Color.White.WithAlpha(0.8f);
        go.SetActive(false);
        return go;
    }
}
