using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// A yield line: after a 4 s stay the good-job sound plays, the bonus indication shows, the yield sign image
/// hides and the zone switches itself off. Leaving early hides the sign at once and shows the penalty 2 s later.
/// </summary>
public sealed class yiled : WaitZone
{
    protected override float Threshold => 4f;

    protected override HoldKind Kind => HoldKind.GiveWay;

    protected override void AcceptWait()
    {
        Game.holdNotice.Go();
        StartCoroutine(PerformAction());
    }

    protected override void ExitFeedback()
    {
        Game.wrong_img.SetActive(true);
        Game.yield_img.SetActive(false);
    }

    /// <summary>Delayed call, 2 s after the vehicle left.</summary>
    public void Delay0()
    {
        Game.wrong_img.SetActive(false);
        Game.Penalise(Breach.DidNotGiveWay);
    }

    private IEnumerator PerformAction()
    {
        yield return Wait.Seconds(0.1f);
        Game.good_Job.Play();
        GameObject.SetActive(false);
        Game.additttion.SetActive(true);
        Game.yield_img.SetActive(false);
    }
}
