using System.Numerics;

namespace Stopline.Engine;

/// <summary>One recorded call of an ad operation, at a real-time clock reading in seconds.</summary>
public sealed record AdCall(string Operation, double RealTime);

/// <summary>
/// The advertising service of a world, reached through <see cref="Of"/>. It starts loading a rewarded video as soon
/// as it is created. It simulates an ad network drawn as UI on
/// a top canvas that survives scene loads: banners are labelled placeholder strips; an interstitial shows only once
/// loaded (it loads <see cref="LoadSeconds"/> after being asked for, or after the previous one closed) and can be
/// closed after <see cref="CloseDelaySeconds"/>; a rewarded video is a <see cref="RewardedSeconds"/> countdown that
/// then calls <see cref="RewardHandler"/> and closes. All timing runs on real time, so the game's time scale does
/// not affect it, and nothing waits: every operation returns at once and reports nothing.
/// </summary>
public sealed class AdService
{
    public const float LoadSeconds = 2f;
    public const float CloseDelaySeconds = 2f;
    public const float RewardedSeconds = 5f;

    /// <summary>The adaptive banner's height across the top of the screen, in canvas units.</summary>
    public const float TopBannerHeight = 72f;

    /// <summary>The medium rectangle's size at the bottom left, in canvas units.</summary>
    public static readonly Vector2 RectangleSize = new(300, 250);

    private readonly World _world;
    private readonly List<AdCall> _calls = [];
    private readonly AdLayer _layer;
    private readonly FullScreenAd _interstitial = new();
    private readonly FullScreenAd _rewarded = new();
    private double _now;

    private AdService(World world)
    {
        _world = world;
        _rewarded.Load(_now);
        _layer = AdLayer.Create(world, this);
    }

    public static AdService Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetOrAddService(w => new AdService(w));
    }

    /// <summary>Called when the player has watched a rewarded video to its end.</summary>
    public Action? RewardHandler { get; set; }

    /// <summary>Every operation called so far, in order.</summary>
    public IReadOnlyList<AdCall> Calls => _calls;

    public bool TopBannerShown { get; private set; }

    public bool BottomLeftBannerShown { get; private set; }

    /// <summary>Where the shown banners lie on a canvas of <paramref name="canvasSize"/> (canvas units).</summary>
    public IEnumerable<UIRect> BannerRects(Vector2 canvasSize)
    {
        if (TopBannerShown) yield return new UIRect(0, 0, canvasSize.X, TopBannerHeight);
        if (BottomLeftBannerShown) yield return new UIRect(0, canvasSize.Y - RectangleSize.Y, RectangleSize.X, RectangleSize.Y);
    }

    public bool InterstitialReady => _interstitial.IsReady(_now);

    public bool RewardedVideoReady => _rewarded.IsReady(_now);

    public bool InterstitialShowing => _interstitial.Showing;

    public bool RewardedVideoShowing => _rewarded.Showing;

    /// <summary>Real seconds left before the open interstitial can be closed, or before the video pays out.</summary>
    public float OverlaySecondsLeft =>
        InterstitialShowing ? Remaining(_interstitial, CloseDelaySeconds) : RewardedVideoShowing ? Remaining(_rewarded, RewardedSeconds) : 0;

    public void ShowAdaptiveBannerTop()
    {
        Record(nameof(ShowAdaptiveBannerTop));
        TopBannerShown = true;
        Refresh();
    }

    public void ShowRectangleBannerBottomLeft()
    {
        Record(nameof(ShowRectangleBannerBottomLeft));
        BottomLeftBannerShown = true;
        Refresh();
    }

    public void HideBottomLeftBanner()
    {
        Record(nameof(HideBottomLeftBanner));
        BottomLeftBannerShown = false;
        Refresh();
    }

    public void HideAllBanners()
    {
        Record(nameof(HideAllBanners));
        TopBannerShown = false;
        BottomLeftBannerShown = false;
        Refresh();
    }

    /// <summary>Shows a full-screen ad if one is loaded; otherwise starts loading one and shows nothing now.</summary>
    public void ShowInterstitial()
    {
        Record(nameof(ShowInterstitial));
        _interstitial.Request(_now, !RewardedVideoShowing);
        Refresh();
    }

    /// <summary>Plays a rewarded video if one is loaded; otherwise starts loading one and shows nothing now.</summary>
    public void ShowRewardedVideo()
    {
        Record(nameof(ShowRewardedVideo));
        _rewarded.Request(_now, !InterstitialShowing);
        Refresh();
    }

    /// <summary>Closes the open interstitial once its close button is offered; false before that.</summary>
    public bool CloseInterstitial()
    {
        if (!InterstitialShowing || _now - _interstitial.ShownAt < CloseDelaySeconds) return false;
        _interstitial.Close(_now);
        Refresh();
        return true;
    }

    /// <summary>Advances the network's clock by a frame of real time.</summary>
    internal void Tick(float realSeconds)
    {
        _now += realSeconds;
        if (RewardedVideoShowing && _now - _rewarded.ShownAt >= RewardedSeconds) FinishRewardedVideo();
        _layer.Show(this);
    }

    private void FinishRewardedVideo()
    {
        _rewarded.Close(_now);
        try
        {
            RewardHandler?.Invoke();
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, "the rewarded-video handler");
        }
    }

    private float Remaining(FullScreenAd ad, float seconds) => (float)Math.Max(0, seconds - (_now - ad.ShownAt));

    private void Record(string operation) => _calls.Add(new AdCall(operation, _now));

    private void Refresh() => _layer.Show(this);
}
