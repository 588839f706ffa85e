using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

public partial class Gamemanager
{
    private Coroutine? _introShots;
    private Coroutine? _introHandBack;

    /// <summary>The city level-0 intro: a passenger walks to the waiting bus at the terminal and boards it.</summary>
    public IEnumerator Passenger()
    {
        yield return Wait.Seconds(4f);
        fadepanel[0].SetActive(true);
        yield return Wait.Seconds(0.5f);
        VehicleShot(0, 0, 0, on: false);
        cam[1].SetActive(true);
        yield return Wait.Seconds(0.5f);
        fadepanel[0].SetActive(false);
        yield return Wait.Seconds(3f);
        fadepanel[0].SetActive(true);
        yield return Wait.Seconds(0.5f);
        cam[1].SetActive(false);
        cam[2].SetActive(true);
        yield return Wait.Seconds(0.5f);
        fadepanel[0].SetActive(false);
        yield return Wait.Seconds(6f);
        man[0].Enabled = false;
        yield return Wait.Seconds(1.5f);
        doorsound.Play();
        doors[0].SetBool("door", true);
        skip_btn.SetActive(true);
        yield return Wait.Seconds(2f);
        Passenger0.SetActive(true);
        yield return Wait.Seconds(3f);
        doorsound.Play();
        doors[0].SetBool("door", false);
        doors[0].SetBool("door1", true);
        yield return Wait.Seconds(2f);
        cam[2].SetActive(false);
        cam[3].SetActive(true);
        _introHandBack = StartCoroutine(Delay101());
        yield return Wait.Seconds(10f);
        Passenger1.SetActive(true);
        Passenger0.SetActive(false);
        skip_btn.SetActive(false);
        instpanel[0].SetActive(true);
    }

    /// <summary>Hands the last intro shot back to the chase camera.</summary>
    public IEnumerator Delay101()
    {
        yield return Wait.Seconds(11f);
        cam[3].SetActive(false);
        chaseCamera.SetActive(true);
    }

    /// <summary>Called as the level-0 stop hands the bus back: the intro's shots, which the stop's camera covered, end
    /// there, so the driving view follows and not the rest of a shot of the terminal. An intro still running ends as a
    /// skip ends it; once it has run, only its last shot was left, waiting for its hand-back.</summary>
    public void EndIntroShots()
    {
        if (_introShots is { IsDone: false })
        {
            EndIntro();
            return;
        }
        StopCoroutine(_introHandBack);
        cam[3].SetActive(false);
    }

    /// <summary>Time the doors take to swing shut (0.9 s), rounded up.</summary>
    private const float DoorSwing = 1f;

    /// <summary>The city level-7 intro: shots of the bus at its first stop while the doors open and close. The
    /// driving controls, hidden by the level's handler, come back once the doors are shut.</summary>
    public IEnumerator L8Delay()
    {
        yield return Wait.Seconds(3f);
        fadepanel[0].SetActive(true);
        yield return Wait.Seconds(0.5f);
        SwapShot((8, 9), (1, 6), (1, 6));
        yield return Wait.Seconds(0.5f);
        fadepanel[0].SetActive(false);
        yield return Wait.Seconds(2f);
        fadepanel[0].SetActive(true);
        yield return Wait.Seconds(0.5f);
        SwapShot((9, 10), (6, 7), (6, 7));
        yield return Wait.Seconds(0.5f);
        doorsound.Play();
        SetActiveVehicleDoors("door", true);
        fadepanel[0].SetActive(false);
        yield return Wait.Seconds(8f);
        fadepanel[0].SetActive(true);
        yield return Wait.Seconds(0.5f);
        VehicleShot(10, 7, 7, on: false);
        chaseCamera.SetActive(true);
        playerman[2].SetActive(false);
        PlayerVehicle?.Transform.GetChild(7).GameObject.SetActive(true);
        yield return Wait.Seconds(0.5f);
        doorsound.Play();
        SetActiveVehicleDoors("door", false);
        fadepanel[0].SetActive(false);
        instpanel[7].SetActive(true);
        yield return Wait.Seconds(DoorSwing);
        UI101.SetActive(true);
    }

    /// <summary>Sets a door flag of every active vehicle k on <c>doors</c>[k + 1].</summary>
    private void SetActiveVehicleDoors(string flag, bool value)
    {
        for (var k = 0; k < 3; k++)
            if (player[k].ActiveInHierarchy) doors[k + 1].SetBool(flag, value);
    }
}
