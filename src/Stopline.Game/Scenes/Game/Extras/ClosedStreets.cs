using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The streets between crossings that traffic keeps out of on the city level being played: the side streets its route
/// bars, and the street over the rail line's level crossing. A ring of traffic round a block that would use one is
/// moved, whole blocks at a time, to the nearest block whose streets are all open, so no car drives into or out of a
/// closed street through its barrier.
/// </summary>
internal sealed class ClosedStreets
{
    private readonly HashSet<((int, int), (int, int))> _closed = [];

    private ClosedStreets(IEnumerable<((int, int), (int, int))> streets)
    {
        foreach (var (a, b) in streets) _closed.Add(Street(a, b));
    }

    /// <summary>The closed streets of the level the game is starting (none outside the city mode).</summary>
    public static ClosedStreets Of(World world)
    {
        var rail = (int)MathF.Floor((CityGrid.RailZ - CityGrid.Origin) / CityGrid.Spacing);
        IEnumerable<((int, int), (int, int))> streets = [((RailCrossing.BarrierColumn, rail), (RailCrossing.BarrierColumn, rail + 1))];
        if (world.Settings.Mode() == 0 && LevelRoutes.For(0, LevelSelection.LevelNo) is { } layout)
            streets = streets.Concat(SideStreetGuards.Closed(layout.Path)
                .Select(c => ((c.Column, c.Row), (c.Column + (int)c.Way.X, c.Row + (int)c.Way.Z))));
        return new ClosedStreets(streets);
    }

    /// <summary>The ring through the crossings <paramref name="ring"/> (column, row), moved as little as it takes for
    /// all its streets to be open; none when no place on the grid has them all open.</summary>
    public RoutePoint[] Detour(params (int Column, int Row)[] ring)
    {
        var shifts =
            from dc in Enumerable.Range(-CityGrid.Lines, 2 * CityGrid.Lines + 1)
            from dr in Enumerable.Range(-CityGrid.Lines, 2 * CityGrid.Lines + 1)
            orderby Math.Abs(dc) + Math.Abs(dr), Math.Abs(dc)
            select ring.Select(p => (p.Column + dc, p.Row + dr)).ToArray();
        var open = shifts.FirstOrDefault(r => r.All(OnGrid) && r.SelectMany((p, i) => Streets(p, r[(i + 1) % r.Length])).All(s => !_closed.Contains(s)));
        return open is null ? [] : [.. open.Select(p => RoutePoint.City(p.Item1, p.Item2))];
    }

    private static bool OnGrid((int Column, int Row) p) => p.Column is >= 0 and < CityGrid.Lines && p.Row is >= 0 and < CityGrid.Lines;

    /// <summary>The streets, crossing to crossing, of a straight leg from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static IEnumerable<((int, int), (int, int))> Streets((int Column, int Row) a, (int Column, int Row) b)
    {
        var (dc, dr) = (Math.Sign(b.Column - a.Column), Math.Sign(b.Row - a.Row));
        for (var p = a; p != b; p = (p.Column + dc, p.Row + dr)) yield return Street(p, (p.Column + dc, p.Row + dr));
    }

    private static ((int, int), (int, int)) Street((int, int) a, (int, int) b) => a.CompareTo(b) <= 0 ? (a, b) : (b, a);
}
