using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>What a level sets up when its group is switched on: it shows the guide markers it starts with (the stop
/// and finish scenes switch each off as it is served) and stands the objects it shares with other levels (the stop
/// line signals) at its own places.</summary>
public sealed class LevelStart : Behaviour
{
    public List<GameObject> guides = [];

    public List<(Transform Shared, Vector3 Position, Quaternion Rotation)> placements = [];

    protected override void OnEnable()
    {
        foreach (var guide in guides) guide.SetActive(true);
        foreach (var (shared, position, rotation) in placements) shared.SetPositionAndRotation(position, rotation);
    }
}
