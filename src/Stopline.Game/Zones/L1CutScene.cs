using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Opening of the first mode-2 level: an actor car starts driving after 5 s, game time doubles at 7 s, and when a
/// car reaches this object's trigger the screen fades and the scene is handed to the player.
/// </summary>
public sealed class L1CutScene : Behaviour
{
    private const float FastTimeScale = 2f;

    public List<GameObject> Playersss = [];
    public GameObject? timelinesss;
    public GameObject? objects;

    protected override void Start()
    {
        Playersss[0].SetActive(true);
        StartCoroutine(L1CutsceneDelay());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Car)) return;
        Gamemanager.instacen!.fadepanel[0].SetActive(true);
        StartCoroutine(Delay());
    }

    private IEnumerator L1CutsceneDelay()
    {
        yield return Wait.Seconds(5f);
        Playersss[0].GetComponent<TrafficCar>()!.Enabled = true;
        yield return Wait.Seconds(2f);
        World.Time.TimeScale = FastTimeScale;
    }

    private IEnumerator Delay()
    {
        var game = Gamemanager.instacen!;
        yield return Wait.Seconds(2f);
        objects!.SetActive(true);
        game.chaseCamera.SetActive(true);
        ChosenVehicle.PlaceAtMode2Start(game);
        timelinesss!.SetActive(false);
        World.Time.TimeScale = 1f;
        yield return Wait.Seconds(1f);
        Playersss[0].SetActive(false);
        game.fadepanel[0].SetActive(false);
        game.engine_Key.SetActive(true);
    }
}
