using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// The three pedestrians who cross in front of the bus at a stop line: they wait on the right-hand pavement just
/// past the line and, once their path followers are switched on, walk across the road to the far side.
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
            var from = line.At(ahead, laneWidth / 2 + 3f + i * 0.7f);
            var to = line.At(ahead, -laneWidth / 2 - 12f);
            var walker = Figures.Walker(group, "Pedestrian" + i, Vector3.Zero, 0, Figures.Casual(i + 7));
            walker.Transform.SetPositionAndRotation(from, RoadFrame.Look(from, to));
            var end = group.CreateChild($"Pedestrian{i}End");
            end.Transform.Position = to;
            var follower = walker.GetComponent<PathFollower>()!;
            follower.Waypoints = [end.Transform];
            follower.Speed = WalkSpeed;
            walkers.Add(walker);
        }
        return walkers;
    }
}
