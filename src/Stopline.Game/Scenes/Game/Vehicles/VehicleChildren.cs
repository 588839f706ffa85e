using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes.Stops;

namespace Stopline.Game.Scenes;

/// <summary>
/// The numbered children every vehicle has, in this order: 0 the passenger who leaves at the offroad drop-off,
/// 1 the vehicle's own views (children 0 and 1), 2 the passengers seated after boarding, 3 the driver, 4 the passenger
/// who walks off at the family stop, 5 and 6 the passengers seated after the two evening stops (6 holds two walkers),
/// 7 five passengers who walk off at the evening drop-off, 8 the finish view (a camera on the parked bus and its
/// lights), 9 the road-works beacon, 10 the finish flag. Walkers carry a path follower, switched off until their scene starts it.
/// </summary>
internal static class VehicleChildren
{
    public const int Count = 11;
    private const float Floor = 0.55f;
    private const float Seat = 1.25f;

    public static void Build(GameSceneContext context, GameObject vehicle, int index)
    {
        var length = Buses.All[index].Length;
        var seed = index * 17;
        // Near enough to the rear door to be out in the 3 s it stands open at the offroad drop-off, on every bus.
        var dropPassenger = Figures.Walker(vehicle, "DropPassenger", new Vector3(0.5f, Floor, StopWalkers.DoorForward + 2.6f), 90, Figures.Casual(seed++));
        dropPassenger.GetComponent<Animator>()!.Enabled = false;

        var views = vehicle.CreateChild("Views");
        Views(views, length);

        Seated(vehicle, "SeatedPassengers", length, 6, seed, active: false);
        seed += 6;
        var driver = Seated(vehicle, "Driver", length, 0, seed, active: true);
        Figures.Seated(driver, "Driver", new Vector3(-0.6f, Seat, length / 2 - 1.6f), Figures.Casual(3) with { Top = Color.Hex("#2E4057") });

        Figures.Walker(vehicle, "CrossPassenger", new Vector3(0.4f, Floor, length / 2 - 3.2f), 90, Figures.Casual(seed++));
        Seated(vehicle, "SeatedAfterSecondStop", length, 2, seed, active: false);
        seed += 2;

        var firstStop = vehicle.CreateChild("SeatedAfterFirstStop");
        firstStop.SetActive(false);
        for (var i = 0; i < 2; i++)
            Figures.Walker(firstStop, $"Walker{i}", new Vector3(0.3f, Floor, length / 2 - 4f - i * 1.2f), 0, Figures.Casual(seed++));

        var dropGroup = vehicle.CreateChild("DropGroup");
        dropGroup.SetActive(false);
        for (var i = 0; i < 5; i++)
            Figures.Walker(dropGroup, $"Walker{i}", new Vector3(i % 2 == 0 ? 0.5f : -0.5f, Floor, StopWalkers.DoorForward + DropSeat(i)), 0, Figures.Casual(seed++));

        FinishView(Lights(vehicle, "FinishView", length, Color.Hex("#52D869")), length);
        Lights(vehicle, "RoadWorksBeacon", length, Color.Hex("#FF9A1F"));
        var flag = vehicle.CreateChild("FinishFlag");
        flag.SetActive(false);
        Shapes.Cylinder(flag, "Pole", Palette.MetalLight, new Vector3(0, Buses.Height + 1.2f, -length / 2 + 1), new Vector3(0.08f, 2.4f, 0.08f));
        Shapes.Box(flag, "Cloth", Color.White, new Vector3(0.55f, Buses.Height + 2f, -length / 2 + 1), new Vector3(1f, 0.7f, 0.04f))
            .Patterned(SurfacePattern.Checker, Color.Black, new Vector2(4, 3));
    }

    /// <summary>How far ahead of the rear door (behind it when negative) drop-off walker <paramref name="i"/> rides:
    /// spread along the aisle either side of the door, no two the same way from it, so they step out one at a time.</summary>
    public static float DropSeat(int i) => (i - 2.2f) * 1.3f;

    /// <summary>Two views of the vehicle's own, both on the door side, behind and ahead (where the villagers who board
    /// and the passenger who gets off are seen at the door), switched off.</summary>
    private static void Views(GameObject views, float length)
    {
        ShotCameras.Mounted(views, "ViewA", new Vector3(7, 4, -length / 2 - 9), new Vector3(0, 1.5f, 0));
        ShotCameras.Mounted(views, "ViewB", new Vector3(8, 5, length / 2 + 10), new Vector3(1.5f, 1.2f, -1));
    }

    /// <summary>The road-works finish shows the bus in its bay from ahead on the road side, the roof lamps lit.</summary>
    private static void FinishView(GameObject view, float length) =>
        ShotCameras.Mounted(view, "FinishCamera", new Vector3(-6, 4.5f, length / 2 + 10), new Vector3(0.5f, 1.2f, -1)).SetActive(true);

    /// <summary>A group of <paramref name="count"/> passengers on the seats along both windows.</summary>
    private static GameObject Seated(GameObject vehicle, string name, float length, int count, int seed, bool active)
    {
        var group = vehicle.CreateChild(name);
        group.SetActive(active);
        for (var i = 0; i < count; i++)
        {
            var z = length / 2 - 4.2f - i / 2 * 1.6f;
            Figures.Seated(group, $"Passenger{i}", new Vector3(i % 2 == 0 ? 0.65f : -0.65f, Seat, z), Figures.Casual(seed + i));
        }
        return group;
    }

    /// <summary>A pair of glowing roof lamps, switched off.</summary>
    private static GameObject Lights(GameObject vehicle, string name, float length, Color color)
    {
        var lights = vehicle.CreateChild(name);
        lights.SetActive(false);
        foreach (var z in new[] { length / 2 - 1.5f, -length / 2 + 1.5f })
            Shapes.Cylinder(lights, "Lamp", color, new Vector3(0, Buses.Height + 0.35f, z), new Vector3(0.35f, 0.3f, 0.35f)).Glowing();
        return lights;
    }
}
