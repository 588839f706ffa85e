using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

#pragma warning disable CS8981 // the game's own lower-case component name

/// <summary>The level-zero stop zone: holds the entering vehicle, cuts to its own camera, starts the boarding
/// scene on the chosen vehicle's <see cref="Player"/> and places the vehicle on its marker a second later.</summary>
public sealed class level00 : Behaviour
{
    public Gamemanager game = null!;
    public List<GameObject> cam = [];
    public List<GameObject> pos = [];
    public List<GameObject> mans = [];
    public List<Player> play0 = [];

    protected override void OnTriggerEnter(Collider other) => StartCoroutine(Entered(other));

    private IEnumerator Entered(Collider other)
    {
        var vehicle = other.GameObject;
        if (!vehicle.CompareTag("Player")) yield break;
        game.UI101.SetActive(false);
        StopStage.SetDrag(vehicle, 10);
        game.holdNotice.Wait(HoldKind.Boarding);
        cam[0].SetActive(true);
        game.chaseCamera.SetActive(false);
        cam[1].SetActive(false);
        play0[Garage._index].Ok();
        yield return Wait.Seconds(1);
        StopStage.PlaceAt(vehicle, pos[0]);
    }
}
