using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// The mode-2 finish: a parking bay painted beside the road with its parking marker (the spot the bus is pulled
/// onto) and the finish zone over it, whose child 0 is the glowing finish frame that hides once the bus is in.
/// </summary>
public static class FinishBay
{
    public const float BayWidth = 4f;
    public const float BayLength = 16f;

    private static readonly Color Frame = Color.Hex("#FFC928");
    private static readonly Color BayFloor = Color.Hex("#3C5A74");

    /// <summary>Builds the bay centred at <paramref name="position"/>, the bus to stand facing <paramref name="heading"/>.
    /// This bay's marker becomes the kit's parking marker of <paramref name="level"/>.</summary>
    public static M3FinishTrigger Build(GameObject parent, RoadRuleKit kit, int level, Vector3 position, float heading)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var markers = kit.ParkingMarkers;
        var root = RoadPaint.Placed(parent, $"FinishBay{level}", position, heading);
        var floor = RoadPaint.Part(root, "Floor", MeshShape.Box, BayFloor, new Vector3(0, RoadPaint.PaintLift / 2, 0),
            new Vector3(BayWidth, 0.02f, BayLength));
        floor.Pattern = SurfacePattern.Stripes;
        floor.PatternColor = BayFloor with { A = 0.6f };
        var hx = BayWidth / 2;
        var hz = BayLength / 2;
        RoadPaint.Stripe(root, "LineLeft", new Vector2(-hx, -hz), new Vector2(-hx, hz), 0.2f);
        RoadPaint.Stripe(root, "LineRight", new Vector2(hx, -hz), new Vector2(hx, hz), 0.2f);
        RoadPaint.Stripe(root, "LineEnd", new Vector2(-hx, hz), new Vector2(hx, hz), 0.2f);
        Letter(root);

        var marker = RoadPaint.Placed(root, "ParkingMarker", Vector3.Zero, 0);
        // Bays may be laid out in any order; a level's entry is filled when its bay is built.
        while (markers.Count <= level) markers.Add(null!);
        markers[level] = marker;

        var zone = root.CreateChild("Zone");
        RoadPaint.Trigger(zone, new Vector3(0, 1.5f, 0), new Vector3(BayWidth, 3f, BayLength));
        FinishFrame(zone);
        var finish = zone.AddComponent<M3FinishTrigger>();
        finish.game = kit.Game;
        finish.m3_DP = markers;
        return finish;
    }

    /// <summary>A large "P" painted at the entry of the bay.</summary>
    private static void Letter(GameObject root)
    {
        var z0 = -BayLength / 2 + 1.2f;
        RoadPaint.Stripe(root, "PStem", new Vector2(-0.5f, z0), new Vector2(-0.5f, z0 + 2.6f), 0.35f);
        RoadPaint.Stripe(root, "PTop", new Vector2(-0.5f, z0 + 2.6f), new Vector2(0.5f, z0 + 2.6f), 0.35f);
        RoadPaint.Stripe(root, "PMiddle", new Vector2(-0.5f, z0 + 1.4f), new Vector2(0.5f, z0 + 1.4f), 0.35f);
        RoadPaint.Stripe(root, "PBow", new Vector2(0.5f, z0 + 1.4f), new Vector2(0.5f, z0 + 2.6f), 0.35f);
    }

    /// <summary>The finish frame: four glowing posts and a banner over the bay entry.</summary>
    private static void FinishFrame(GameObject zone)
    {
        var frame = zone.CreateChild("FinishMarker");
        var hx = BayWidth / 2 + 0.3f;
        var hz = BayLength / 2;
        foreach (var (x, z) in new[] { (-hx, -hz), (hx, -hz), (-hx, hz), (hx, hz) })
        {
            var post = RoadPaint.Part(frame, "Post", MeshShape.Box, Frame, new Vector3(x, 1.4f, z), new Vector3(0.25f, 2.8f, 0.25f));
            post.Emissive = true;
        }
        var banner = RoadPaint.Part(frame, "Banner", MeshShape.Box, Color.White, new Vector3(0, 3f, -hz), new Vector3(2 * hx, 0.6f, 0.1f));
        banner.Pattern = SurfacePattern.Checker;
        banner.PatternColor = RoadPaint.Dark;
        banner.Tiling = new Vector2(8, 1);
    }
}
