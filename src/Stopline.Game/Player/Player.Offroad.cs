/*
 * Plays the offroad stops and finishes as timed sequences, each begun with the zone that the
 * vehicle entered. A finish holds the vehicle through Park, while a mid-level stop only raises the
 * drag and starts Mid_Lvl_Pick alongside. The sequences then place the vehicle at a marker, change
 * the camera, open the doors and send a range of passengers off. Finishes lead on to completion,
 * mid-level stops to an ad break. The level number picks the marker and passengers, so the indices
 * must match the arrays held by the game manager.
 */
using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

public sealed partial class Player
{
    private void PlaceAtStop(int marker) => game.PlaceChosenVehicle(game.mode2_In_Lvl_Pos[marker]);

    /// <summary>The stop camera of each active vehicle: <c>cam[8]</c>, <c>player2cam[1]</c>, <c>player3cam[1]</c>.</summary>
    private void OffroadStopCamera() => game.VehicleShot(8, 1, 1, true);

    /// <summary>
    /// Both ends are included: 20 to 20 walks one passenger, and 0 to -1 walks none.
    /// </summary>
    private void WalkPassengers(int first, int last)
    {
        for (var i = first; i <= last; i++) StopStage.WalkOff(game.m2_Passengers[i], "girlwalk2");
    }

    private void ViewAInsteadOfChase()
    {
        game.chaseCamera.SetActive(false);
        ViewA.SetActive(true);
    }

    /// <summary>
    /// Shows both panels a second before the interstitial is asked for, and leaves them on when it
    /// ends.
    /// </summary>
    private IEnumerator AdBreak()
    {
        game.ad_Panel[0].SetActive(true);
        game.ad_Panel[1].SetActive(true);
        yield return Wait.Seconds(1);
        AdService.Of(World).ShowInterstitial();
    }

    private static void SwitchZoneOff(Collider zone) => zone.GameObject.SetActive(false);

    /// <summary>"FinishM2": holds in every level; on level 0 the first offroad finish follows.</summary>
    private IEnumerator? OnFinishM2(Collider zone)
    {
        // Park also sets the parking brake, which Neutol does not clear, since that only resets
        // the drag.
        Park();
        return Level == 0 ? FirstOffroadFinish(zone) : null;
    }

    private IEnumerator FirstOffroadFinish(Collider zone)
    {
        yield return Wait.Seconds(1);
        PlaceAtStop(0);
        ViewB.SetActive(true);
        game.finish_PArking1[0].SetActive(false);
        game.chaseCamera.SetActive(false);
        game.UI101.SetActive(false);
        // Started on its own, so it runs on after this coroutine has switched the trigger off and
        // ended.
        StartCoroutine(L1Delay0());
        DisableTrigger(zone);
    }

    /// <summary>"FinishM2b": the offroad finish; the doors open, the level's passengers walk off, then completion.</summary>
    private IEnumerator FinishM2b(Collider zone)
    {
        Park();
        game.completeimg.SetActive(true);
        SwitchZoneOff(zone);
        game.UI101.SetActive(false);
        game.finish_PArking1[1].SetActive(false);
        yield return Wait.Seconds(1);
        for (var i = 0; i <= 8; i++) game.parking1[i].SetActive(false);
        yield return Wait.Seconds(2);
        OpenOffroadDoors();
        game.doorsound.Play();
        // Yielded so that the countdown to completion starts after the drop-off. Levels 1 to 7
        // spend 1 s in it and complete at 1 + 2 + 1 + 3 = 7 s; the others spend none and complete
        // at 6 s.
        yield return DropOffByLevel();
        game.Invoke(nameof(Gamemanager.Comp), 3f);
    }

    /// <summary>Opens the doors of the active vehicle, sound apart (the offroad stops play it themselves).</summary>
    private void OpenOffroadDoors() => game.OperateDoors(true, withSound: false);

    private IEnumerator DropOffByLevel()
    {
        var level = Level;
        // Levels 8 and 9 get only this change of view, as the next line ends the method for them.
        // Levels 3 and 6 change view after the wait instead, and levels 2 and 4 keep the chase
        // camera.
        if (level is 1 or 5 or 7 or 8 or 9) ViewAInsteadOfChase();
        if (level is < 1 or > 7) yield break;
        yield return Wait.Seconds(1);
        switch (level)
        {
            case 1: PlaceAtStop(1); WalkPassengers(0, 2); break;
            case 2: PlaceAtStop(2); WalkPassengers(3, 4); break;
            case 3: PlaceAtStop(3); ViewAInsteadOfChase(); WalkPassengers(5, 7); break;
            case 4: PlaceAtStop(4); WalkPassengers(8, 9); break;
            case 5: PlaceAtStop(5); WalkPassengers(10, 11); break;
            case 6: ViewAInsteadOfChase(); PlaceAtStop(6); WalkPassengers(14, 15); break;
            case 7: PlaceAtStop(7); WalkPassengers(18, 19); break;
        }
    }

    /// <summary>"FinishM2a": a mid-level stop; <see cref="Mid_Lvl_Pick"/> closes it again.</summary>
    private IEnumerator FinishM2a(Collider zone)
    {
        // Runs in parallel, so the waits below do not delay it; a change to them shifts this stop
        // against its closing sequence.
        StartCoroutine(Mid_Lvl_Pick());
        SwitchZoneOff(zone);
        Brake(10);
        game.UI101.SetActive(false);
        // Other levels match no case and go straight to the doors, so these open at 2 s instead of
        // 3 s.
        switch (Level)
        {
            case 6:
                game.parking1[9].SetActive(false);
                yield return Wait.Seconds(1);
                PlaceAtStop(9);
                game.parking[9].SetActive(false);
                WalkPassengers(12, 13);
                break;
            case 7:
                yield return Wait.Seconds(1);
                PlaceAtStop(10);
                game.parking1[10].SetActive(false);
                WalkPassengers(16, 17);
                break;
            case 8:
                yield return Wait.Seconds(1);
                game.parking1[11].SetActive(false);
                PlaceAtStop(11);
                WalkPassengers(20, 20);
                break;
            case 9:
                yield return Wait.Seconds(1);
                PlaceAtStop(14);
                game.parking1[17].SetActive(false);
                WalkPassengers(24, 25);
                break;
        }
        yield return Wait.Seconds(2);
        game.doorsound.Play();
        // OpenOffroadDoors is silent, which is why the door sound is played separately at each
        // stop.
        OpenOffroadDoors();
        ViewB.SetActive(true);
        game.chaseCamera.SetActive(false);
        yield return Wait.Seconds(1.5f);
        yield return AdBreak();
    }

    /// <summary>The first steps of the "FinishL10" stops: zone off, hold, the stop camera instead of the chase camera.</summary>
    private void BeginMountainStop(Collider zone)
    {
        // Switching the zone off does not end the calling sequence, because that runs on the
        // vehicle and not on the zone.
        SwitchZoneOff(zone);
        Brake(10);
        OffroadStopCamera();
        game.UI101.SetActive(false);
        game.chaseCamera.SetActive(false);
    }

    private IEnumerator FinishL10a(Collider zone)
    {
        BeginMountainStop(zone);
        // Level 8, for example, stands at marker 12, hides guide 12 and walks passengers 20 to 23.
        // The last row means no stop for this level.
        var (marker, guide, first, last) = Level switch
        {
            8 => (12, 12, 20, 23),
            9 => (15, 16, 26, 28),
            _ => (-1, -1, 0, -1),
        };
        // Keeps the -1 of the last row from being used as an index. Without a stop the ad panels
        // come at 1.5 s, otherwise at 3 s.
        if (marker >= 0)
        {
            StartCoroutine(Mid_Lvl_Pick());
            PlaceAtStop(marker);
            game.parking1[guide].SetActive(false);
            yield return Wait.Seconds(1.5f);
            game.doorsound.Play();
            OpenOffroadDoors();
            WalkPassengers(first, last);
        }
        yield return Wait.Seconds(1.5f);
        yield return AdBreak();
    }

    private IEnumerator FinishL10b(Collider zone) => MountainStop(zone, guide: 15, marker: 16, first: 29, last: 32);

    private IEnumerator FinishL10c(Collider zone) => MountainStop(zone, guide: 14, marker: 13, first: 33, last: 33);

    /// <summary>
    /// Doors, placing and walkers all follow in one step at 1.5 s, the panels come on at 3 s and
    /// the interstitial at 4 s. The level is not checked here, so the zone's tag alone fixes the
    /// marker and passengers.
    /// </summary>
    private IEnumerator MountainStop(Collider zone, int guide, int marker, int first, int last)
    {
        StartCoroutine(Mid_Lvl_Pick());
        BeginMountainStop(zone);
        game.parking1[guide].SetActive(false);
        yield return Wait.Seconds(1.5f);
        game.doorsound.Play();
        OpenOffroadDoors();
        PlaceAtStop(marker);
        WalkPassengers(first, last);
        yield return Wait.Seconds(1.5f);
        yield return AdBreak();
    }

    /// <summary>"Sliding": the stone slides down the slope in front of the held vehicle.</summary>
    private IEnumerator Sliding(Collider zone)
    {
        // Ends the scene from its own 10 s timer: camera 16 goes off and the vehicle is released
        // one second after the last step below.
        StartCoroutine(StoneSliding());
        SwitchZoneOff(zone);
        Brake(10);
        game.stone.SetActive(true);
        PlaceAtStop(17);
        game.cam[16].SetActive(true);
        game.chaseCamera.SetActive(false);
        game.UI101.SetActive(false);
        yield return Wait.Seconds(9);
        game.pickman.SetActive(true);
    }

    public IEnumerator StoneSliding()
    {
        yield return Wait.Seconds(10);
        game.cam[16].SetActive(false);
        // Resetting the drag is enough here, as Sliding holds the vehicle with Brake and sets no
        // parking brake.
        Neutol();
        game.chaseCamera.SetActive(true);
        game.UI101.SetActive(true);
    }
}
