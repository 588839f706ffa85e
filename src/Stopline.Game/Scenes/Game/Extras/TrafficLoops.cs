using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Traffic cars that drive round and round a route of the maps, in the lane.</summary>
internal static class TrafficLoops
{
    private static readonly Color[] Paints =
    [
        Color.Hex("#C0392B"), Color.Hex("#2E86C1"), Color.Hex("#F4F6F7"), Color.Hex("#28B463"), Color.Hex("#F1C40F"), Color.Hex("#5D6D7E"),
    ];

    /// <summary>Cars on a closed route through <paramref name="points"/> (none without points), spread evenly along it,
    /// that may pull over <paramref name="sideRoom"/> metres right of it for oncoming vehicles.</summary>
    public static void Cars(GameObject group, string name, int count, RoutePoint[] points, float sideRoom = 0)
    {
        if (points.Length == 0) return;
        var route = new RoutePath([.. points, points[0], points[1]]);
        var waypoints = new List<Transform>();
        var holder = group.CreateChild(name + "Route");
        for (var i = 1; i < route.Points.Count - 1; i++)
        {
            var waypoint = holder.CreateChild("Waypoint");
            waypoint.Transform.Position = route.Points[i];
            waypoints.Add(waypoint.Transform);
        }
        for (var k = 0; k < count; k++)
        {
            var start = k * waypoints.Count / count;
            var order = waypoints.Skip(start).Concat(waypoints.Take(start)).ToList();
            var from = order[^1].Position;
            var car = TrafficBuilder.Car(group.World, $"{name}Car{k}", Paints[(k + name.Length) % Paints.Length], order, group.Transform);
            car.Loop = true;
            car.SideRoom = sideRoom;
            car.CruiseSpeedKmh = 30 + k % 3 * 5;
            car.Transform.Position = Vector3.Lerp(from, order[0].Position, 0.5f);
            car.Transform.Rotation = MathX.LookRotation(order[0].Position - from);
        }
    }
}
