using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// A marked corner: the player's indicator state is sampled the moment the vehicle drives in and judged half a
/// second later (success image and good-job sound, or the penalty indication and a vibration). Leaving switches
/// the indicators off and disables the zone's trigger, so each zone judges the vehicle once.
/// </summary>
public abstract class IndicatorZone : Behaviour
{
    private const float VerdictDelay = 0.5f;
    private const float SuccessShown = 2f;

    public GameObject? indicatorOnImage;
    public GameObject? indicatorOffImage;

    /// <summary>The one indicator state that satisfies this zone.</summary>
    protected abstract IndicatorState Expected { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        StartCoroutine(Check());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        ChosenVehicle.Controller(Gamemanager.instacen!).Indicator = IndicatorState.Off;
        GetComponent<BoxCollider>()!.Enabled = false;
    }

    private IEnumerator Check()
    {
        var game = Gamemanager.instacen!;
        var matched = ChosenVehicle.Controller(game).Indicator == Expected;
        yield return Wait.Seconds(VerdictDelay);
        if (matched)
        {
            indicatorOnImage!.SetActive(true);
            game.good_Job.Play();
            yield return Wait.Seconds(SuccessShown);
            indicatorOnImage.SetActive(false);
        }
        else
        {
            game.Penalise(Breach.MissedIndicator);
            World.Device.Vibrate();
        }
    }
}
