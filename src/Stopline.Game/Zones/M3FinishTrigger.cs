using System.Collections;
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// The finish bay of the mode-2 levels: the vehicle is slowed, pulled onto the level's parking marker, the doors
/// open, the next mode-2 level unlocks, 500 coins are paid and the mode-2 completion panel shows, 11.2 s after
/// entry. The zone stays armed, so every entry finishes (and pays) again.
/// </summary>
public sealed class M3FinishTrigger : Behaviour
{
    private const float EntryDrag = 5f;
    private const float PullRate = 2f;
    private const int Mode = 2;

    public Gamemanager? game;
    public List<GameObject> m3_DP = [];
    public bool move;

    protected override void Update()
    {
        if (!move) return;
        var vehicle = game!.PlayerVehicle!.Transform;
        var marker = m3_DP[LevelSelection.LevelNo].Transform;
        var t = PullFactor(World.Time.DeltaTime);
        if (t >= 1f)
        {
            vehicle.SetPositionAndRotation(marker.Position, marker.Rotation);
            return;
        }
        vehicle.Position = Vector3.Lerp(vehicle.Position, marker.Position, t);
        vehicle.Rotation = Quaternion.Slerp(vehicle.Rotation, marker.Rotation, t);
    }

    /// <summary>The fraction of the remaining gap closed in a frame of <paramref name="deltaTime"/> seconds; a whole
    /// frame of half a second or more closes it (and lands exactly on the marker).</summary>
    private static float PullFactor(float deltaTime)
    {
        var t = PullRate * deltaTime;
        return t > 0 ? Math.Min(t, 1f) : 0f;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        other.AttachedRigidbody!.Drag = EntryDrag;
        game!.holdNotice.Wait(HoldKind.Parked);
        StartCoroutine(Finish());
    }

    private IEnumerator Finish()
    {
        var game = this.game!;
        var vehicle = game.PlayerVehicle!.Transform;
        yield return Wait.Seconds(0.2f);
        World.Settings.CompleteLevel(Mode, LevelSelection.LevelNo);
        Transform.GetChild(0).GameObject.SetActive(false);
        move = true;
        yield return Wait.Seconds(2f);
        move = false;
        game.chaseCamera.SetActive(false);
        game.UI101.SetActive(false);
        vehicle.GetChild(8).GameObject.SetActive(true);
        yield return Wait.Seconds(1f);
        game.doorsound.Play();
        for (var k = 0; k < 3; k++)
            if (game.player[k].ActiveInHierarchy) game.doors[k + 1].SetBool("door", true);
        yield return Wait.Seconds(1f);
        vehicle.GetChild(10).GameObject.SetActive(true);
        yield return Wait.Seconds(4f);
        game.totalCoins1.Value = "500";
        World.Settings.AddCoins(StoredState.Reward);
        game.completeimg.SetActive(true);
        yield return Wait.Seconds(3f);
        game.completeM3.SetActive(true);
    }
}
