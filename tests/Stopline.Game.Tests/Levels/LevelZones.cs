using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Levels;

/// <summary>The trigger zones of a level's object group, each with the names it answers to: its tag, or the zone
/// components it carries when it has none (none for a bare trigger box).</summary>
internal static class LevelZones
{
    public static List<(BoxCollider Box, Vector3 Centre, string[] Keys)> Of(GameObject group) =>
        [.. group.GetComponentsInChildren<BoxCollider>(includeInactive: true)
            .Where(b => b.IsTrigger)
            .Select(b => (b, b.Transform.TransformPoint(b.Center), Keys(b.GameObject)))];

    private static string[] Keys(GameObject zone) =>
        zone.CompareTag("Untagged")
            ? [.. zone.GetComponents<Behaviour>().Where(c => c is not Collider).Select(c => c.GetType().Name)]
            : [zone.Tag];
}
