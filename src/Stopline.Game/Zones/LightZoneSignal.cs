using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// The signal head at a red-light zone's line, facing the driver: red when the bus arrives, it turns green at the
/// moment the red light lets the bus go.
/// </summary>
public sealed class LightZoneSignal : Behaviour
{
    /// <summary>Seconds from the head's cycle starting until it shows green: the ordinary red light's hold.</summary>
    public const float GreenAfter = Player.RedLightHeld;

    public Animator Head = null!;

    /// <summary>Runs the head to green <paramref name="hold"/> seconds from now.</summary>
    public void TurnGreenAfter(float hold) => StartCoroutine(Cycle(hold));

    private IEnumerator Cycle(float hold)
    {
        if (hold > GreenAfter) yield return Wait.Seconds(hold - GreenAfter);
        Head.Enabled = true;
    }
}
