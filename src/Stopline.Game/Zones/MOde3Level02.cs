using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Intro of the second mode-2 level: at triple speed the timeline plays while two hints show in turn, then the
/// screen fades, the guide arrows appear and the chosen vehicle is placed at the mode-2 start for the player.
/// </summary>
public sealed class MOde3Level02 : Behaviour
{
    private const float IntroTimeScale = 3f;

    public GameObject? inidator;
    public GameObject? inidator1;
    public GameObject? timelinesss;
    public GameObject? arrows;

    protected override void Start()
    {
        World.Time.TimeScale = IntroTimeScale;
        StartCoroutine(Intro());
    }

    private IEnumerator Intro()
    {
        yield return Wait.Seconds(6f);
        inidator!.SetActive(true);
        yield return Wait.Seconds(9f);
        inidator.SetActive(false);
        yield return Wait.Seconds(7f);
        inidator1!.SetActive(true);
        yield return Wait.Seconds(9f);
        inidator1.SetActive(false);
        yield return Wait.Seconds(4f);
        var game = Gamemanager.instacen!;
        game.fadepanel[0].SetActive(true);
        arrows!.SetActive(true);
        yield return Wait.Seconds(2f);
        game.chaseCamera.SetActive(true);
        ChosenVehicle.PlaceAtMode2Start(game);
        game.fadepanel[0].SetActive(false);
        game.engine_Key.SetActive(true);
        timelinesss!.SetActive(false);
        World.Time.TimeScale = 1f;
    }
}
