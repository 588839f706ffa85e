/*
 * Lays the railway as one group placed at the rail line's z, so the z offsets of its pieces count
 * from the middle of the track. Build makes the ballast and rails as single long boxes, then calls
 * Sign for two crossbucks at each north–south street.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The railway that crosses the city east–west along <see cref="CityGrid.RailZ"/>: ballast with sleepers,
/// two rails and crossbuck signs where it meets each north–south street.</summary>
internal static class RailCrossing
{
    public const float CorridorWidth = 8f;

    /// <summary>The column whose level crossing carries the barriers of the rail-crossing levels.</summary>
    public const int BarrierColumn = 2;

    private static readonly Color Crossbuck = Color.Hex("#D93A2F");

    public static void Build(GameObject map)
    {
        var rail = Shapes.Group(map, "Railway", new Vector3(0, 0, CityGrid.RailZ));
        var length = (CityGrid.Lines - 1) * CityGrid.Spacing + 120f;
        // The stripe count follows the length, keeping one sleeper per 0.7 m if the grid grows.
        Shapes.Box(rail, "Ballast", Palette.Ballast, new Vector3(0, 0.05f, 0), new Vector3(length, 0.1f, 4.2f))
            .Patterned(SurfacePattern.Stripes, Palette.Sleeper, new Vector2(length / 0.7f, 1));
        // Ballast tops out at 0.1, exactly where the rails' undersides lie (0.16 - 0.06).
        foreach (var z in new[] { -0.72f, 0.72f })
            Shapes.Box(rail, "Rail", Palette.Rail, new Vector3(0, 0.16f, z), new Vector3(length, 0.12f, 0.1f));
        for (var column = 0; column < CityGrid.Lines; column++)
        {
            var x = CityGrid.Coordinate(column);
            // The z offset takes the opposite sign to x, so the pair stands diagonally across the
            // crossing, one on each side of the track.
            foreach (var side in new[] { -1f, 1f })
                Sign(rail, new Vector3(x + side * (CityGrid.RoadWidth / 2 + 0.8f), 0, -side * 3.2f));
        }
    }

    private static void Sign(GameObject parent, Vector3 at)
    {
        var sign = Shapes.Group(parent, "Crossbuck", at);
        Shapes.Cylinder(sign, "Post", Palette.MetalLight, new Vector3(0, 1.4f, 0), new Vector3(0.12f, 2.8f, 0.12f));
        var a = Shapes.Box(sign, "BarA", Crossbuck, new Vector3(0, 2.7f, 0), new Vector3(1.3f, 0.2f, 0.05f));
        // Both bars share one centre; the opposite 35 degree tilts form the cross.
        a.Transform.LocalRotation = MathX.Euler(0, 0, 35);
        var b = Shapes.Box(sign, "BarB", Crossbuck, new Vector3(0, 2.7f, 0), new Vector3(1.3f, 0.2f, 0.05f));
        b.Transform.LocalRotation = MathX.Euler(0, 0, -35);
    }
}
