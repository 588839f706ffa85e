using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// A yield line: a broken line painted across the lane with a triangle before it and a yield sign; a "Yieldd"
/// marker zone on the approach shows the yield image, and the waiting zone ends at the line.
/// </summary>
public static class YieldLine
{
    public const float ZoneLength = 6f;

    /// <summary>The tag of the marker zone on which the player's trigger logic shows the yield image.</summary>
    public const string MarkerTag = "Yieldd";

    private const float MarkerDistance = 14f;

    public static yiled Build(GameObject parent, Vector3 position, float heading, float laneWidth = 3.5f)
    {
        var root = RoadPaint.Placed(parent, "YieldLine", position, heading);
        var dashes = (int)(laneWidth / 0.6f);
        for (var i = 0; i < dashes; i += 2)
        {
            var x = -laneWidth / 2 + (i + 0.5f) * (laneWidth / dashes);
            RoadPaint.Stripe(root, "Dash" + i, new Vector2(x - 0.15f, 0.3f), new Vector2(x + 0.15f, 0.3f), 0.4f);
        }
        PaintedTriangle(root, new Vector2(0, -4.5f));
        Sign(root, new Vector3(laneWidth / 2 + 0.8f, 0, 0.6f));

        var marker = root.CreateChild("Marker");
        marker.Tag = MarkerTag;
        RoadPaint.Trigger(marker, new Vector3(0, 1.5f, -MarkerDistance), new Vector3(laneWidth, 3f, 1f));

        var zone = root.CreateChild("Zone");
        RoadPaint.Trigger(zone, new Vector3(0, 1.5f, -ZoneLength / 2), new Vector3(laneWidth, 3f, ZoneLength));
        return zone.AddComponent<yiled>();
    }

    /// <summary>A long triangle on the road pointing at the approaching driver.</summary>
    private static void PaintedTriangle(GameObject root, Vector2 point)
    {
        var left = point + new Vector2(-0.8f, 2.6f);
        var right = point + new Vector2(0.8f, 2.6f);
        RoadPaint.Stripe(root, "TriangleLeft", point, left, 0.2f);
        RoadPaint.Stripe(root, "TriangleRight", point, right, 0.2f);
        RoadPaint.Stripe(root, "TriangleBase", left, right, 0.2f);
    }

    /// <summary>A red-edged triangle standing on its point, facing the approaching driver.</summary>
    private static void Sign(GameObject root, Vector3 position)
    {
        var face = RoadPaint.Post(root, "YieldSign", position, 2.1f);
        var top = 0.65f;
        var bottom = -0.05f;
        for (var row = 0; row < 5; row++)
        {
            var y = bottom + 0.12f + row * 0.11f;
            var half = (y - bottom) * 0.577f;
            RoadPaint.FaceBar(face, "Fill" + row, new Vector2(-half, y), new Vector2(half, y), 0.12f, RoadPaint.White, -0.03f);
        }
        var tl = new Vector2(-0.4f, top);
        var tr = new Vector2(0.4f, top);
        var tip = new Vector2(0, bottom);
        RoadPaint.FaceBar(face, "EdgeTop", tl, tr, 0.1f, RoadPaint.SignRed, -0.05f);
        RoadPaint.FaceBar(face, "EdgeLeft", tl, tip, 0.1f, RoadPaint.SignRed, -0.05f);
        RoadPaint.FaceBar(face, "EdgeRight", tr, tip, 0.1f, RoadPaint.SignRed, -0.05f);
    }
}
