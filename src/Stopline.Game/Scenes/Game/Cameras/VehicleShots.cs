using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The scripted shots mounted on each vehicle, so one camera serves every stop it is used at. Each vehicle gets the
/// same set; the lists <c>cam</c> (vehicle 0), <c>player2cam</c> (vehicle 1) and <c>player3cam</c> (vehicle 2) hold
/// them at the indices the level scripts use, with the fixed world cameras of <c>cam</c> in between.
/// </summary>
internal static class VehicleShots
{
    private enum Shot { Front, Door, High, Rear, Kerb, Side, Low, Wide, SideFar }

    /// <summary>Shot of each <c>player2cam</c>/<c>player3cam</c> index.</summary>
    private static readonly Shot[] OtherVehicles = [Shot.Front, Shot.Door, Shot.High, Shot.Rear, Shot.Kerb, Shot.Side, Shot.Low, Shot.Wide, Shot.SideFar];

    /// <summary>Shot of each <c>cam</c> index, or null where <c>cam</c> holds a fixed world camera.</summary>
    private static readonly Shot?[] FirstVehicle =
    [
        Shot.Front, null, null, null, null, null, Shot.Side, Shot.Kerb, Shot.Door, Shot.Low, Shot.Wide, Shot.SideFar, Shot.Kerb, null,
        Shot.High, Shot.Rear, null,
    ];

    public static int CamCount => FirstVehicle.Length;

    /// <summary>Fills <c>cam</c> from the vehicle-0 shots and <paramref name="worldCamera"/> for the fixed entries, and
    /// <c>player2cam</c>/<c>player3cam</c> from the shots of vehicles 1 and 2.</summary>
    public static void Build(GameSceneContext context, Func<int, GameObject> worldCamera)
    {
        var m = context.Manager;
        for (var v = 0; v < m.player.Count; v++)
        {
            var vehicle = m.player[v];
            var mount = vehicle.CreateChild("Cameras");
            var length = Buses.All[v].Length;
            if (v == 0)
            {
                for (var i = 0; i < FirstVehicle.Length; i++)
                    m.cam.Add(FirstVehicle[i] is { } shot ? Mount(mount, shot, length, i) : worldCamera(i));
                continue;
            }
            var list = v == 1 ? m.player2cam : m.player3cam;
            for (var i = 0; i < OtherVehicles.Length; i++) list.Add(Mount(mount, OtherVehicles[i], length, i));
        }
    }

    private static GameObject Mount(GameObject mount, Shot shot, float length, int index)
    {
        var half = length / 2;
        var (position, look) = shot switch
        {
            // From the left: the level-0 intro opens on it at the terminal, where the waiting bus stands on the right.
            Shot.Front => (new Vector3(-7, 3.2f, half + 8), new Vector3(0, 1.5f, half / 2)),
            Shot.Door => (new Vector3(7.5f, 2.2f, half + 3), new Vector3(0.5f, 1.4f, 0)),
            Shot.High => (new Vector3(-12, 9, half + 16), new Vector3(0, 1, 0)),
            Shot.Rear => (new Vector3(-5, 4, -half - 12), new Vector3(0, 1.5f, 0)),
            Shot.Kerb => (new Vector3(4.8f, 1.7f, -half - 3), new Vector3(1, 1.4f, half)),
            Shot.Side => (new Vector3(11, 2.5f, 0), new Vector3(0, 1.5f, 0)),
            // Level 7's intro at the terminal: from the platform's edge, past the passengers waiting on it.
            Shot.Low => (new Vector3(6.2f, 1, half + 5), new Vector3(0, 2, -2)),
            Shot.Wide => (new Vector3(15, 5, -6), new Vector3(0, 1.5f, 2)),
            _ => (new Vector3(18, 3.5f, half), new Vector3(0, 1.5f, 0)),
        };
        return ShotCameras.Mounted(mount, $"{shot}Shot{index}", position, look);
    }
}
