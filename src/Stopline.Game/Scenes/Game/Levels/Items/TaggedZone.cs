using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Scenes;

/// <summary>
/// A trigger box across the lane tagged for the vehicle's own dispatch, with the look its tag asks for: a finish
/// bay, a painted line, a roadside sign or an overhead checkpoint arch.
/// </summary>
internal static class TaggedZone
{
    public const float Height = 3f;

    private static readonly Color Checkpoint = Color.Hex("#2BC4A6");
    private static readonly Color Advice = Color.Hex("#2F6FD6");
    private static readonly Color FinishFloor = Color.Hex("#F5B921");

    /// <summary>Builds the zone; a finish bay is painted where the bus parks: on the spot past the zone where the
    /// drop-off places it (<paramref name="parksPastZone"/>), else where the zone halts it. Its sign or signal head
    /// stands <paramref name="roadside"/> metres right of the lane's middle, off the road.</summary>
    public static GameObject Build(GameObject parent, string tag, RoadFrame lane, float length, float width, float roadside,
        bool parksPastZone)
    {
        var zone = RoadPaint.Placed(parent, "Zone " + tag, lane.Origin, lane.Heading);
        zone.Tag = tag;
        RoadPaint.Trigger(zone, new Vector3(0, Height / 2, 0), new Vector3(width, Height, length));
        Look(zone, tag, length, width, roadside, parksPastZone);
        return zone;
    }

    private static void Look(GameObject zone, string tag, float length, float width, float roadside, bool parksPastZone)
    {
        var half = width / 2;
        switch (tag)
        {
            case "finish" or "finish0" or "finish1":
                Bay(zone, half, length, parksPastZone);
                break;
            case "checkpoint":
                foreach (var x in new[] { -half - 0.4f, half + 0.4f })
                    RoadPaint.Part(zone, "Post", MeshShape.Box, Checkpoint, new Vector3(x, 2.3f, 0), new Vector3(0.25f, 4.6f, 0.25f));
                RoadPaint.Part(zone, "Arch", MeshShape.Box, Checkpoint, new Vector3(0, 4.6f, 0), new Vector3(width + 1.1f, 0.4f, 0.3f))
                    .Emissive = true;
                break;
            case "TurnLeft" or "TurnRight":
                var face = RoadPaint.Post(zone, "AdviceSign", new Vector3(roadside, 0, 0), 2.2f);
                RoadPaint.Part(face, "Board", MeshShape.Box, Advice, new Vector3(0, 0.2f, -0.05f), new Vector3(1f, 0.8f, 0.05f));
                var s = tag == "TurnLeft" ? -1f : 1f;
                RoadPaint.FaceBar(face, "Stem", new Vector2(-s * 0.3f, 0.2f), new Vector2(s * 0.3f, 0.2f), 0.1f, RoadPaint.White, -0.09f);
                RoadPaint.FaceBar(face, "Head", new Vector2(s * 0.3f, 0.2f), new Vector2(s * 0.1f, 0.4f), 0.1f, RoadPaint.White, -0.09f);
                break;
            case "light" or "barrier" or "test":
                RoadPaint.Stripe(zone, "Line", new Vector2(-half, length / 2), new Vector2(half, length / 2), 0.5f);
                if (tag == "light")
                    zone.AddComponent<LightZoneSignal>().Head =
                        TrafficSignal.Build(zone, new Vector3(roadside, 0, length / 2), 0, "LightSignal", LightZoneSignal.GreenAfter);
                break;
            default:
                // Feedback and scene zones: a pair of short marks at the lane edges where the zone begins.
                foreach (var x in new[] { -half + 0.2f, half - 0.2f })
                    RoadPaint.Stripe(zone, "Mark", new Vector2(x, -length / 2), new Vector2(x, -length / 2 + 1.2f), 0.18f, RoadPaint.Amber);
                break;
        }
    }

    /// <summary>A yellow bay with a checkered end line where the vehicle parks to finish.</summary>
    /// <summary>Room painted beyond the parked bus's front and behind the longest bus's rear, in metres.</summary>
    private const float BayMargin = 1f;

    private static void Bay(GameObject zone, float half, float length, bool parksPastZone)
    {
        // Placed past the zone: from the zone's entry to past the parking spot, where the longest vehicle's front stands.
        // Held by the zone: every bus halts with its front at the same place just inside the zone; the bay ends there.
        var front = -LevelItem.HaltBehind + Buses.All[1].Length / 2;
        var (from, to) = parksPastZone
            ? (-length / 2, LevelItem.ParkAhead + 7.5f)
            : (front - Buses.All.Max(b => b.Length) - BayMargin, front + BayMargin);
        var floor = RoadPaint.Part(zone, "Bay", MeshShape.Box, FinishFloor with { A = 0.45f },
            new Vector3(0, RoadPaint.PaintLift / 2, (from + to) / 2), new Vector3(2 * half, 0.02f, to - from));
        floor.Emissive = true;
        RoadPaint.Stripe(zone, "SideLeft", new Vector2(-half, from), new Vector2(-half, to), 0.2f);
        RoadPaint.Stripe(zone, "SideRight", new Vector2(half, from), new Vector2(half, to), 0.2f);
        var end = RoadPaint.Stripe(zone, "EndLine", new Vector2(-half, to), new Vector2(half, to), 0.8f);
        end.Pattern = SurfacePattern.Checker;
        end.PatternColor = RoadPaint.Dark;
        end.Tiling = new Vector2(1, 8);
    }
}
