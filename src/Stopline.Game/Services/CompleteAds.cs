using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// The rewarded-video offer of the completion panel: 3 s after it shows, a rewarded video plays unless the player
/// declines; 3 s later the offer (<see cref="panels"/> entry 1) gives way to the follow-up panel (entry 0).
/// </summary>
public sealed class CompleteAds : Behaviour
{
    public const int Declined = 1;
    public const int VideoShown = 2;

    public List<GameObject> panels = [];

    protected override void Start()
    {
        World.Time.TimeScale = 1f;
        StartCoroutine(Offer());
    }

    /// <summary>The offer's decline button.</summary>
    public void NoThanks()
    {
        StopAllCoroutines();
        AdService.Of(World).HideAllBanners();
        World.Settings.SetInt(StoredKeys.RewardAdd, Declined);
        World.Log.Info("1");
        ShowFollowUp();
    }

    private IEnumerator Offer()
    {
        yield return Wait.Seconds(3f);
        AdService.Of(World).ShowRewardedVideo();
        World.Settings.SetInt(StoredKeys.RewardAdd, VideoShown);
        yield return Wait.Seconds(3f);
        ShowFollowUp();
        World.Log.Info("2");
    }

    private void ShowFollowUp()
    {
        panels[1].SetActive(false);
        panels[0].SetActive(true);
    }
}
