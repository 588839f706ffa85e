using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Finds the trigger zones that lie across a level's route, once at the start of a level: every trigger of the
/// scene (shown or not yet shown) whose middle is within a lane of the route, classified by its component or tag.
/// Zones off the route (the fail zones beside it, other levels' zones) are left out.
/// </summary>
public static class RouteZones
{
    /// <summary>How far from the driven line a zone's middle may lie, in metres.</summary>
    private const float LaneReach = 3f;

    /// <summary>Tags of the zones where the vehicle's own trigger logic halts it for a stop or finish scene.</summary>
    private static readonly HashSet<string> ArrivalTags =
    [
        "pick1", "finish1", "finish", "finish0", "cross", "L3pick", "L7a", "L7b", "L8a", "L8b", "light",
        "FinishM2", "FinishM2b", "FinishM2a", "FinishL10a", "FinishL10b", "FinishL10c", "Sliding",
    ];

    public static List<RouteZone> Find(World world, RouteTrack track)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(track);
        var zones = new List<RouteZone>();
        foreach (var collider in world.FindObjectsOfType<BoxCollider>(includeInactive: true))
        {
            if (!collider.IsTrigger || collider.AttachedRigidbody is not null) continue;
            if (Classify(collider) is not { } kind) continue;
            var at = BoxOnRoute.Measure(collider, track);
            if (MathF.Abs(at.Middle) > LaneReach || at.End <= 0 || at.Start >= track.Length) continue;
            zones.Add(new RouteZone(collider, kind.Demand, at.Start, at.End, at.Middle, kind.Indicator));
        }
        zones.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        return zones;
    }

    private static (ZoneDemand Demand, IndicatorState Indicator)? Classify(Collider zone)
    {
        var go = zone.GameObject;
        if (go.GetComponent<LeftIndicator>() is not null) return (ZoneDemand.Signal, IndicatorState.Left);
        if (go.GetComponent<RightIndicator>() is not null) return (ZoneDemand.Signal, IndicatorState.Right);
        if (go.GetComponent<WaitZone>() is not null) return (ZoneDemand.WaitInside, IndicatorState.Off);
        if (go.CompareTag("Fail")) return (ZoneDemand.KeepOut, IndicatorState.Off);
        if (go.GetComponent<M3FinishTrigger>() is not null || go.GetComponent<level00>() is not null || go.GetComponent<pick>() is not null
            || ArrivalTags.Contains(go.Tag))
            return (ZoneDemand.Arrive, IndicatorState.Off);
        return null;
    }
}
