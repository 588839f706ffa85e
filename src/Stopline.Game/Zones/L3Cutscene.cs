using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Opening of the third mode-2 level: under the stop signal an actor on a path stops at 5 s, moves on at 11 s,
/// earns the good-job panel at 13 s, and at 16 s the scene is handed to the player.
/// </summary>
public sealed class L3Cutscene : Behaviour
{
    private const float ActorSpeed = 10f;

    public GameObject? player;
    public GameObject? timelinesss;
    public GameObject? objetcss;

    protected override void Start()
    {
        Gamemanager.instacen!.m3_signal!.SetActive(true);
        StartCoroutine(L3CutsceneDelay());
    }

    private IEnumerator L3CutsceneDelay()
    {
        var game = Gamemanager.instacen!;
        var follower = player!.GetComponent<PathFollower>()!;
        yield return Wait.Seconds(5f);
        follower.Speed = 0f;
        yield return Wait.Seconds(6f);
        follower.Speed = ActorSpeed;
        yield return Wait.Seconds(2f);
        game.good_Joob.SetActive(true);
        yield return Wait.Seconds(3f);
        objetcss!.SetActive(true);
        game.chaseCamera.SetActive(true);
        game.PlayerVehicle!.SetActive(true);
        game.engine_Key.SetActive(true);
        game.m3_signal.SetActive(false);
        timelinesss!.SetActive(false);
    }
}
