/*
 * Prepares offroad level indices 0 to 9 after Start has placed the vehicle and scheduled Mode02.
 * Mode02 picks a traffic set, switches on the characters and instruction card a level needs, and
 * hides load. Index 0 takes a longer path: the main camera and its listener go off, a scripted
 * shot goes on, and L01 cuts between shots before giving the view to the chase camera. Indices 6
 * to 9 also pass through ChangeVehicle, which adjusts camera distance, scale and top speed.
 */
using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

public partial class Gamemanager
{
    /// <summary>Top speed of the heavy vehicle on offroad level 6 and on levels 7 to 9, in km/h.</summary>
    private const float HeavySpeedKmh = 45f;
    /// <summary>
    /// Applies to level indices 7, 8 and 9; index 6 alone takes HeavySpeedKmh.
    /// </summary>
    private const float NarrowSpeedKmh = 30f;

    /// <summary>The offroad set-up, 0.01 s after the scene starts in mode 1.</summary>
    public void Mode02()
    {
        CancelInvoke();
        var levelNo = LevelSelection.LevelNo;
        if (levelNo >= 2)
        {
            chaseCamera.SetActive(true);
            mode2_Traffic[1].SetActive(true);
            mode2_Traffic[0].SetActive(false);
        }
        else
        {
            mode2_Traffic[1].SetActive(false);
            mode2_Traffic[0].SetActive(true);
        }
        // An index outside 0 to 9 matches no case and gets just the steps before and after the
        // switch.
        switch (levelNo)
        {
            case 0:
                coman.SetActive(true);
                city.Instantiate();
                myCamera.Enabled = false;
                MainListener.Enabled = false;
                terminal.SetActive(true);
                // Uses shot 14 for vehicle 0 and shot 2 for vehicles 1 and 2; L01 switches off
                // these same indices, so change both together.
                VehicleShot(14, 2, 2, on: true);
                StartCoroutine(L01());
                break;
            case 1:
                chaseCamera.SetActive(true);
                traffic0.SetActive(true);
                instpanel1[1].SetActive(true);
                break;
            case 2:
                traffic0.SetActive(true);
                playerman[0].SetActive(true);
                instpanel1[2].SetActive(true);
                break;
            case 3:
                traffic0.SetActive(true);
                playerman[0].SetActive(true);
                playerman[1].SetActive(true);
                instpanel1[3].SetActive(true);
                break;
            case 4 or 5:
                playerman[0].SetActive(true);
                playerman[1].SetActive(true);
                playerworker.SetActive(true);
                instpanel1[levelNo].SetActive(true);
                break;
            case >= 6 and <= 8:
                playerman[0].SetActive(true);
                playerman[1].SetActive(true);
                playerman[3].SetActive(true);
                playerworker.SetActive(true);
                instpanel1[levelNo].SetActive(true);
                ChangeVehicle(levelNo == 6 ? HeavySpeedKmh : NarrowSpeedKmh);
                break;
            case 9:
                instpanel1[9].SetActive(true);
                ChangeVehicle(NarrowSpeedKmh);
                break;
        }
        load.SetActive(false);
    }

    /// <summary>The vehicle of the last offroad levels: a longer camera distance, the reference scale and a lower top
    /// speed.</summary>
    private void ChangeVehicle(float maxSpeedKmh)
    {
        // Mode02 runs after Start, so for the third bus this 9 replaces the 15 set there, while
        // its height of 5 stays.
        ChaseFollow.Distance = 9;
        if (PlayerVehicle is not { } vehicle) return;
        vehicle.Transform.LocalScale = empty.Transform.LocalScale;
        vehicle.GetComponent<VehicleController>()!.MaxSpeedKmh = maxSpeedKmh;
    }

    /// <summary>The offroad level-0 intro: two shots of the bus at the terminal, then the chase camera.</summary>
    public IEnumerator L01()
    {
        yield return Wait.Seconds(5f);
        SwapShot((14, 15), (2, 3), (2, 3));
        yield return Wait.Seconds(3.5f);
        VehicleShot(15, 3, 3, on: false);
        // Restores what Mode02 switched off for level 0, 5 + 3.5 = 8.5 s into the intro; without
        // it the main camera and its listener would stay off.
        myCamera.Enabled = true;
        MainListener.Enabled = true;
        chaseCamera.SetActive(true);
        instpanel1[0].SetActive(true);
    }

    private AudioListener MainListener => myCamera.GetComponent<AudioListener>()!;
}
