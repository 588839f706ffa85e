using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The asphalt of the city: road segments between the crossings with lane markings, crossing squares, zebra
/// crossings at the busy crossings and the road that leaves the city eastwards for the countryside.</summary>
internal static class CityStreets
{
    /// <summary>The height of the asphalt.</summary>
    public const float Surface = 0.02f;

    /// <summary>Crossings with zebra crossings on every approach (column, row).</summary>
    public static readonly (int Column, int Row)[] ZebraCrossings = [(1, 1), (2, 1), (3, 1), (2, 3), (3, 3), (4, 4), (1, 4)];

    /// <summary>The east–west street that runs on past the east edge to the offroad country.</summary>
    public const int ExitRow = 2;

    /// <summary>How far east of the last column the exit road reaches.</summary>
    public const float ExitLength = 120f;

    public static void Build(GameObject map)
    {
        var streets = Shapes.Group(map, "Streets");
        var segment = CityGrid.Spacing - CityGrid.RoadWidth;
        for (var line = 0; line < CityGrid.Lines; line++)
        {
            for (var step = 0; step < CityGrid.Lines - 1; step++)
            {
                Road(streets, $"NS{line}.{step}", CityGrid.Node(line, step + 0.5f), segment, 0);
                Road(streets, $"EW{line}.{step}", CityGrid.Node(step + 0.5f, line), segment, 90);
            }
            for (var row = 0; row < CityGrid.Lines; row++)
                Shapes.Plane(streets, $"Crossing{line}.{row}", Palette.Asphalt, CityGrid.Node(line, row) with { Y = Surface },
                    new Vector2(CityGrid.RoadWidth, CityGrid.RoadWidth));
        }
        var exitStart = CityGrid.Node(CityGrid.Lines - 1, ExitRow) + new Vector3(CityGrid.RoadWidth / 2, 0, 0);
        Road(streets, "ExitRoad", exitStart + new Vector3(ExitLength / 2, 0, 0), ExitLength, 90);
        foreach (var (column, row) in ZebraCrossings) Zebras(streets, CityGrid.Node(column, row));
    }

    /// <summary>A two-lane road of <paramref name="length"/> centred at <paramref name="centre"/>, running along z
    /// turned by <paramref name="yaw"/>.</summary>
    private static void Road(GameObject parent, string name, Vector3 centre, float length, float yaw) =>
        Shapes.Plane(parent, name, Palette.Asphalt, centre with { Y = Surface }, new Vector2(CityGrid.RoadWidth, length), yaw)
            .Patterned(SurfacePattern.RoadMarkings, Palette.Marking, new Vector2(1, length / 6f));

    private static void Zebras(GameObject parent, Vector3 crossing)
    {
        var offset = CityGrid.RoadWidth / 2 + 2f;
        for (var side = 0; side < 4; side++)
        {
            var yaw = side * 90f;
            var direction = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, yaw, 0));
            Shapes.Plane(parent, "Zebra", Palette.Asphalt, (crossing + direction * offset) with { Y = Surface + 0.01f },
                    new Vector2(CityGrid.RoadWidth - 1, 3.2f), yaw)
                .Patterned(SurfacePattern.Zebra, Palette.Marking, new Vector2(6, 1));
        }
    }
}
