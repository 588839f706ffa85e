using Stopline.Engine;

namespace Stopline.Game;

/// <summary>The traffic lights that stand at the route for its direction: each with the distance along the route
/// of the point where a vehicle halts while it is red. Found once per level.</summary>
public static class RouteLights
{
    private const float LaneReach = 3f;

    public static List<(TrafficLight Light, float Along)> Find(World world, RouteTrack track)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(track);
        var lights = new List<(TrafficLight, float)>();
        foreach (var light in world.FindObjectsOfType<TrafficLight>(includeInactive: true))
        {
            var (along, right) = track.Project(RouteTrack.Flat(light.StopTransform.Position));
            if (MathF.Abs(right) <= LaneReach && along > 0 && along < track.Length) lights.Add((light, along));
        }
        return lights;
    }
}
