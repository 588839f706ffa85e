using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The city blocks between the streets: a raised pavement with kerbs, buildings in a few heights and colours
/// with window bands, roof edges and shop awnings, street trees and lamps. Each block carries one solid collider so
/// the kerb keeps vehicles on the road.</summary>
internal static class CityBlocks
{
    private const float KerbHeight = 0.18f;

    /// <summary>The name of each block's solid kerb.</summary>
    public const string KerbName = "Kerb";
    private static readonly float[] Heights = [9f, 14f, 21f, 30f];

    /// <summary>The block (column, row) whose south-east corner holds the bus terminal.</summary>
    public static readonly (int Column, int Row) TerminalBlock = (4, 1);

    /// <summary>A green park without buildings.</summary>
    public static readonly (int Column, int Row) ParkBlock = (1, 3);

    public static float Inner => CityGrid.Spacing - CityGrid.RoadWidth;

    public static void Build(GameObject map)
    {
        var blocks = Shapes.Group(map, "Blocks");
        for (var column = 0; column < CityGrid.Lines - 1; column++)
            for (var row = 0; row < CityGrid.Lines - 1; row++)
                Block(blocks, column, row);
    }

    private static void Block(GameObject parent, int column, int row)
    {
        var block = Shapes.Group(parent, $"Block{column}.{row}", CityGrid.Node(column + 0.5f, row + 0.5f));
        var split = CityGrid.Node(0, row + 0.5f).Z == CityGrid.RailZ;
        var inner = Inner;
        if (split)
        {
            // The rail corridor runs through the middle of these blocks.
            var half = (inner - RailCrossing.CorridorWidth) / 2;
            var shift = (RailCrossing.CorridorWidth + half) / 2;
            Slab(block, new Vector3(0, 0, shift), new Vector2(inner, half));
            Slab(block, new Vector3(0, 0, -shift), new Vector2(inner, half));
            Building(block, column, row, 0, new Vector3(-inner / 4, 0, shift), new Vector2(inner / 2 - 6, half - 6));
            Building(block, column, row, 1, new Vector3(inner / 4, 0, -shift), new Vector2(inner / 2 - 6, half - 6));
            StreetFurniture(block, inner);
            return;
        }
        Slab(block, Vector3.Zero, new Vector2(inner, inner));
        if ((column, row) == ParkBlock)
        {
            Park(block, inner);
            return;
        }
        if ((column, row) == TerminalBlock)
        {
            // The terminal stands on the southern half; one building backs it to the north.
            Building(block, column, row, 0, new Vector3(0, 0, inner / 4 + 1), new Vector2(inner - 8, inner / 2 - 8));
            return;
        }
        var lot = inner / 2 - 5;
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2 == 0 ? -1 : 1) * inner / 4;
            var z = (i < 2 ? -1 : 1) * inner / 4;
            Building(block, column, row, i, new Vector3(x, 0, z), new Vector2(lot, lot));
        }
        StreetFurniture(block, inner);
    }

    private static void Slab(GameObject block, Vector3 centre, Vector2 size)
    {
        var kerb = Shapes.Box(block, KerbName, Palette.Kerb, centre + new Vector3(0, KerbHeight / 2, 0), new Vector3(size.X, KerbHeight, size.Y));
        var solid = kerb.GameObject.AddComponent<BoxCollider>();
        solid.Size = new Vector3(1, 30, 1);
        solid.Center = new Vector3(0, 15, 0);
        Shapes.Plane(block, "Pavement", Palette.Pavement, centre + new Vector3(0, KerbHeight + 0.005f, 0), size - new Vector2(0.5f, 0.5f))
            .Patterned(SurfacePattern.Checker, Palette.PavementJoint, size / 2);
    }

    private static void Building(GameObject block, int column, int row, int lot, Vector3 centre, Vector2 footprint)
    {
        var seed = Hash(column, row, lot);
        var height = Heights[seed % Heights.Length];
        var facade = Palette.Facades[(seed / 7) % Palette.Facades.Length];
        var building = Shapes.Group(block, "Building", centre);
        // Solid, so that a chase view above the kerb's solid stops at the facade instead of entering the building.
        Shapes.Box(building, "Facade", facade, new Vector3(0, height / 2 + KerbHeight, 0), new Vector3(footprint.X, height, footprint.Y))
            .Patterned(SurfacePattern.Windows, Palette.Glass, new Vector2(MathF.Round(footprint.X / 4), MathF.Round(height / 3.5f)))
            .GameObject.AddComponent<BoxCollider>();
        // Lit shop windows along the ground floor, just proud of the facade, under the awning.
        Shapes.Box(building, "ShopWindows", Palette.ShopFrame, new Vector3(0, KerbHeight + 1.55f, 0), new Vector3(footprint.X + 0.06f, 2.3f, footprint.Y + 0.06f))
            .Patterned(SurfacePattern.Windows, Palette.ShopLight, new Vector2(MathF.Max(1, MathF.Round(footprint.X / 12)), 0.25f)).Glowing();
        var roof = Color.Lerp(facade, Color.Black, 0.35f);
        Shapes.Box(building, "RoofEdge", roof, new Vector3(0, height + KerbHeight + 0.3f, 0), new Vector3(footprint.X + 0.6f, 0.6f, footprint.Y + 0.6f));
        var awning = Palette.Awnings[(seed / 3) % Palette.Awnings.Length];
        Shapes.Box(building, "Awning", awning, new Vector3(0, 3.4f, 0), new Vector3(footprint.X + 1.6f, 0.25f, footprint.Y + 1.6f))
            .Patterned(SurfacePattern.Stripes, Color.White, new Vector2(footprint.X / 2, 1));
    }

    /// <summary>Street trees and lamps at two corners of the block's pavement.</summary>
    private static void StreetFurniture(GameObject block, float inner)
    {
        var edge = inner / 2 - 1.2f;
        Props.Tree(block, new Vector3(-edge, KerbHeight, 0));
        Props.Tree(block, new Vector3(edge, KerbHeight, 0));
        Props.Lamp(block, new Vector3(0, KerbHeight, -edge), 0);
        Props.Lamp(block, new Vector3(0, KerbHeight, edge), 180);
    }

    private static void Park(GameObject block, float inner)
    {
        Shapes.Plane(block, "Lawn", Palette.Grass, new Vector3(0, KerbHeight + 0.01f, 0), new Vector2(inner - 6, inner - 6))
            .Patterned(SurfacePattern.Grass, Palette.GrassDark, new Vector2(8, 8));
        for (var i = 0; i < 9; i++)
        {
            var angle = i * 40f * MathF.PI / 180;
            var radius = 8 + (i % 3) * 6;
            Props.Tree(block, new Vector3(MathF.Cos(angle) * radius, KerbHeight, MathF.Sin(angle) * radius), 1 + (i % 3) * 0.25f);
        }
        Props.Bench(block, new Vector3(0, KerbHeight, -3), 0);
        Props.Bench(block, new Vector3(0, KerbHeight, 3), 180);
    }

    private static int Hash(int a, int b, int c)
    {
        unchecked
        {
            var h = (uint)(a * 73856093 ^ b * 19349663 ^ c * 83492791);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            return (int)(h >> 1);
        }
    }
}
