/*
 * Times the red-light stop and the rail-crossing lamps. LightDelay brakes the vehicle, announces
 * the length of the hold, steps the lamps and releases; level 5 first plays LevelFiveSignalScene,
 * which makes its own release. Tracklights is separate and is started by HandleExit as the
 * barriers come down. The hold constants repeat the sum of the waits up to the release, so waits
 * and constants must be changed together.
 */
using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

public sealed partial class Player
{
    /// <summary>How long the red light holds the bus: the lamp cycle, or the level-5 crossing scene.</summary>
    internal const float RedLightHeld = 4f;
    /// <summary>
    /// Sum of the waits in LevelFiveSignalScene up to its Neutol: 3.5 s of lamps, 2 s to cut to the
    /// crossing, 12.5 s of walking, 3 s of lamps and 0.5 s of fade.
    /// </summary>
    private const float LevelFiveHeld = 21.5f;

    /// <summary>How long the red light of the running level holds the bus.</summary>
    private static float RedLightHold => Level == 5 ? LevelFiveHeld : RedLightHeld;

    /// <summary>The red-light stop: hold, the lamps change, release; levels 0, 3 and 5 add their buses and scenes.</summary>
    public IEnumerator LightDelay()
    {
        Brake(12);
        game.waitsound.Play();
        // The notice gets the whole duration in advance, so it cannot follow a wait that is
        // changed later.
        game.holdNotice.Wait(HoldKind.RedLight, RedLightHold);
        // Yielded, so in level 5 the common lamp steps begin only when the scene has ended, 34 s
        // after the stop began.
        if (Level == 5) yield return LevelFiveSignalScene();
        else if (Level == 3) game.image1.SetActive(true);
        yield return Wait.Seconds(2);
        Lamps(on: [game.light0[0], game.light0[4], game.signallight[0]]);
        yield return Wait.Seconds(1);
        Lamps(on: [game.light0[1], game.light0[5], game.signallight[1]]);
        yield return Wait.Seconds(1);
        Lamps(off: [game.light0[1], game.light0[5]], on: [game.light0[2], game.light0[6], game.signallight[2]]);
        // Reached after 2 + 1 + 1 = 4 s outside level 5, which is RedLightHeld.
        Neutol();
        if (Level == 3)
        {
            // Counted from the release: the image shown since the start of the stop goes at 11 s
            // in all, and bus 6 is enabled from then until 17 s.
            yield return Wait.Seconds(7);
            game.image1.SetActive(false);
            game.croos_bus.GetComponent<AudioSource>()!.Enabled = true;
            game.bus[5].Enabled = true;
            game.bus[6].Enabled = true;
            yield return Wait.Seconds(6);
            game.bus[6].Enabled = false;
        }
        else if (Level == 0)
        {
            yield return Wait.Seconds(2);
            game.bus[0].SetBool("bas", false);
            game.bus[0].SetBool("bas0", true);
            Neutol();
        }
    }

    /// <summary>Level 5 at the red light: a cut to the crossing, pedestrians walk over, the bus ahead drives off.</summary>
    private IEnumerator LevelFiveSignalScene()
    {
        game.UI101.SetActive(false);
        yield return Wait.Seconds(0.5f);
        Lamps(off: [game.light0[10]], on: [game.signallight[0]]);
        yield return Wait.Seconds(1);
        Lamps(on: [game.light0[11], game.signallight[1]]);
        yield return Wait.Seconds(1);
        Lamps(off: [game.light0[11]], on: [game.signallight[2]]);
        yield return Wait.Seconds(1);
        game.Fade(true);
        yield return Wait.Seconds(0.5f);
        // The cut to camera 13 falls between the two Fade calls, at 4 s; the way back does the
        // same at 21.5 s.
        game.chaseCamera.SetActive(false);
        game.cam[13].SetActive(true);
        yield return Wait.Seconds(0.5f);
        game.Fade(false);
        yield return Wait.Seconds(1);
        game.man[2].Enabled = true;
        StopStage.Walk(game.man[4], "girlwalk2", 2);
        StopStage.Walk(game.man[5], "girlwalk2", 2);
        // Gives the walkers their time to cross before man 2 is disabled and the lamps change;
        // LevelFiveHeld includes it.
        yield return Wait.Seconds(12.5f);
        game.man[2].Enabled = false;
        game.light0[7].SetActive(true);
        yield return Wait.Seconds(1);
        game.light0[8].SetActive(true);
        yield return Wait.Seconds(1);
        Lamps(off: [game.light0[8]], on: [game.light0[9]]);
        yield return Wait.Seconds(1);
        game.Fade(true);
        yield return Wait.Seconds(0.5f);
        game.chaseCamera.SetActive(true);
        game.cam[13].SetActive(false);
        // Releases the vehicle as the chase camera returns, half a second before the fade ends and
        // the UI comes back.
        Neutol();
        yield return Wait.Seconds(0.5f);
        game.Fade(false);
        game.waybuspassengers.SetActive(false);
        game.levelbus[0].GetComponent<Animator>()!.SetBool("bas", true);
        game.man[3].Enabled = true;
        game.UI101.SetActive(true);
        yield return Wait.Seconds(12);
        game.levelbus[0].GetComponent<Animator>()!.SetBool("bas0", true);
    }

    /// <summary>The rail-crossing lamp cycle over <c>light0</c> 13 to 21, 28 s from start to its last switch.</summary>
    public IEnumerator Tracklights()
    {
        // Three groups of three lamps take the same steps: the first comes on, a second later the
        // second, and after another second the third replaces the second. The groups start at 1 s,
        // 7 s and 26 s.
        yield return Wait.Seconds(1);
        Lamps(on: [game.light0[13]]);
        yield return Wait.Seconds(1);
        Lamps(on: [game.light0[14]]);
        yield return Wait.Seconds(1);
        Lamps(off: [game.light0[14]], on: [game.light0[15]]);
        yield return Wait.Seconds(4);
        Lamps(on: [game.light0[16]]);
        yield return Wait.Seconds(1);
        Lamps(on: [game.light0[17]]);
        yield return Wait.Seconds(1);
        Lamps(off: [game.light0[17]], on: [game.light0[18]]);
        yield return Wait.Seconds(17);
        Lamps(on: [game.light0[19]]);
        yield return Wait.Seconds(1);
        Lamps(on: [game.light0[20]]);
        yield return Wait.Seconds(1);
        Lamps(off: [game.light0[20]], on: [game.light0[21]]);
    }

    /// <summary>Switches lamps off, then on, in the order given.</summary>
    private static void Lamps(GameObject[]? off = null, GameObject[]? on = null)
    {
        // A list left out counts as empty. Because off runs first, a lamp named in both lists ends
        // up on.
        foreach (var lamp in off ?? []) lamp.SetActive(false);
        foreach (var lamp in on ?? []) lamp.SetActive(true);
    }
}
