using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// A stop line with a fail trigger behind it. After a 2 s stay the fail trigger goes off, the controls hide, the
/// vehicle is held while pedestrians cross (level index 2) or the signals run (other levels), then it is released
/// with the good-job panel and the zone switches itself off.
/// </summary>
public sealed class StayTrigger : WaitZone
{
    private const float HoldDrag = 1f;

    public List<GameObject> Cross_passengers = [];
    public GameObject? fail_Trigger;

    protected override float Threshold => 2f;

    protected override HoldKind Kind => HoldKind.StopLine;

    protected override void AcceptWait()
    {
        var pedestrians = LevelSelection.LevelNo == 2;
        Game.holdNotice.Wait(pedestrians ? HoldKind.Pedestrians : HoldKind.Signal, pedestrians ? 5.1f : 6.1f);
        StartCoroutine(PerformAction());
        fail_Trigger!.SetActive(false);
        Game.UI101.SetActive(false);
    }

    protected override void ExitFeedback()
    {
        Game.wrong_img.SetActive(true);
        Game.Penalise(Breach.LeftStopLineEarly);
    }

    /// <summary>Delayed call, 2 s after the vehicle left.</summary>
    public void Delay0()
    {
        Game.m3_signal.SetActive(false);
        Game.wrong_img.SetActive(false);
    }

    private IEnumerator PerformAction()
    {
        if (LevelSelection.LevelNo == 2)
        {
            Game.SetDrag(HoldDrag);
            yield return Wait.Seconds(0.1f);
            for (var i = 0; i < 3; i++) Cross_passengers[i].GetComponent<Animator>()!.SetBool("girlwalk2", true);
            for (var i = 0; i < 3; i++) Cross_passengers[i].GetComponent<PathFollower>()!.Enabled = true;
            yield return Wait.Seconds(5f);
        }
        else
        {
            Game.m3_Signal[2].Enabled = true;
            Game.m3_Signal[3].Enabled = true;
            yield return Wait.Seconds(0.1f);
            Game.SetDrag(HoldDrag);
            yield return Wait.Seconds(6f);
        }
        Game.good_Joob.SetActive(true);
        Game.UI101.SetActive(true);
        Game.SetDrag(Gamemanager.FreeDrag);
        yield return Wait.Seconds(2f);
        Game.m3_signal.SetActive(false);
        yield return Wait.Seconds(1f);
        GameObject.SetActive(false);
    }
}
