using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

public sealed partial class Player
{
    /// <summary>Leaving a zone: the barriers come down and the crossing lights run; a wrong-lane zone hides again.</summary>
    private void HandleExit(Collider zone)
    {
        var zoneObject = zone.GameObject;
        if (zoneObject.CompareTag("barrier"))
        {
            LowerBarriers(0, 2);
            StartCoroutine(Tracklights());
        }
        if (zoneObject.CompareTag("test"))
        {
            LowerBarriers(1);
            StartCoroutine(Tracklights());
        }
        if (zoneObject.CompareTag("DL")) OnWrongLaneExit(zone);
    }

    private void LowerBarriers(params int[] barriers)
    {
        foreach (var b in barriers) Barrier(b).SetBool("up", false);
    }

    /// <summary>A wrong-lane zone shows its marks, the wrong-way image and the penalty, and beeps while the vehicle is inside.</summary>
    private IEnumerator? OnWrongLaneEnter(Collider zone)
    {
        SetZoneMeshes(zone, true);
        game.wrong_img.SetActive(true);
        game.Penalise(Breach.WrongLane);
        game.beepSound.Play();
        return null;
    }

    private void OnWrongLaneExit(Collider zone)
    {
        SetZoneMeshes(zone, false);
        game.wrong_img.SetActive(false);
        game.beepSound.Stop();
    }

    private Animator Barrier(int index) => game.barrier0[index].GetComponent<Animator>()!;

    private static void SetZoneMeshes(Collider zone, bool visible)
    {
        zone.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Enabled = visible;
        zone.GetComponent<MeshRenderer>()!.Enabled = visible;
    }
}
