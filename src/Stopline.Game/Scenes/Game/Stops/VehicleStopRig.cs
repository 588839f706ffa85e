using Stopline.Engine;
using static Stopline.Game.Scenes.Stops.StopCameras;

namespace Stopline.Game.Scenes.Stops;

/// <summary>What each player vehicle brings to the stop scenes: its <see cref="Player"/> wired to the controller and
/// the paths its riders take when they get off.</summary>
internal static class VehicleStopRig
{
    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        for (var i = 0; i < m.player.Count; i++)
        {
            var vehicle = m.player[i];
            vehicle.GetComponent<Player>()!.game = m;
            Riders(vehicle);
        }
        FrameStopCameras(m);
        // The family stop and the stop zone share one camera: from ahead on the kerb side it sees the rear door and
        // the pavement behind, where the passengers who get off walk to (the family, the dance).
        StopCameras.RideOnChosenVehicle(context, m.cam[5], Framing.DoorAhead);
        // Level 7's walk-off cuts to cam[11] and then cam[12] whichever vehicle drives, over that vehicle's drop-off
        // camera, which stays on.
        foreach (var (camera, framing) in new[] { (m.cam[11], Framing.DoorAhead), (m.cam[12], Framing.High) })
        {
            StopCameras.RideOnChosenVehicle(context, camera, framing);
            camera.GetComponent<Camera>()!.Depth = ShotCameras.ShotDepth + 1;
        }
    }

    /// <summary>Frames the vehicle-mounted cameras of the stop scenes on the stop: the "L3pick" stops
    /// (<c>cam[6]</c>, <c>player2cam[5]</c>, <c>player3cam[5]</c>), the evening stops (<c>cam[11]</c>, <c>[8]</c>, <c>[8]</c>;
    /// from ahead on the kerb, as <c>cam[11]</c> rides for level 7's walk-off, so every bus sees its boarders at the door)
    /// and the drop-offs (<c>cam[7]</c>, <c>[4]</c>, <c>[4]</c>).</summary>
    private static void FrameStopCameras(Gamemanager m)
    {
        foreach (var (first, others, framing) in new[] { (6, 5, Framing.DoorBehind), (11, 8, Framing.DoorAhead), (7, 4, Framing.DoorAhead) })
        {
            StopCameras.Frame(m.cam[first], framing);
            StopCameras.Frame(m.player2cam[others], framing);
            StopCameras.Frame(m.player3cam[others], framing);
        }
    }

    /// <summary>How far apart the pair who get off together wait in the aisle for the door (the one seated nearer
    /// the door first).</summary>
    private const float PairGap = 0.9f;

    /// <summary>Paths off the vehicle for the riders who get off: child 0 at the offroad drop-off, child 4 at the
    /// family stop (back along the pavement to the family), child 6's two riders at the stop zone and the level-6 drop-off, child 7's five at the level-7 drop-off.</summary>
    private static void Riders(GameObject vehicle)
    {
        var t = vehicle.Transform;
        StopWalkers.RideOff(t.GetChild(0).GameObject, vehicle, 7f, -6f, 1.6f);
        StopWalkers.RideOff(t.GetChild(4).GameObject, vehicle, 5.1f, StopWalkers.DoorForward - 4.4f, 1.4f);
        var pair = t.GetChild(6);
        for (var i = 0; i < pair.ChildCount; i++) StopWalkers.RideOff(pair.GetChild(i).GameObject, vehicle, 4.5f + i * 1.2f, -3f - i * 1.5f, 1.6f, queue: (pair.ChildCount - 1 - i) * PairGap);
        var five = t.GetChild(7);
        for (var i = 0; i < five.ChildCount; i++) StopWalkers.RideOff(five.GetChild(i).GameObject, vehicle, 6f + i % 2, -4f - i * 2.2f, 1.5f, queue: VehicleChildren.DropSeat(i));
    }
}
