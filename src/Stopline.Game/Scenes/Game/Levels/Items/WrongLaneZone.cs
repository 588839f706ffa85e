using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Scenes;

/// <summary>
/// A "DL" zone over the oncoming lane beside the route: red hatching on the lane (the zone's own mesh) and a
/// no-entry board over it (its child 0), both hidden until the vehicle drives into the zone.
/// </summary>
internal static class WrongLaneZone
{
    private static readonly Color Warning = Color.Hex("#E0322B");

    public static GameObject Build(GameObject parent, RoadFrame lane, float length, float laneWidth)
    {
        // The oncoming lane, driven the other way: its centre lies a lane's width to the left. The zone's own mesh
        // is a unit plane, so the zone takes the lane's footprint as its scale; the trigger and the board are sized
        // in that scaled space.
        var zone = RoadPaint.Placed(parent, "Zone DL", lane.At(0, -laneWidth, 0.04f), lane.Heading);
        zone.Tag = "DL";
        zone.Transform.LocalScale = new Vector3(laneWidth, 1, length);
        RoadPaint.Trigger(zone, new Vector3(0, TaggedZone.Height / 2, 0), new Vector3(1, TaggedZone.Height, 1));
        var hatch = zone.AddComponent<MeshRenderer>();
        hatch.Shape = MeshShape.Plane;
        hatch.Color = Warning with { A = 0.55f };
        hatch.Pattern = SurfacePattern.Stripes;
        hatch.PatternColor = Color.White with { A = 0.55f };
        hatch.Tiling = new Vector2(1, length / 2);
        hatch.Enabled = false;
        var board = RoadPaint.Part(zone, "NoEntryBoard", MeshShape.Box, Warning, new Vector3(0, 3.4f, 0),
            new Vector3(2.4f / laneWidth, 1.2f, 0.08f / length));
        board.Emissive = true;
        board.Enabled = false;
        return zone;
    }
}
