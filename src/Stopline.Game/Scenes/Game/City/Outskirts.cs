/*
 * Rings the west, south and east sides of the street grid with plain window-patterned blocks, one
 * per gap between neighbouring grid lines; Build picks the places and Mass derives height, colour
 * and windows from a seed, so the result is the same on each run.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The built-up edge of town beyond the outer streets (west and south, and east beside the exit road), so the
/// city does not end in open grass.</summary>
internal static class Outskirts
{
    private const float Setback = 34f;
    private const float Depth = 26f;

    public static void Build(GameObject map)
    {
        var edge = Shapes.Group(map, "Outskirts");
        var low = CityGrid.Coordinate(0) - Setback;
        var high = CityGrid.Coordinate(CityGrid.Lines - 1) + Setback;
        for (var i = 0; i < CityGrid.Lines - 1; i++)
        {
            var along = CityGrid.Coordinate(i + 0.5f);
            Mass(edge, new Vector3(low, 0, along), new Vector2(Depth, 52), i);
            Mass(edge, new Vector3(along, 0, low), new Vector2(52, Depth), i + 5);
            // The blocks on both sides of the exit row's line are left out, which keeps the road
            // open.
            if (i != CityStreets.ExitRow && i != CityStreets.ExitRow - 1) Mass(edge, new Vector3(high, 0, along), new Vector2(Depth, 52), i + 10);
        }
    }

    private static void Mass(GameObject edge, Vector3 centre, Vector2 footprint, int seed)
    {
        // Evaluated left to right, giving 12, 18, 24 or 30: seed 1 gives 7 % 4 = 3, so 30.
        var height = 12f + seed * 7 % 4 * 6f;
        var facade = Palette.Facades[seed * 3 % Palette.Facades.Length];
        Shapes.Box(edge, "Block", facade, centre + new Vector3(0, height / 2, 0), new Vector3(footprint.X, height, footprint.Y))
            .Patterned(SurfacePattern.Windows, Palette.Glass, new Vector2(MathF.Round(MathF.Max(footprint.X, footprint.Y) / 4), MathF.Round(height / 3.5f)));
    }
}
