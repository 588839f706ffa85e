using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The city template: the ground, the street grid, the blocks, the railway and the harbour. Levels copy it at
/// start; it holds only static scenery, nothing a component refers to.</summary>
internal static class CityMap
{
    public static GameObject Build(GameObject templates)
    {
        var city = Shapes.Group(templates, "city");
        var span = (CityGrid.Lines - 1) * CityGrid.Spacing + 260f;
        Shapes.Plane(city, "Ground", Palette.Grass, new Vector3(0, -0.01f, -40), new Vector2(span, span))
            .Patterned(SurfacePattern.Grass, Palette.GrassDark, new Vector2(span / 8, span / 8));
        CityStreets.Build(city);
        CityBlocks.Build(city);
        RailCrossing.Build(city);
        Harbour.Build(city);
        Shelters.Build(city);
        Outskirts.Build(city);
        return city;
    }
}
