using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// A stop line with a fail trigger behind it. After a 2 s stay the fail trigger goes off, the controls hide, the
/// vehicle is held while pedestrians cross (level index 2) or the signals run to green (other levels), then the zone
/// switches itself off as the vehicle is released with the good-job panel, so driving off at once is no violation.
/// </summary>
public sealed class StayTrigger : WaitZone
{
    private const float HoldDrag = 1f;

    /// <summary>Seconds from the accepted wait until the bus is let go: while the pedestrians cross, or while the
    /// signals run to green; the brake comes on <see cref="BrakeAfter"/> into it.</summary>
    public const float PedestrianHold = 8.1f;
    public const float SignalHold = 9.1f;
    private const float BrakeAfter = 0.1f;

    public List<GameObject> Cross_passengers = [];
    public GameObject? fail_Trigger;

    protected override float Threshold => 2f;

    protected override HoldKind Kind => HoldKind.StopLine;

    protected override void AcceptWait()
    {
        var pedestrians = LevelSelection.LevelNo == 2;
        Game.holdNotice.Wait(pedestrians ? HoldKind.Pedestrians : HoldKind.Signal, pedestrians ? PedestrianHold : SignalHold);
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
            yield return Wait.Seconds(BrakeAfter);
            for (var i = 0; i < 3; i++) Cross_passengers[i].GetComponent<Animator>()!.SetBool("girlwalk2", true);
            for (var i = 0; i < 3; i++) Cross_passengers[i].GetComponent<PathFollower>()!.Enabled = true;
            yield return Wait.Seconds(PedestrianHold - BrakeAfter);
        }
        else
        {
            yield return Wait.Seconds(BrakeAfter);
            Game.SetDrag(HoldDrag);
            // The signals turn green as the bus is let go.
            yield return Wait.Seconds(SignalHold - BrakeAfter - Scenes.RoadRules.TrafficSignal.SecondsToFullGreen);
            Game.m3_Signal[2].Enabled = true;
            Game.m3_Signal[3].Enabled = true;
            yield return Wait.Seconds(Scenes.RoadRules.TrafficSignal.SecondsToFullGreen);
        }
        // Let go only as the zone switches itself off: leaving it while it is on costs a penalty.
        Game.m3_signal.SetActive(false);
        GameObject.SetActive(false);
        Game.good_Joob.SetActive(true);
        Game.UI101.SetActive(true);
        Game.SetDrag(Gamemanager.FreeDrag);
    }
}
