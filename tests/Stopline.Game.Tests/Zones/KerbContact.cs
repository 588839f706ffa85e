using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Zones;

/// <summary>Whether the running level's bus meets a city kerb, asked of the physics.</summary>
internal static class KerbContact
{
    /// <summary>Whether the bus's box, grown by <paramref name="margin"/> metres on every side (shrunk for a negative
    /// one), overlaps a kerb.</summary>
    public static bool Touches(LevelRun run, float margin)
    {
        var box = run.Vehicle.GetComponent<BoxCollider>()!;
        var at = run.Vehicle.Transform;
        var near = new List<Collider>();
        run.World.Physics.OverlapBox(at.Position + Vector3.Transform(box.Center, at.Rotation), box.Size / 2 + new Vector3(margin), at.Rotation, near);
        return near.Exists(c => c.GameObject.Name == CityBlocks.KerbName);
    }
}
