using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Scenes;

/// <summary>
/// "Fail" zones across every street that leaves a city route at a crossing it passes, a little way into the side
/// street, with a red band painted across it and a striped barrier with a no-entry sign just behind it, so the
/// street reads as closed: turning off the route fails the level. The guard straight on from where the route comes
/// into a corner says the player missed the turn, since the bus did not turn there.
/// </summary>
internal static class SideStreetGuards
{
    /// <summary>From the crossing's centre to the guard, clear of a vehicle turning within the crossing.</summary>
    public const float Out = CityGrid.RoadWidth / 2 + 6f;

    private const float Depth = 2f;

    /// <summary>A route that comes this close to a point passes it.</summary>
    private const float Passes = CityGrid.RoadWidth / 2;

    private static readonly Vector3[] Ways = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
    private static readonly Color Band = Color.Hex("#D6302A");

    public static void Build(GameObject parent, RoutePath path)
    {
        foreach (var (column, row, way, straightOn) in Closed(path))
            Guard(parent, new RoadFrame(CityGrid.Node(column, row) + way * Out, MathX.YawDegrees(MathX.LookRotation(way))),
                straightOn ? Breach.MissedTurn : Breach.ClosedStreet);
    }

    /// <summary>The streets a route closes: at each crossing it passes, every street out of it that the route does not
    /// take, as the crossing and the way out; <c>StraightOn</c> where the route came into the crossing from straight
    /// behind it (the way it did not turn).</summary>
    public static IEnumerable<(int Column, int Row, Vector3 Way, bool StraightOn)> Closed(RoutePath path)
    {
        for (var column = 0; column < CityGrid.Lines; column++)
            for (var row = 0; row < CityGrid.Lines; row++)
            {
                var crossing = CityGrid.Node(column, row);
                var centre = Nearest(path, crossing);
                if (centre.Distance > Passes) continue;
                foreach (var way in Ways)
                {
                    var next = (column + (int)way.X, row + (int)way.Z);
                    if (next.Item1 is < 0 or >= CityGrid.Lines || next.Item2 is < 0 or >= CityGrid.Lines) continue;
                    if (Nearest(path, crossing + way * Out).Distance <= Passes) continue;
                    var behind = Nearest(path, crossing - way * Out);
                    yield return (column, row, way, behind.Distance <= Passes && behind.Along < centre.Along);
                }
            }
    }

    private static void Guard(GameObject parent, RoadFrame at, Breach breach)
    {
        var guard = RoadPaint.Placed(parent, "Guard Fail", at.Origin, at.Heading);
        guard.Tag = "Fail";
        guard.AddComponent<BreachZone>().Breach = breach;
        RoadPaint.Trigger(guard, new Vector3(0, TaggedZone.Height / 2, 0), new Vector3(CityGrid.RoadWidth, TaggedZone.Height, Depth));
        RoadPaint.Stripe(guard, "Band", new Vector2(-CityGrid.RoadWidth / 2, 0), new Vector2(CityGrid.RoadWidth / 2, 0), Depth, Band);
        Barrier(guard, Depth / 2 + 0.4f);
    }

    /// <summary>A red and white board on two posts across the street, <paramref name="z"/> metres behind the band,
    /// with a no-entry sign above its middle facing the crossing. It is scenery only: the band fails the level.</summary>
    private static void Barrier(GameObject guard, float z)
    {
        var half = CityGrid.RoadWidth / 2 - 0.4f;
        foreach (var x in new[] { -half, half })
            RoadPaint.Part(guard, "BarrierPost", MeshShape.Box, RoadPaint.PoleGrey, new Vector3(x, 0.55f, z), new Vector3(0.2f, 1.1f, 0.2f));
        RoadPaint.Part(guard, "BarrierBoard", MeshShape.Box, RoadPaint.White, new Vector3(0, 0.95f, z), new Vector3(2 * half, 0.35f, 0.08f))
            .Patterned(SurfacePattern.Stripes, Band, new Vector2(2 * half / 0.8f, 1));
        RoadPaint.RedBarSign(RoadPaint.Post(guard, "NoEntry", new Vector3(0, 0, z), 2.2f));
    }

    /// <summary>The shortest distance in x–z from <paramref name="point"/> to the route's line, and how far along the
    /// route the nearest point of the line lies.</summary>
    private static (float Distance, float Along) Nearest(RoutePath path, Vector3 point)
    {
        var best = (Distance: float.MaxValue, Along: 0f);
        var p = new Vector2(point.X, point.Z);
        var points = path.Points;
        var start = 0f;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = new Vector2(points[i].X, points[i].Z);
            var ab = new Vector2(points[i + 1].X, points[i + 1].Z) - a;
            var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
            var distance = Vector2.Distance(p, a + ab * t);
            if (distance < best.Distance) best = (distance, start + t * ab.Length());
            start += ab.Length();
        }
        return best;
    }
}
