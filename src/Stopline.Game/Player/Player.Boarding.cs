/*
 * Runs the passenger stop scenes as coroutines that Dispatch starts through its tag reactions,
 * once the vehicle has been braked. A scene hides the driving UI, cuts away from the chase camera,
 * works the doors and the walkers, then gives the view and the UI back and calls Neutol for the
 * release. "L7a" and "L7b" share one timeline in SevenStop and pass in what differs, while "pick1"
 * is split over two coroutines that run side by side. Steps are tied together by waits alone, with
 * no signal from a walker or a door, so changing one wait shifts everything after it.
 */
using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

public sealed partial class Player
{
    /// <summary>The "pick1" stop's camera in <c>cam</c>.</summary>
    private const int PickShot = 4;

    /// <summary>The "L7a" and "L7b" stops use the stop zone's cameras 3, 4, 5, one per vehicle.</summary>
    private void SevenStopCamera(bool on)
    {
        // The chase camera gets the opposite value, so one call both cuts to the stop and cuts
        // back. The stop cameras are chosen by active vehicle at the time of the call: vehicle 2
        // gives cam101[5].
        game.chaseCamera.SetActive(!on);
        game.SwitchPerVehicle(pip.cam101, 3, on);
    }

    /// <summary>The "L8a" and "L8b" stops' camera of each active vehicle.</summary>
    private void EightStopCamera(bool on) => game.VehicleShot(11, 8, 8, on);

    /// <summary>Stop "L7a": two passengers board at <c>bus_Pick_Positions[0]</c>; 9 s from the zone to the release.</summary>
    public IEnumerator L7pick() => SevenStop(
        arrive: () =>
        {
            game.parking[14].SetActive(false);
            game.UI101.SetActive(false);
        },
        marker: 0,
        walkers: () =>
        {
            StopStage.Walk(game.L7girls[0], "girlwalk2", 2);
            StopStage.Walk(game.L7girls[1], "girlwalk2", 2);
        },
        board: () =>
        {
            // Both switches fall in the same step with no wait between them, so no frame is drawn
            // with just one of them made.
            game.Passengers[7].SetActive(false);
            Child(6).SetActive(true);
        });

    /// <summary>Stop "L7b": two more passengers board at <c>bus_Pick_Positions[9]</c>.</summary>
    public IEnumerator L7pick1() => SevenStop(
        arrive: () =>
        {
            game.parking[16].SetActive(false);
            game.UI101.SetActive(false);
            game.finish_PArking[4].SetActive(false);
            game.parking[17].SetActive(true);
        },
        marker: 9,
        walkers: () =>
        {
            StopStage.Walk(game.L7girls[2], "girlwalk2", 2);
            StopStage.Walk(game.L7girls[3], "girlwalk2", 2.5f);
        },
        board: () =>
        {
            game.Passengers[8].SetActive(false);
            Child(5).SetActive(true);
        });

    /// <summary>
    /// Common timeline of the two stops, counted from the start: arrive at 0 s, placement at 1 s,
    /// camera and walkers at 2 s, doors open at 3 s, board and doors closing at 8 s, release at 9
    /// s. The actions run when their step is reached, not when the scene is created.
    /// </summary>
    private IEnumerator SevenStop(Action arrive, int marker, Action walkers, Action board)
    {
        arrive();
        yield return Wait.Seconds(1);
        game.PlaceChosenVehicle(game.bus_Pick_Positions[marker]);
        yield return Wait.Seconds(1);
        SevenStopCamera(true);
        walkers();
        yield return Wait.Seconds(1);
        game.OpenDoors();
        yield return Wait.Seconds(5);
        // Boarding comes before the doors close, and after the 5 s that the walkers have with the
        // doors open.
        board();
        game.CloseDoors();
        yield return Wait.Seconds(1);
        SevenStopCamera(false);
        game.UI101.SetActive(true);
        Neutol();
    }

    /// <summary>Stop "pick1", first half: the vehicle is placed and the two girls walk to the door.</summary>
    public IEnumerator Delayforgirls()
    {
        // Runs alongside PickDelay, which OnPick1 starts in the same call. The walkers set off at
        // 4 s (1 + 1 + 2), 2 s before PickDelay opens the doors, so a longer wait here must be
        // matched there.
        game.parking[0].SetActive(false);
        game.UI101.SetActive(false);
        yield return Wait.Seconds(1);
        game.PlaceChosenVehicle(game.bus_Pick_Positions[4]);
        yield return Wait.Seconds(1);
        game.chaseCamera.SetActive(false);
        // This camera and the skip button come on at 2 s and are not switched off here: PickDelay
        // does that at 14 s.
        game.cam[PickShot].SetActive(true);
        game.pick_skip_btn.SetActive(true);
        yield return Wait.Seconds(2);
        StopStage.Walk(game.girl[0], "girlwalk", 2.5f);
        StopStage.Walk(game.girl[1], "girlwalk", 2);
    }

    /// <summary>Stop "pick1", second half on its own clock: doors at 6 s and 13.5 s, release at 15 s, the bus behind leaves at 16 s.</summary>
    public IEnumerator PickDelay()
    {
        yield return Wait.Seconds(6);
        game.OpenDoors();
        yield return Wait.Seconds(7.5f);
        // The girls sit down in the same step as the doors start to close, at 13.5 s.
        game.girl[0].SetBool("girlsit", true);
        game.girl[1].SetBool("girlsit", true);
        game.CloseDoors();
        yield return Wait.Seconds(0.5f);
        game.Fade(true);
        // Undoes the cut made by Delayforgirls, 14 s in (6 + 7.5 + 0.5). The fade then stays on
        // for another second and lifts together with the release.
        game.cam[PickShot].SetActive(false);
        game.chaseCamera.SetActive(true);
        game.pick_skip_btn.SetActive(false);
        game.pickgirl.SetActive(false);
        yield return Wait.Seconds(1);
        game.UI101.SetActive(true);
        game.Fade(false);
        Neutol();
        yield return Wait.Seconds(1);
        game.bus[0].SetBool("bas", true);
    }

    /// <summary>Stop "cross": the vehicle stays where it stopped while the family's passenger walks off.</summary>
    public IEnumerator Delayforfamily()
    {
        game.UI101.SetActive(false);
        game.parking[2].SetActive(false);
        yield return Wait.Seconds(0.5f);
        game.OpenDoors();
        yield return Wait.Seconds(4);
        game.Fade(true);
        // Gives the fade panel time to come up, so the cut to cam[5] and the appearance of
        // Passengers[1] happen behind it.
        yield return Wait.Seconds(0.8f);
        game.chaseCamera.SetActive(false);
        game.cam[5].SetActive(true);
        game.Passengers[1].SetActive(true);
        yield return Wait.Seconds(1);
        game.Fade(false);
        yield return Wait.Seconds(3);
        game.CloseDoors();
        yield return Wait.Seconds(5);
        // The release comes at 14.3 s, while cam[5] still has the picture. The chase camera and
        // the UI follow 1.5 s later, which leaves time to show bus[3] being set off.
        Neutol();
        game.bus[3].SetBool("bus02a", true);
        yield return Wait.Seconds(1.5f);
        game.Passengers[2].SetActive(false);
        game.chaseCamera.SetActive(true);
        game.cam[5].SetActive(false);
        game.UI101.SetActive(true);
        game.parking[3].SetActive(true);
        // Passengers[1] stays in the scene for 10 s after the driving view is back, and the
        // coroutine lives on just to switch it off.
        yield return Wait.Seconds(10);
        game.Passengers[1].SetActive(false);
    }

    /// <summary>Stop "L8a": the cut happens at once behind the fade; two passengers board.</summary>
    public IEnumerator L8aDelay()
    {
        game.chaseCamera.SetActive(false);
        game.Fade(true);
        game.parking[19].SetActive(false);
        EightStopCamera(true);
        game.UI101.SetActive(false);
        yield return Wait.Seconds(1);
        // The jump to the marker is made at 1 s, while the fade that went up at the start still
        // covers the picture. It lifts at 2.5 s.
        game.PlaceChosenVehicle(game.bus_Pick_Positions[1]);
        yield return Wait.Seconds(1.5f);
        game.Fade(false);
        game.OpenDoors();
        StopStage.Walk(game.L7girls[6], "girlwalk2", 2);
        StopStage.Walk(game.L7girls[7], "girlwalk2", 2);
        yield return Wait.Seconds(5.5f);
        game.CloseDoors();
        yield return Wait.Seconds(2.5f);
        game.Fade(true);
        // The way back mirrors the way in: fade at 10.5 s, cameras swapped behind it at 11 s, then
        // fade off, UI and release at 12 s.
        yield return Wait.Seconds(0.5f);
        EightStopCamera(false);
        game.chaseCamera.SetActive(true);
        game.Passengers[9].SetActive(false);
        yield return Wait.Seconds(1);
        game.Fade(false);
        game.UI101.SetActive(true);
        Neutol();
    }

    /// <summary>Stop "L8b": four passengers board; the door sound plays once, before the doors open silently.</summary>
    public IEnumerator L8bDelay()
    {
        game.chaseCamera.SetActive(false);
        game.Fade(true);
        game.parking[20].SetActive(false);
        EightStopCamera(true);
        game.UI101.SetActive(false);
        game.parking[18].SetActive(true);
        game.finish_PArking[5].SetActive(false);
        yield return Wait.Seconds(1);
        game.PlaceChosenVehicle(game.bus_Pick_Positions[2]);
        yield return Wait.Seconds(1.5f);
        game.Fade(false);
        game.doorsound.Play();
        game.L8L9persons.SetActive(true);
        game.OperateDoors(true, withSound: false);
        // Both ends count, so walkers 8, 9, 10 and 11 start in the same step. They have 7 s before
        // the doors close at 9.5 s, and the release follows at 10.5 s.
        for (var i = 8; i <= 11; i++) StopStage.Walk(game.L7girls[i], "girlwalk2", 2);
        yield return Wait.Seconds(7);
        game.CloseDoors();
        yield return Wait.Seconds(0.5f);
        EightStopCamera(false);
        game.chaseCamera.SetActive(true);
        game.playergirl.SetActive(true);
        game.Passengers[10].SetActive(false);
        yield return Wait.Seconds(0.5f);
        game.Fade(false);
        game.UI101.SetActive(true);
        Neutol();
    }
}
