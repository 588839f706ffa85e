/*
 * Runs the boarding at the "L3pick" stop of levels 2 to 5. Delay102 clears the shared markers and
 * starts the sequence of the current level; the four level methods only fill in the parameters of
 * LevelPickup, which holds the timing. The delegates they pass run later, at fixed points of that
 * sequence: arrive first, walkers once the stop camera is on, boarded just before the doors close.
 * Nothing here brakes the vehicle, so it relies on a hold set earlier, and LevelPickup ends that
 * hold.
 */
using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

public sealed partial class Player
{
    /// <summary>The shared "L3pick" stop: clears its markers and hands over to the level's own pick-up.
    /// Outside levels 2 to 5 nothing follows and the vehicle stays held.</summary>
    public IEnumerator Delay102()
    {
        yield return Wait.Seconds(1);
        game.UI101.SetActive(false);
        game.parking[5].SetActive(false);
        game.finish_PArking[1].SetActive(false);
        game.parking[6].SetActive(false);
        // The chosen sequence is started, not yielded, so this coroutine ends here while the
        // boarding runs on by itself.
        switch (Level)
        {
            case 2: StartCoroutine(TriggerL3PickForLeve2()); break;
            case 3: StartCoroutine(TriggerL3PickForLevel3()); break;
            case 4: StartCoroutine(TriggerL3PickForLevel4()); break;
            case 5: StartCoroutine(TriggerL3PickForLevel5()); break;
        }
    }

    /// <summary>
    /// With the short waits the walkers start at 0.2 + 0.2 + 0.5 + 0.5 = 1.4 s.
    /// </summary>
    public IEnumerator TriggerL3PickForLeve2() => LevelPickup(
        arrive: null, firstWait: 0.2f, marker: 5, markerWait: 0.2f,
        walkers: () =>
        {
            StopStage.Walk(game.girl[4], "girlwalk2", 1.8f);
            StopStage.Walk(game.girl[5], "girlwalk2", 1.8f);
        },
        boarded: null);

    public IEnumerator TriggerL3PickForLevel3() => LevelPickup(
        arrive: () =>
        {
            // Shows the marker that FinishDelay hides again at the finish of level 3; levels 4 and
            // 5 do the same with markers 9 and 13.
            game.parking[10].SetActive(true);
            game.finish_PArking[1].SetActive(false);
        },
        firstWait: 1, marker: 6, markerWait: 1,
        walkers: () =>
        {
            StopStage.Walk(game.girl[6], "girlwalk2", 1.8f);
            StopStage.Walk(game.girl[7], "girlwalk2", 1.8f);
        },
        boarded: null);

    /// <summary>Level 4 does not place the vehicle: it boards where the hold stopped it.</summary>
    public IEnumerator TriggerL3PickForLevel4() => LevelPickup(
        arrive: () =>
        {
            game.parking[11].SetActive(false);
            game.parking[9].SetActive(true);
            game.finish_PArking[2].SetActive(false);
        },
        firstWait: 1, marker: null, markerWait: 0,
        walkers: () =>
        {
            StopStage.Walk(game.girl[8], "girlwalk2", 1.8f);
            StopStage.Walk(game.girl[9], "girlwalk2", 1.8f);
        },
        boarded: null);

    /// <summary>Level 5: four workers board and sit in the active vehicle.</summary>
    public IEnumerator TriggerL3PickForLevel5() => LevelPickup(
        arrive: () =>
        {
            game.parking[12].SetActive(false);
            game.arrow0.SetActive(true);
            game.parking[13].SetActive(true);
            game.finish_PArking[3].SetActive(false);
        },
        firstWait: 1, marker: 8, markerWait: 1,
        walkers: () =>
        {
            StopStage.Walk(game.girl[10], "workerwalk", 1.8f);
            StopStage.Walk(game.girl[11], "workerwalk", 2);
            StopStage.Walk(game.girl[12], "workerwalk", 1.8f);
            StopStage.Walk(game.girl[13], "workerwalk", 1.8f);
        },
        boarded: () =>
        {
            game.Passengers[6].SetActive(false);
            // Each vehicle has its own worker object, so the active vehicle decides which one
            // appears.
            if (game.IsVehicleActive(0)) game.playerworker.SetActive(true);
            if (game.IsVehicleActive(1)) game.playerworker1.SetActive(true);
            if (game.IsVehicleActive(2)) game.playerworker2.SetActive(true);
            game.playergirl.SetActive(false);
        });

    /// <summary>The pick-up that the four levels share; they differ in their first steps, walkers and extras.</summary>
    private IEnumerator LevelPickup(Action? arrive, float firstWait, int? marker, float markerWait, Action walkers, Action? boarded)
    {
        arrive?.Invoke();
        yield return Wait.Seconds(firstWait);
        // A null marker skips both the placing and the wait after it, so the markerWait of level 4
        // is never used.
        if (marker is { } m)
        {
            StopStage.PlaceAt(GameObject, game.bus_Pick_Positions[m]);
            yield return Wait.Seconds(markerWait);
        }
        game.Fade(true);
        yield return Wait.Seconds(0.5f);
        // The cameras change half way through the one-second fade, here and again on the way back.
        PickupCamera(true);
        yield return Wait.Seconds(0.5f);
        game.Fade(false);
        walkers();
        yield return Wait.Seconds(2);
        game.OpenDoors();
        yield return Wait.Seconds(9.5f);
        game.Passengers[3].SetActive(false);
        game.Passengers[4].SetActive(false);
        game.Passengers[5].SetActive(false);
        // Child 2 of the vehicle comes on in the same step as the passenger objects go, before the
        // doors close.
        Child(2).SetActive(true);
        boarded?.Invoke();
        game.CloseDoors();
        yield return Wait.Seconds(1);
        game.Fade(true);
        yield return Wait.Seconds(0.5f);
        PickupCamera(false);
        yield return Wait.Seconds(0.5f);
        game.Fade(false);
        game.UI101.SetActive(true);
        // Release waits until the chase camera and the UI are back: 14.9 s after the start in
        // level 2, 15.5 s in level 4, 16.5 s in levels 3 and 5.
        Neutol();
        game.light0[3].SetActive(false);
    }

    /// <summary>The "L3pick" stop camera of each active vehicle: <c>cam[6]</c>, <c>player2cam[5]</c>, <c>player3cam[5]</c>.</summary>
    private void PickupCamera(bool on)
    {
        // The chase camera gets the opposite state, so a call with true needs a later one with
        // false to bring it back.
        game.chaseCamera.SetActive(!on);
        game.VehicleShot(6, 5, 5, on);
    }
}
