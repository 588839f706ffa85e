using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

public partial class Gamemanager
{
    /// <summary>Hides the signal-lights hint 10 s after the vehicle's "signal" zone showed it; it runs as a sequence
    /// of the vehicle's component, so skipping the level-0 intro does not end it.</summary>
    public IEnumerator Signal_Lights_Delay()
    {
        yield return Wait.Seconds(10);
        image1.SetActive(false);
    }
}
