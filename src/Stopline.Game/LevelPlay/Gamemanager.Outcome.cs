using System.Collections;
using System.Globalization;
using Stopline.Engine;

namespace Stopline.Game;

public partial class Gamemanager
{
    /// <summary>Drag that holds a failed vehicle.</summary>
    private const float FailedDrag = 10f;

    /// <summary>Completes the level: pays and unlocks the next level, then shows the completion panel.</summary>
    public void Comp() => StartCoroutine(Delayforcmp());

    /// <summary>The progress is stored with the payment, so leaving during the wait for the panel loses neither.</summary>
    public IEnumerator Delayforcmp()
    {
        totalCoins.Value = StoredState.Reward.ToString(CultureInfo.InvariantCulture);
        World.Settings.AddCoins(StoredState.Reward);
        var mode = World.Settings.Mode();
        // Mode 2 keeps its progress through its own finish.
        if (mode is 0 or 1) World.Settings.CompleteLevel(mode, LevelSelection.LevelNo);
        yield return Wait.Seconds(2f);
        complete.SetActive(true);
    }

    /// <summary>Fails the level: the vehicle is held hard and the failure panel shows, naming the broken rule.</summary>
    public void Fail0(Breach why = Breach.None)
    {
        SetDrag(FailedDrag);
        failReason.Value = BreachTexts.Failure(why);
        fail.SetActive(true);
    }

    /// <summary>How many penalties this level has shown.</summary>
    public int Penalties { get; private set; }

    /// <summary>Shows the penalty pop-up with what it was for; a pop-up still showing starts over.</summary>
    public void Penalise(Breach why)
    {
        Penalties++;
        penaltyReason.Value = BreachTexts.Penalty(why);
        deeduction.SetActive(false);
        deeduction.SetActive(true);
    }

    /// <summary>Ends the city level-0 intro early: the intro's sequences stop (a completion under way runs on) and the
    /// button goes, so it is pressed once at most.</summary>
    public void Skip()
    {
        if (!skip_btn.ActiveSelf) return;
        StopCoroutine(_hintBlink);
        EndIntro();
    }

    /// <summary>The intro's end as a skip makes it: its sequences and shots stop, the waiting bus has left with its
    /// passenger aboard, and the instruction card shows.</summary>
    private void EndIntro()
    {
        skip_btn.SetActive(false);
        StopCoroutine(_introShots);
        StopCoroutine(_introHandBack);
        for (var i = 0; i <= 3; i++) cam[i].SetActive(false);
        bus[2].Enabled = false;
        buss[0].SetActive(false);
        buss[1].SetActive(true);
        chaseCamera.SetActive(true);
        Passenger1.SetActive(true);
        fadepanel[0].SetActive(false);
        instpanel[0].SetActive(true);
    }
}
