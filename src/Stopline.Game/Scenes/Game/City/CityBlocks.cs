using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The city blocks between the streets: a raised pavement with kerbs rounded at the street corners,
/// buildings in a few heights and colours with window bands, roof edges and shop awnings, street trees and lamps.
/// The kerb is solid (boxes named <see cref="KerbName"/>, a few straight pieces round each corner), so it keeps
/// vehicles on the road.</summary>
public static class CityBlocks
{
    private const float KerbHeight = 0.18f;

    /// <summary>The radius the kerb turns each street corner on: a bus on full lock that swings a little wide clears
    /// it, where it met a square corner; the shelters and waiting passengers of stops near corners stay on the
    /// pavement.</summary>
    public const float CornerRadius = 4f;

    /// <summary>Straight solid pieces round each corner: one to each face of the round kerb stone drawn there.</summary>
    private const int CornerPieces = 5;

    /// <summary>How tall the kerb's solid stands: it keeps whole vehicles off the pavement, not only their wheels.</summary>
    private const float SolidHeight = 5.4f;

    /// <summary>The width of the kerb stone showing round the pavement.</summary>
    private const float KerbEdge = 0.25f;

    /// <summary>The name of each block's solid kerb.</summary>
    public const string KerbName = "Kerb";
    private static readonly float[] Heights = [9f, 14f, 21f, 30f];

    /// <summary>The block (column, row) whose south-east corner holds the bus terminal.</summary>
    public static readonly (int Column, int Row) TerminalBlock = (4, 1);

    /// <summary>A green park without buildings.</summary>
    public static readonly (int Column, int Row) ParkBlock = (1, 3);

    public static float Inner => CityGrid.Spacing - CityGrid.RoadWidth;

    /// <summary>A point on the pavement of the street corner of <paramref name="crossing"/> towards (x, z)
    /// <paramref name="toward"/> (each ±1), <paramref name="inset"/> metres in from the middle of its rounded kerb.</summary>
    public static Vector3 CornerPoint(Vector3 crossing, Vector2 toward, float inset)
    {
        var round = CityGrid.RoadWidth / 2 + CornerRadius;
        var diagonal = Vector2.Normalize(toward);
        var at = new Vector2(toward.X * round, toward.Y * round) - diagonal * (CornerRadius - inset);
        return crossing + new Vector3(at.X, 0, at.Y);
    }

    /// <summary>Where a prop of half size <paramref name="half"/> (x, z), turned by <paramref name="yawDegrees"/>, meant
    /// to stand at <paramref name="at"/>, stands on the pavement: moved straight back from the street it is beside
    /// until no corner of it reaches past a rounded kerb (unmoved where none does).</summary>
    public static Vector3 ClearOfCorners(Vector3 at, Vector2 half, float yawDegrees)
    {
        var turn = MathX.Euler(0, yawDegrees, 0);
        for (var pass = 0; pass < 8; pass++)
        {
            var (worst, back) = (0f, Vector3.Zero);
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
            {
                var corner = at + Vector3.Transform(new Vector3(x * half.X, 0, z * half.Y), turn);
                if (PastACorner(corner) is not ({ } beyond, { } inward) || beyond <= worst) continue;
                (worst, back) = (beyond, inward);
            }
            if (worst <= 0) return at;
            at += back * (worst + 0.05f);
        }
        return at;
    }

    /// <summary>How far <paramref name="point"/> stands past the rounded kerb of a street corner, and the way back
    /// from the street it is nearer to; nothing for a point that is not out there.</summary>
    private static (float Beyond, Vector3 Inward)? PastACorner(Vector3 point)
    {
        var (edge, r) = (CityGrid.RoadWidth / 2, CornerRadius);
        for (var column = 0; column < CityGrid.Lines; column++)
            for (var row = 0; row < CityGrid.Lines; row++)
            {
                var d = point - CityGrid.Node(column, row);
                var (x, z) = (MathF.Abs(d.X), MathF.Abs(d.Z));
                if (x < edge || z < edge || x >= edge + r || z >= edge + r) continue;
                var beyond = new Vector2(edge + r - x, edge + r - z).Length() - r;
                if (beyond <= 0) return null;
                return (beyond, x - edge < z - edge ? new Vector3(MathF.Sign(d.X), 0, 0) : new Vector3(0, 0, MathF.Sign(d.Z)));
            }
        return null;
    }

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
            // Only the corners at the crossings are rounded; those at the corridor face no turn.
            Slab(block, new Vector3(0, 0, shift), new Vector2(inner, half), north: true, south: false);
            Slab(block, new Vector3(0, 0, -shift), new Vector2(inner, half), north: false, south: true);
            Building(block, column, row, 0, new Vector3(-inner / 4, 0, shift), new Vector2(inner / 2 - 6, half - 6));
            Building(block, column, row, 1, new Vector3(inner / 4, 0, -shift), new Vector2(inner / 2 - 6, half - 6));
            StreetFurniture(block, inner);
            return;
        }
        Slab(block, Vector3.Zero, new Vector2(inner, inner), north: true, south: true);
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

    /// <summary>A pavement of <paramref name="size"/> (x, z) at <paramref name="centre"/> on a kerb, its corners on the
    /// <paramref name="north"/> (+z) and <paramref name="south"/> side rounded on <see cref="CornerRadius"/>: the kerb
    /// is a cross of two boxes with a round stone at each rounded corner, the pavement a middle strip, two side strips
    /// and a disc under each corner.</summary>
    private static void Slab(GameObject block, Vector3 centre, Vector2 size, bool north, bool south)
    {
        var slab = Shapes.Group(block, "Slab", centre);
        var r = CornerRadius;
        var (halfX, halfZ) = (size.X / 2, size.Y / 2);
        var (cutNorth, cutSouth) = (north ? r : 0, south ? r : 0);
        KerbBox(slab, new Vector2(0, (cutSouth - cutNorth) / 2), new Vector2(size.X, size.Y - cutNorth - cutSouth));
        KerbBox(slab, Vector2.Zero, new Vector2(size.X - 2 * r, size.Y));

        var pavement = KerbHeight + 0.008f;
        PavementStrip(slab, new Vector2(-halfX + r, -halfZ + KerbEdge), new Vector2(halfX - r, halfZ - KerbEdge), pavement);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var (inner, outer) = (side * (halfX - r), side * (halfX - KerbEdge));
            PavementStrip(slab, new Vector2(MathF.Min(inner, outer), -halfZ + (south ? r : KerbEdge)),
                new Vector2(MathF.Max(inner, outer), halfZ - (north ? r : KerbEdge)), pavement);
            if (north) Corner(slab, new Vector2(side, 1), halfX, halfZ);
            if (south) Corner(slab, new Vector2(side, -1), halfX, halfZ);
        }
    }

    /// <summary>A straight piece of kerb, solid, centred at (x, z) <paramref name="at"/>.</summary>
    private static void KerbBox(GameObject slab, Vector2 at, Vector2 size)
    {
        var kerb = Shapes.Box(slab, KerbName, Palette.Kerb, new Vector3(at.X, KerbHeight / 2, at.Y), new Vector3(size.X, KerbHeight, size.Y));
        var solid = kerb.GameObject.AddComponent<BoxCollider>();
        solid.Size = new Vector3(1, SolidHeight / KerbHeight, 1);
        solid.Center = new Vector3(0, solid.Size.Y / 2, 0);
    }

    private static void PavementStrip(GameObject slab, Vector2 min, Vector2 max, float height)
    {
        var size = max - min;
        var mid = (min + max) / 2;
        Shapes.Plane(slab, "Pavement", Palette.Pavement, new Vector3(mid.X, height, mid.Y), size)
            .Patterned(SurfacePattern.Checker, Palette.PavementJoint, size / 2);
    }

    /// <summary>The rounded kerb at the corner towards (x, z) <paramref name="toward"/> (each ±1): asphalt where the
    /// square corner stood, a round stone drawn, a disc of pavement on it just under the strips, and straight solid
    /// pieces along the stone's faces, each reaching back to the corner's centre.</summary>
    private static void Corner(GameObject slab, Vector2 toward, float halfX, float halfZ)
    {
        var r = CornerRadius;
        var centre = new Vector2(toward.X * (halfX - r), toward.Y * (halfZ - r));
        Shapes.Plane(slab, "Asphalt", Palette.Asphalt, new Vector3(centre.X + toward.X * r / 2, CityStreets.Surface, centre.Y + toward.Y * r / 2), new Vector2(r, r));
        Shapes.Cylinder(slab, KerbName, Palette.Kerb, new Vector3(centre.X, KerbHeight / 2, centre.Y), new Vector3(2 * r, KerbHeight, 2 * r));
        var disc = 2 * (r - KerbEdge);
        Shapes.Cylinder(slab, "Pavement", Palette.Pavement, new Vector3(centre.X, KerbHeight + 0.002f, centre.Y), new Vector3(disc, 0.004f, disc))
            .Patterned(SurfacePattern.Checker, Palette.PavementJoint, new Vector2(disc / 2));
        var step = MathF.PI / 2 / CornerPieces;
        var reach = r * MathF.Cos(step / 2);
        for (var i = 0; i < CornerPieces; i++)
        {
            var angle = (i + 0.5f) * step;
            var out2 = new Vector2(toward.X * MathF.Cos(angle), toward.Y * MathF.Sin(angle));
            var piece = slab.CreateChild(KerbName);
            piece.Transform.LocalPosition = new Vector3(centre.X + out2.X * reach / 2, KerbHeight / 2, centre.Y + out2.Y * reach / 2);
            piece.Transform.LocalRotation = MathX.Euler(0, MathF.Atan2(out2.X, out2.Y) * MathX.Rad2Deg, 0);
            var solid = piece.AddComponent<BoxCollider>();
            solid.Size = new Vector3(2 * r * MathF.Sin(step / 2), SolidHeight, reach);
            solid.Center = new Vector3(0, SolidHeight / 2, 0);
        }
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
