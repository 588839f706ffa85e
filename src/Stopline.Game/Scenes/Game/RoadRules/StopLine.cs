using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// A stop line painted across the lane with its stop sign: the waiting zone on the approach and the fail trigger
/// just past the line, which the player's trigger logic fails the level on until the wait is accepted.
/// </summary>
public static class StopLine
{
    /// <summary>Length of the waiting zone on the approach, ending at the line.</summary>
    public const float ZoneLength = 6f;

    /// <summary>The tag that makes the player's trigger logic fail the level.</summary>
    public const string FailTag = "Fail";

    /// <summary>Builds the line at <paramref name="position"/> facing <paramref name="heading"/>; <paramref name="pedestrians"/>
    /// are the walkers who cross in front of the bus on the level with index 2 (at least three).</summary>
    public static StayTrigger Build(GameObject parent, Vector3 position, float heading, IReadOnlyList<GameObject> pedestrians,
        float laneWidth = 3.5f)
    {
        ArgumentNullException.ThrowIfNull(pedestrians);
        var root = RoadPaint.Placed(parent, "StopLine", position, heading);
        RoadPaint.Stripe(root, "Line", new Vector2(-laneWidth / 2, 0.3f), new Vector2(laneWidth / 2, 0.3f), 0.6f);
        RoadPaint.RedBarSign(RoadPaint.Post(root, "StopSign", new Vector3(laneWidth / 2 + 0.8f, 0, 0.6f), 2.3f));

        var fail = root.CreateChild("FailTrigger");
        fail.Tag = FailTag;
        fail.AddComponent<BreachZone>().Breach = Breach.RanStopLine;
        RoadPaint.Trigger(fail, new Vector3(0, 1.5f, 3.5f), new Vector3(laneWidth, 3f, 3f));

        var zone = root.CreateChild("Zone");
        RoadPaint.Trigger(zone, new Vector3(0, 1.5f, -ZoneLength / 2), new Vector3(laneWidth, 3f, ZoneLength));
        var stay = zone.AddComponent<StayTrigger>();
        stay.fail_Trigger = fail;
        stay.Cross_passengers = [.. pedestrians];
        return stay;
    }
}
