using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

public sealed partial class Player
{
    /// <summary>Called by the level-zero stop zone: starts its boarding scene on this vehicle.</summary>
    public void Ok() => StartCoroutine(Delay0());

    /// <summary>The level-zero boarding: doors open at 3.5 s, close at 14.5 s, release at 15.5 s.</summary>
    public IEnumerator Delay0()
    {
        yield return Wait.Seconds(3.5f);
        game.OpenDoors();
        StopStage.Walk(Walker(0), "girlwalk2", 1.8f);
        StopStage.Walk(Walker(1), "girlwalk2", 1.8f);
        yield return Wait.Seconds(3);
        StopStage.Walk(Walker(2), "gooo", 1.5f);
        yield return Wait.Seconds(8);
        game.CloseDoors();
        yield return Wait.Seconds(1);
        Neutol();
        okay.cam[0].SetActive(false);
        game.chaseCamera.SetActive(true);
        game.EndIntroShots();
        game.UI101.SetActive(true);
        Child(2).SetActive(true);
        game.pickman.SetActive(true);
        game.Passengers[0].SetActive(false);
        yield return Wait.Seconds(2);
        game.bus[4].Enabled = true;
    }

    private Animator Walker(int index) => okay.mans[index].GetComponent<Animator>()!;
}
