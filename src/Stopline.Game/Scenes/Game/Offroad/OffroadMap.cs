using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The offroad template: a height-field terrain (which vehicles follow) with dirt tracks, the river, the rocky ridge with its stone
/// slope, four villages, pines, solid rocks and fences. Levels copy it at start.</summary>
internal static class OffroadMap
{
    private const float TrackPiece = 4f;
    private const float TrackThickness = 0.2f;
    private const float TrackLift = 0.06f;

    /// <summary>How high the drawn dirt track's surface stands over the land: paint on the track lies above it.</summary>
    public const float TrackTop = TrackLift + TrackThickness / 2;

    /// <summary>Shared by every build: the heights depend on nothing but the land's shape.</summary>
    private static readonly Lazy<HeightField> Field = new(() => new HeightField(OffroadLand.Resolution, OffroadLand.Size, OffroadLand.Size,
        (x, z) => OffroadLand.Height(x + OffroadLand.Origin.X, z + OffroadLand.Origin.Y)));

    public static GameObject Build(GameObject templates)
    {
        var map = Shapes.Group(templates, "offroad");
        var terrain = map.CreateChild("Terrain").AddComponent<MeshRenderer>();
        terrain.Shape = MeshShape.Terrain;
        terrain.HeightField = Field.Value;
        terrain.Color = Palette.Grass;
        terrain.Patterned(SurfacePattern.Grass, Palette.GrassDark, new Vector2(60, 60));
        terrain.Transform.LocalPosition = new Vector3(OffroadLand.Origin.X, 0, OffroadLand.Origin.Y);
        terrain.GameObject.AddComponent<TerrainCollider>().HeightField = Field.Value;
        Tracks(map);
        RiverWater(map);
        Ridge(map);
        for (var i = 0; i < OffroadLand.Villages.Length; i++) Village(map, OffroadLand.Villages[i], i);
        Woods(map);
        return map;
    }

    public static Vector3 Ground(Vector2 p) => new(p.X, OffroadLand.Height(p.X, p.Y), p.Y);

    private static void Tracks(GameObject map)
    {
        var tracks = Shapes.Group(map, "Tracks");
        foreach (var line in OffroadLand.Tracks)
            for (var i = 0; i + 1 < line.Length; i++)
            {
                var a = line[i];
                var b = line[i + 1];
                var pieces = (int)MathF.Ceiling(Vector2.Distance(a, b) / TrackPiece);
                for (var k = 0; k < pieces; k++)
                    Piece(tracks, Vector2.Lerp(a, b, (float)k / pieces), Vector2.Lerp(a, b, (float)(k + 1) / pieces));
            }
    }

    private static void Piece(GameObject parent, Vector2 from, Vector2 to)
    {
        var a = Ground(from);
        var b = Ground(to);
        var along = b - a;
        var flat = new Vector2(along.X, along.Z).Length();
        var yaw = MathF.Atan2(along.X, along.Z) * 180 / MathF.PI;
        var pitch = -MathF.Atan2(along.Y, flat) * 180 / MathF.PI;
        var piece = Shapes.Box(parent, "Track", Palette.Dirt, (a + b) / 2 + new Vector3(0, TrackLift, 0),
            new Vector3(OffroadLand.TrackWidth, TrackThickness, along.Length() + 1.2f));
        piece.Transform.LocalRotation = MathX.Euler(pitch, yaw, 0);
        piece.Patterned(SurfacePattern.Dirt, Palette.DirtDark, new Vector2(2, along.Length() / 4));
    }

    private static void RiverWater(GameObject map)
    {
        var river = OffroadLand.River;
        for (var i = 0; i + 1 < river.Length; i++)
        {
            var a = river[i];
            var b = river[i + 1];
            var mid = (a + b) / 2;
            var length = Vector2.Distance(a, b) + OffroadLand.RiverWidth;
            var yaw = MathF.Atan2(b.X - a.X, b.Y - a.Y) * 180 / MathF.PI;
            var water = Shapes.Plane(map, "River", Palette.Water, new Vector3(mid.X, OffroadLand.WaterLevel, mid.Y),
                    new Vector2(OffroadLand.RiverWidth + 6, length), yaw)
                .Patterned(SurfacePattern.Water, Palette.WaterLight, new Vector2(3, length / 8));
            // The river flows south, down the plane's length.
            water.GameObject.AddComponent<Animationtexture>().Animationspeed = new Vector2(0, -0.4f);
        }
    }

    /// <summary>How far from the ridge's top its rock faces stand: up the slope, clear of the mountain track below
    /// (they are drawn, not solid).</summary>
    private const float FaceRadius = 16f;

    /// <summary>The stone slope: tilted rock faces and boulders on the ridge above the mountain track.</summary>
    private static void Ridge(GameObject map)
    {
        var ridge = Shapes.Group(map, "Ridge");
        var centre = OffroadLand.Ridge;
        for (var i = 0; i < 6; i++)
        {
            var angle = (200 + i * 28) * MathF.PI / 180;
            var p = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * FaceRadius;
            var face = Shapes.Box(ridge, "Face", i % 2 == 0 ? Palette.Rock : Palette.RockDark, Ground(p) + new Vector3(0, 4, 0),
                new Vector3(16, 10, 3));
            face.Transform.LocalRotation = MathX.Euler(-38, 90 - angle * 180 / MathF.PI, 0);
            face.Patterned(SurfacePattern.Bricks, Palette.RockDark, new Vector2(3, 2));
        }
        for (var i = 0; i < 14; i++)
        {
            var angle = i * 51f * MathF.PI / 180;
            var p = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (12 + (i % 4) * 9);
            // Solid, so none lies on the mountain track.
            if (OffroadLand.DistanceTo(OffroadLand.Tracks, p) < OffroadLand.TrackWidth / 2 + 4) continue;
            SolidRock(ridge, Ground(p), 1.5f + (i % 3), i * 37);
        }
    }

    /// <summary>Cottages round a green and paddock fences beyond them, none of them close to a track.</summary>
    private static void Village(GameObject map, Vector2 centre, int index)
    {
        var village = Shapes.Group(map, $"Village{index}");
        for (var i = 0; i < 8; i++)
        {
            var angle = (i * 45 + index * 20) * MathF.PI / 180;
            var p = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 24;
            if (OffroadLand.DistanceTo(OffroadLand.Tracks, p) < 16) continue;
            var facing = MathF.Atan2(centre.X - p.X, centre.Y - p.Y) * 180 / MathF.PI + 180;
            Props.Cottage(village, Ground(p), facing, i + index);
        }
        Props.Tree(village, Ground(centre + new Vector2(4, 6)), 1.3f);
        // Paddock fences behind the cottages, on whichever sides the tracks leave free.
        for (var side = 0; side < 4; side++)
        {
            var angle = (side * 90 + 45) * MathF.PI / 180;
            var p = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 38;
            if (OffroadLand.DistanceTo(OffroadLand.Tracks, p) < 20) continue;
            Props.Fence(village, Ground(p), 90 - angle * 180 / MathF.PI, 18);
        }
    }

    /// <summary>Pines and rocks scattered off the tracks.</summary>
    private static void Woods(GameObject map)
    {
        var woods = Shapes.Group(map, "Woods");
        for (var i = 0; i < 90; i++)
        {
            var p = OffroadLand.Origin + new Vector2(37 + (i * 151 % 560), 23 + (i * 97 % 560));
            if (OffroadLand.DistanceTo(OffroadLand.Tracks, p) < 16 || OffroadLand.DistanceTo(OffroadLand.River, p) < 14) continue;
            if (i % 5 == 0) SolidRock(woods, Ground(p), 1.2f + (i % 3) * 0.6f, i * 23);
            else Props.Pine(woods, Ground(p), 0.9f + (i % 4) * 0.2f);
        }
    }

    /// <summary>A rock of the land that stops a vehicle: a solid box inside its stone's outline (the boulder of the
    /// stone-slide scene is not one of them).</summary>
    private static void SolidRock(GameObject parent, Vector3 at, float size, float yaw)
    {
        var box = Props.Rock(parent, at, size, yaw).AddComponent<BoxCollider>();
        box.Center = new Vector3(0, size * 0.3f, 0);
        box.Size = new Vector3(size * 0.85f, size * 0.75f, size * 0.75f);
    }
}
