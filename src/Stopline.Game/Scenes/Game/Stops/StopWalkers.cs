using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>Walkers of the stop scenes: figures with an animation controller, a path and the motion of their flags.</summary>
public static class StopWalkers
{
    /// <summary>Where passengers step in and out: the rear door, the same on every bus, in the bus's frame.</summary>
    public const float DoorForward = -0.4f;

    /// <summary>Stands <paramref name="walker"/> at <paramref name="path"/>[0], facing its way, and lays the rest of
    /// the path out under <paramref name="holder"/> for its follower.</summary>
    public static void Follow(GameObject walker, GameObject holder, IReadOnlyList<Vector3> path, bool seatsAtEnd)
    {
        ArgumentNullException.ThrowIfNull(walker);
        ArgumentNullException.ThrowIfNull(path);
        walker.Transform.Position = path[0];
        walker.Transform.Rotation = Facing(path[0], path[1]);
        StopStage.Follower(walker).Waypoints = Points(holder, walker.Name, path);
        if (seatsAtEnd) Tidy(walker).SeatsAtEnd = true;
    }

    /// <summary>A path from a waiting place at the site to the rear door and into the aisle.</summary>
    public static Vector3[] Boarding(StopSite site, Vector3 waiting) =>
        [waiting, site.Point(2.4f, DoorForward), site.Point(1.1f, DoorForward, 0.4f), site.Point(0.3f, DoorForward - 1.2f, 0.55f)];

    /// <summary>Gives a rider of a vehicle (a figure among its children) a path out of the rear door to
    /// <paramref name="right"/>, <paramref name="forward"/> in the vehicle's frame; the path moves with the vehicle,
    /// and the rider stays behind once the vehicle drives on. Until the door stands open the rider waits in the
    /// aisle, <paramref name="queue"/> metres ahead of the door (behind it when negative), so that riders leaving
    /// together wait apart rather than on one spot.</summary>
    public static void RideOff(GameObject rider, GameObject vehicle, float right, float forward, float speed, float queue = 0)
    {
        ArgumentNullException.ThrowIfNull(rider);
        ArgumentNullException.ThrowIfNull(vehicle);
        var path = vehicle.Transform.Find("RiderPaths")?.GameObject ?? vehicle.CreateChild("RiderPaths");
        var route = path.CreateChild(rider.Name);
        var points = new List<Transform>();
        Vector3[] aisle = queue != 0 ? [new(0.4f, 0.55f, DoorForward + queue), new(0.4f, 0.55f, DoorForward)] : [new(0.4f, 0.55f, DoorForward)];
        foreach (var local in (Vector3[])[.. aisle, new(1.8f, 0, DoorForward), new(right, 0, forward)])
        {
            var point = route.CreateChild("Point");
            point.Transform.LocalPosition = local;
            points.Add(point.Transform);
        }
        var follower = rider.GetComponent<PathFollower>()!;
        follower.Waypoints = points;
        DoorGauge? door = null;
        follower.GateWaypoint = 0;
        follower.GateOpen = () => (door ??= DoorOf(route.Transform)) is not { } d || d.StandsOpen;
        follower.Speed = speed;
        follower.Enabled = false;
        Tidy(rider).GotOff = vehicle.GetComponent<Rigidbody>();
    }

    /// <summary>The door of the vehicle that <paramref name="inside"/> rides in (found once the rig that carries it
    /// has settled on its vehicle).</summary>
    private static DoorGauge? DoorOf(Transform inside)
    {
        for (var t = inside; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() is not null) return t.GameObject.GetComponentInChildren<DoorGauge>(includeInactive: true);
        return null;
    }

    private static Boarding Tidy(GameObject walker)
    {
        var boarding = walker.GetComponent<Boarding>() ?? walker.AddComponent<Boarding>();
        boarding.Follower = walker.GetComponent<PathFollower>()!;
        return boarding;
    }

    private static List<Transform> Points(GameObject holder, string name, IReadOnlyList<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var route = holder.CreateChild(name + " path");
        var points = new List<Transform>(path.Count - 1);
        for (var i = 1; i < path.Count; i++)
        {
            var point = route.CreateChild("Point");
            point.Transform.Position = path[i];
            points.Add(point.Transform);
        }
        return points;
    }

    private static Quaternion Facing(Vector3 from, Vector3 to)
    {
        var flat = (to - from) with { Y = 0 };
        return flat.LengthSquared() < 1e-6f ? Quaternion.Identity : MathX.LookRotation(flat);
    }
}
