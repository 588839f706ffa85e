using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// The three pedestrians who cross in front of the bus at a stop line: they wait at the right-hand kerb just past
/// the line and, once their path followers are switched on, step off the kerb and walk across the road to the far
/// side, out of the bus's lane within the 5 s the bus is held for them.
/// </summary>
public static class Pedestrians
{
    public const float WalkSpeed = 1.4f;

    private const int Count = 3;

    /// <summary>Builds the walkers for the stop line at <paramref name="line"/>; they cross <paramref name="crossing"/>
    /// metres past it.</summary>
    public static IReadOnlyList<GameObject> Build(GameObject parent, RoadFrame line, float laneWidth = 3.5f, float crossing = 3f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var group = parent.CreateChild("CrossingPedestrians");
        var walkers = new List<GameObject>();
        for (var i = 0; i < Count; i++)
        {
            var ahead = crossing + i * 0.9f;
            var from = line.At(ahead, laneWidth / 2 + 1f + i * 0.5f);
            var kerb = line.At(ahead, laneWidth / 2);
            var to = line.At(ahead, -laneWidth / 2 - 12f);
            var walker = Figures.Walker(group, "Pedestrian" + i, Vector3.Zero, 0, Figures.Casual(i + 7));
            walker.Transform.SetPositionAndRotation(from, RoadFrame.Look(from, to));
            var follower = walker.GetComponent<PathFollower>()!;
            follower.Waypoints = [Point(group, $"Pedestrian{i}Kerb", kerb), Point(group, $"Pedestrian{i}End", to)];
            follower.Speed = WalkSpeed;
            walkers.Add(walker);
        }
        return walkers;
    }

    private static Transform Point(GameObject group, string name, Vector3 position)
    {
        var point = group.CreateChild(name);
        point.Transform.Position = position;
        return point.Transform;
    }
}
