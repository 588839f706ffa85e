using System.Collections;
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

public sealed partial class Player
{
    /// <summary>City finish "finish1": level 4 ends with the ship, every other level completes 3 s later.</summary>
    public void Finish1Delay()
    {
        game.completeimg.SetActive(true);
        game.UI101.SetActive(false);
        for (var i = 0; i <= 21; i++) game.parking[i].SetActive(false);
        for (var i = 0; i <= 5; i++) game.finish_PArking[i].SetActive(false);
        if (Level == 4) StartCoroutine(L4Comp00());
        else game.Invoke(nameof(Gamemanager.Comp), 3f);
    }

    /// <summary>City finish "finish": the passengers get off in <see cref="Dropgirls"/>.</summary>
    public void FinishDelay()
    {
        game.parking[1].SetActive(false);
        game.UI101.SetActive(false);
        game.completeimg.SetActive(true);
        var marker = Level switch
        {
            3 => 10,
            4 => 9,
            5 => 13,
            6 => 17,
            7 => 18,
            _ => -1,
        };
        if (marker >= 0) game.parking[marker].SetActive(false);
        StartCoroutine(Dropgirls());
    }

    /// <summary>City finish "finish0": completes at once.</summary>
    public void Finish0Delay()
    {
        game.parking[4].SetActive(false);
        game.completeimg.SetActive(true);
        game.UI101.SetActive(false);
        if (Level == 2) game.parking[3].SetActive(false);
        if (Level == 8) game.parking[21].SetActive(false);
        game.Comp();
    }

    public void DelayGreenPanel() => game.green_pnl.SetActive(false);

    public IEnumerator FailGame(Breach why)
    {
        Brake(10);
        game.UI101.SetActive(false);
        yield return Wait.Seconds(3);
        game.Fail0(why);
    }

    /// <summary>Seconds from a signal zone until its road-works signal head turns green.</summary>
    public const float WorksSignalGreenAfter = 6f;

    public IEnumerator DelaySignal()
    {
        yield return Wait.Seconds(WorksSignalGreenAfter);
        game.m3_Signal_Trigger.GetComponent<BoxCollider>()!.Enabled = false;
        game.m3_Signal_Trigger.Transform.GetChild(0).GameObject.SetActive(true);
        game.l3_Signall.SetActive(false);
        yield return Wait.Seconds(5);
        game.m3_signal.SetActive(false);
    }

    /// <summary>The plain signal zone's stop-signal panel goes as its head turns green, so "wait for green" always ends;
    /// a bus whose front passes the head while it is still red has gone through the red light, which fails the level.</summary>
    public IEnumerator SignalGreen()
    {
        var green = World.Time.Time + WorksSignalGreenAfter;
        var head = game.m3_Signal[0].Transform;
        var front = GetComponent<BoxCollider>() is { } box ? box.Center.Z + box.Size.Z / 2 : 0;
        yield return Wait.Until(() => World.Time.Time >= green || Vector3.Dot(head.Position - Transform.Position, Transform.Forward) < front);
        game.m3_signal.SetActive(false);
        if (World.Time.Time < green) StartCoroutine(FailGame(Breach.RanRedLight));
    }

    public IEnumerator DelayGoodJob()
    {
        yield return Wait.Seconds(3);
        game.good_Joob.SetActive(false);
    }

    /// <summary>Skips the pick-up shot: its camera goes and the chase camera comes back; the boarding goes on and
    /// releases the vehicle itself.</summary>
    public void Pickskip()
    {
        for (var i = 0; i <= PickShot; i++) game.cam[i].SetActive(false);
        game.chaseCamera.SetActive(true);
        game.pick_skip_btn.SetActive(false);
    }

    public void Steering() => game.Steering();

    public void Touch() => game.Touch();
}
