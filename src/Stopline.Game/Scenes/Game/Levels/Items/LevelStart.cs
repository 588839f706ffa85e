using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>What a level sets up when its group is switched on: it shows the guide markers it starts with (the stop
/// and finish scenes switch each off as it is served) and the people who wait at its start, and stands the objects it
/// shares with other levels (the stop line signals) at its own places.</summary>
public sealed class LevelStart : Behaviour
{
    public List<GameObject> guides = [];

    /// <summary>People waiting at the start, switched off until the level starts (its intro may switch them off again).</summary>
    public List<GameObject> waiting = [];

    public List<(Transform Shared, Vector3 Position, Quaternion Rotation)> placements = [];

    protected override void OnEnable()
    {
        foreach (var guide in guides) guide.SetActive(true);
        foreach (var people in waiting) people.SetActive(true);
        foreach (var (shared, position, rotation) in placements) shared.SetPositionAndRotation(position, rotation);
    }
}
