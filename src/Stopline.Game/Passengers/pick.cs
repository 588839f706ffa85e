using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

#pragma warning disable CS8981 // the game's own lower-case component name

/// <summary>The passenger stop zone of city level 7: two riders walk off and dance, a long shot sequence
/// follows (skippable), three lamps light in turn and the bus is released.</summary>
public sealed class pick : Behaviour
{
    public Gamemanager xyz = null!;
    public List<GameObject> girl101 = [];
    public List<GameObject> cam101 = [];
    public List<GameObject> light101 = [];
    public Animator bus00 = null!;
    public GameObject family101 = null!;
    public GameObject skip101 = null!;
    public List<Player> play101 = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        xyz.parking[15].SetActive(false);
        xyz.UI101.SetActive(false);
        StopStage.SetDrag(other.AttachedRigidbody!.GameObject, 15);
        xyz.holdNotice.Wait(HoldKind.Boarding);
        xyz.PlaceChosenVehicle(xyz.bus_Pick_Positions[3]);
        xyz.chaseCamera.SetActive(false);
        xyz.SwitchPerVehicle(cam101, 3, true);
        xyz.OpenDoors();
        foreach (var rider in Riders()) rider.GetComponent<Animator>()!.SetBool("girlwalk1", true);
        foreach (var rider in Riders()) StopStage.Follower(rider).Speed = 4;
        foreach (var rider in Riders()) StopStage.Follower(rider).Enabled = true;
        StartCoroutine(CrosspassenDelay());
    }

    /// <summary>The two passengers riding in the chosen vehicle's child 6.</summary>
    private IEnumerable<GameObject> Riders()
    {
        var group = xyz.ChosenVehicle().Transform.GetChild(6);
        yield return group.GetChild(0).GameObject;
        yield return group.GetChild(1).GameObject;
    }

    public IEnumerator CrosspassenDelay()
    {
        yield return Wait.Seconds(7.5f);
        foreach (var rider in Riders()) rider.GetComponent<Animator>()!.SetBool("dance", true);
        foreach (var rider in Riders()) StopStage.Follower(rider).Speed = 0;
        yield return Wait.Seconds(6);
        xyz.OperateDoors(false, withSound: false);
        xyz.Fade(true);
        yield return Wait.Seconds(0.5f);
        xyz.SwitchPerVehicle(cam101, 3, false);
        xyz.cam[5].SetActive(true);
        xyz.chaseCamera.SetActive(false);
        skip101.SetActive(true);
        yield return Wait.Seconds(0.5f);
        xyz.Fade(false);
        yield return Wait.Seconds(1);
        family101.SetActive(true);
        yield return Wait.Seconds(2);
        bus00.Enabled = true;
        yield return Wait.Seconds(6);
        yield return CutBehindFade(xyz.cam[5], cam101[0], before: null);
        yield return Wait.Seconds(3);
        yield return CutBehindFade(cam101[0], cam101[1], before: () => xyz.Passengers[1].SetActive(false));
        yield return Wait.Seconds(4);
        yield return CutBehindFade(cam101[1], cam101[2], before: null);
        yield return Wait.Seconds(7);
        xyz.playerman[0].SetActive(false);
        cam101[2].SetActive(false);
        xyz.chaseCamera.SetActive(true);
        yield return Wait.Seconds(2);
        yield return LampsInTurn();
        xyz.UI101.SetActive(true);
        skip101.SetActive(false);
        play101[Garage._index].Neutol();
        StopAllCoroutines();
    }

    /// <summary>Fade on, 0.5 s, cut from one camera to the next, 0.5 s, fade off.</summary>
    private IEnumerator CutBehindFade(GameObject from, GameObject to, Action? before)
    {
        xyz.Fade(true);
        before?.Invoke();
        yield return Wait.Seconds(0.5f);
        from.SetActive(false);
        to.SetActive(true);
        yield return Wait.Seconds(0.5f);
        xyz.Fade(false);
    }

    /// <summary>Lamp 0 on, lamp 1 on, lamp 1 off and lamp 2 on, a second apart.</summary>
    private IEnumerator LampsInTurn()
    {
        light101[0].SetActive(true);
        yield return Wait.Seconds(1);
        light101[1].SetActive(true);
        yield return Wait.Seconds(1);
        light101[1].SetActive(false);
        light101[2].SetActive(true);
        yield return Wait.Seconds(1);
    }

    /// <summary>The skip button: ends the shot sequence and releases the bus 5 s later. The family camera, which the
    /// sequence has on while the button shows, goes off with the others so the chase camera is seen again, and a cut's
    /// fade lifts (the skip key presses the button also behind it).</summary>
    public void SkipL7()
    {
        StopAllCoroutines();
        xyz.Fade(false);
        for (var i = 0; i <= 3; i++) cam101[i].SetActive(false);
        xyz.cam[5].SetActive(false);
        xyz.chaseCamera.SetActive(true);
        bus00.Enabled = false;
        family101.SetActive(false);
        xyz.playerman[0].SetActive(false);
        xyz.UI101.SetActive(true);
        skip101.SetActive(false);
        StartCoroutine(LightDelay());
    }

    public IEnumerator LightDelay()
    {
        yield return Wait.Seconds(2);
        yield return LampsInTurn();
        xyz.playerman[0].SetActive(false);
        play101[Garage._index].Neutol();
    }
}
