using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

public sealed partial class Player
{
    /// <summary>The drop-off at a "finish" zone: the passengers get off, each level with its own scene, and the level completes.</summary>
    public IEnumerator Dropgirls()
    {
        yield return Wait.Seconds(1);
        switch (Level)
        {
            case 0:
                game.PlaceChosenVehicle(game.drop_Pos[0]);
                break;
            case 6:
                WalkOffTogether(SeatedChildren(6), 0, 1);
                break;
            case 5:
                for (var i = 14; i <= 17; i++) StartDropWalker(game.girl[i]);
                break;
        }
        game.Fade(true);
        yield return Wait.Seconds(0.5f);
        game.playergirl.SetActive(true);
        game.chaseCamera.SetActive(false);
        game.VehicleShot(7, 4, 4, true);
        yield return Wait.Seconds(0.5f);
        game.Fade(false);
        game.OpenDoors();
        if (Level == 4)
        {
            yield return Wait.Seconds(1);
            yield return ShipScene();
        }
        if (Level == 7)
        {
            game.playergirl.SetActive(false);
            game.cam[7].SetActive(false);
            game.cam[11].SetActive(true);
            game.playerman[3].SetActive(true);
            var walkers = SeatedChildren(7);
            WalkOffTogether(walkers, 0, 1);
            WalkOffTogether(walkers, 2, 3);
            WalkOffTogether(walkers, 4, 4);
            yield return Wait.Seconds(3);
            game.cam[12].SetActive(true);
            game.cam[11].SetActive(false);
            yield return Wait.Seconds(15);
        }
        else
        {
            yield return Wait.Seconds(2);
        }
        if (Level != 4) game.Comp();
        yield return Wait.Seconds(4);
        game.OperateDoors(false, withSound: false);
    }

    private Transform SeatedChildren(int child) => game.ChosenVehicle().Transform.GetChild(child);

    /// <summary>Walkers <paramref name="first"/> to <paramref name="last"/> of a seated group: all flags first, then all followers.</summary>
    private static void WalkOffTogether(Transform group, int first, int last)
    {
        for (var i = first; i <= last; i++) group.GetChild(i).GameObject.GetComponent<Animator>()!.SetBool("girlwalk1", true);
        for (var i = first; i <= last; i++) StopStage.Follower(group.GetChild(i).GameObject).Enabled = true;
    }

    private static void StartDropWalker(Animator walker)
    {
        walker.Enabled = true;
        StopStage.Follower(walker.GameObject).Enabled = true;
    }

    /// <summary>Level 4: a fade to the ship leaving the harbour, then completion.</summary>
    private IEnumerator ShipScene()
    {
        game.Fade(true);
        yield return Wait.Seconds(0.5f);
        // Every bus's own drop shot goes, or it would keep the picture from the quay camera.
        game.VehicleShot(7, 4, 4, false);
        game.ship.SetActive(true);
        game.shipsound.SetActive(true);
        game.chaseCamera.SetActive(false);
        // The cut is made: lift the fade so the ship is seen up to the completion panel.
        game.Fade(false);
        yield return Wait.Seconds(6);
        game.shipsound.SetActive(false);
        game.Comp();
    }

    /// <summary>Level 4's "finish1": the ship scene.</summary>
    public IEnumerator L4Comp00()
    {
        yield return Wait.Seconds(1);
        yield return ShipScene();
    }

    /// <summary>The first offroad finish: one passenger walks off and the level completes 13 s later.</summary>
    public IEnumerator L1Delay0()
    {
        yield return Wait.Seconds(1);
        game.PlaceChosenVehicle(game.offroad_Drop_Pos[0]);
        var passenger = game.ChosenVehicle().Transform.GetChild(0).GameObject;
        passenger.GetComponent<Animator>()!.Enabled = true;
        StopStage.Follower(passenger).Enabled = true;
        game.OpenDoors();
        yield return Wait.Seconds(3);
        game.OperateDoors(false, withSound: false);
        yield return Wait.Seconds(3);
        game.doorsound.Play();
        game.doors[0].SetBool("door", false);
        yield return Wait.Seconds(3);
        game.Invoke(nameof(Gamemanager.Comp), 3f);
    }

    /// <summary>Closes an offroad mid-level stop: doors shut at 9 s, the vehicle drives on at 10 s.</summary>
    public IEnumerator Mid_Lvl_Pick()
    {
        yield return Wait.Seconds(9);
        game.OperateDoors(false, withSound: false);
        game.doorsound.Play();
        game.ad_Panel[0].SetActive(false);
        game.ad_Panel[1].SetActive(false);
        yield return Wait.Seconds(1);
        ViewB.SetActive(false);
        game.SetDrag(Gamemanager.FreeDrag);
        game.VehicleShot(8, 1, 1, false);
        game.chaseCamera.SetActive(true);
        game.UI101.SetActive(true);
    }
}
