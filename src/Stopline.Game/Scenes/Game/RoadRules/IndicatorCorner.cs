using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

public enum TurnSide
{
    Left,
    Right,
}

/// <summary>
/// A marked corner: a lane-wide indicator zone on the approach, a turn arrow painted in the lane, amber edge
/// marks on the turning side and a chevron board at the corner itself.
/// </summary>
public static class IndicatorCorner
{
    /// <summary>Length of the zone along the lane, in metres, ending at the placed point.</summary>
    public const float ZoneLength = 10f;

    /// <summary>Builds the corner approach at <paramref name="position"/> facing <paramref name="heading"/>.</summary>
    public static IndicatorZone Build(GameObject parent, Vector3 position, float heading, TurnSide side, RoadRuleKit kit,
        float laneWidth = 3.5f)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var root = RoadPaint.Placed(parent, side + "IndicatorCorner", position, heading);
        var s = side == TurnSide.Left ? -1f : 1f;

        Arrow(root, s);
        for (var i = 0; i < 4; i++)
        {
            var z = -ZoneLength + 0.5f + i * 2.5f;
            RoadPaint.Stripe(root, "EdgeMark" + i, new Vector2(s * (laneWidth / 2 - 0.2f), z), new Vector2(s * (laneWidth / 2 - 0.2f), z + 1.4f), 0.2f, RoadPaint.Amber);
        }
        Chevron(root, new Vector3(-s * (laneWidth / 2 + 1.2f), 0, 2.5f), s);

        var zone = root.CreateChild("Zone");
        RoadPaint.Trigger(zone, new Vector3(0, 1.5f, -ZoneLength / 2), new Vector3(laneWidth, 3f, ZoneLength));
        IndicatorZone check = side == TurnSide.Left ? zone.AddComponent<LeftIndicator>() : zone.AddComponent<RightIndicator>();
        check.indicatorOnImage = kit.Hud.IndicatorOn;
        check.indicatorOffImage = kit.Hud.IndicatorOff;
        return check;
    }

    /// <summary>A bent arrow in the lane: a stem up the lane that turns toward side <paramref name="s"/> (−1 left, +1 right).</summary>
    private static void Arrow(GameObject root, float s)
    {
        var bend = new Vector2(0, -3f);
        var tip = new Vector2(s * 1.3f, -3f);
        RoadPaint.Stripe(root, "ArrowStem", new Vector2(0, -7f), bend + new Vector2(0, 0.2f), 0.4f);
        RoadPaint.Stripe(root, "ArrowBend", new Vector2(-s * 0.2f, -3f), tip, 0.4f);
        RoadPaint.Stripe(root, "ArrowBarbA", tip + new Vector2(s * 0.12f, 0), tip + new Vector2(-s * 0.7f, 0.7f), 0.35f);
        RoadPaint.Stripe(root, "ArrowBarbB", tip + new Vector2(s * 0.12f, 0), tip + new Vector2(-s * 0.7f, -0.7f), 0.35f);
    }

    /// <summary>A black board with amber chevrons pointing the way of the turn, facing the approaching driver.</summary>
    private static void Chevron(GameObject root, Vector3 position, float s)
    {
        var face = RoadPaint.Post(root, "ChevronBoard", position, 1.6f);
        RoadPaint.Part(face, "Board", MeshShape.Box, RoadPaint.Dark, new Vector3(0, 0.25f, 0), new Vector3(1.6f, 0.6f, 0.05f));
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 0.45f;
            var point = new Vector2(x + s * 0.15f, 0.25f);
            RoadPaint.FaceBar(face, $"Chevron{i}Top", point, new Vector2(x - s * 0.12f, 0.47f), 0.08f, RoadPaint.Amber);
            RoadPaint.FaceBar(face, $"Chevron{i}Bottom", point, new Vector2(x - s * 0.12f, 0.03f), 0.08f, RoadPaint.Amber);
        }
    }
}
