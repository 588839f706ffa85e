using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The objects the city levels switch on: the common city life (<c>coman</c>: traffic round the blocks), the extra
/// evening traffic and its string lights (<c>traffic</c>, <c>L9L10lights</c>), the per-level prop groups
/// (<c>levelobjects</c>: market stalls, parked cars, evening lamps), the dock water and the ferry, and the sparkle
/// effects (<c>particle</c>).
/// </summary>
internal static class CityExtras
{
    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var world = context.World;
        m.coman = Hidden(world, "CityLife");
        var closed = ClosedStreets.Of(world);
        TrafficLoops.Cars(m.coman, "BlockA", 2, closed.Detour((1, 1), (1, 2), (0, 2), (0, 1)));
        TrafficLoops.Cars(m.coman, "BlockB", 2, closed.Detour((3, 2), (3, 3), (4, 3), (4, 2)));
        m.traffic = Hidden(world, "EveningTraffic");
        TrafficLoops.Cars(m.traffic, "Evening", 3, closed.Detour((2, 0), (2, 1), (4, 1), (4, 0)));
        m.L9L10lights = Hidden(world, "StringLights");
        for (var i = 0; i < 4; i++) StringLight(m.L9L10lights, StopSites.City[14 + i % 2].Position + new Vector3(i * 3, 0, 0));

        var stalls = Hidden(world, "MarketStalls");
        for (var i = 0; i < 4; i++)
            Stall(stalls, CityBlocks.ClearOfCorners(StopSites.City[4 + i % 2].Position + new Vector3(0, 0, 8 + i * 4), StallHalf, 0), i);
        var parked = Hidden(world, "ParkedCars");
        for (var i = 0; i < 4; i++)
            TrafficBuilder.Car(world, $"Parked{i}", Color.Hex(i % 2 == 0 ? "#7D3C98" : "#AF601A"), [], parked.Transform, driving: false)
                .Transform.SetPositionAndRotation(CityGrid.Node(2.3f + i * 0.12f, 5) + new Vector3(0, 0, 5.4f), MathX.Euler(0, 90, 0));
        var evening = Hidden(world, "EveningLamps");
        for (var i = 0; i < 6; i++) EveningLamp(evening, StopSites.City[16 + i % 4], i < 4 ? -LampAlong : LampAlong);
        m.levelobjects.AddRange([stalls, parked, evening]);

        m.waterplane = Hidden(world, "DockWater");
        Shapes.Plane(m.waterplane, "Water", Palette.WaterLight, new Vector3(CityGrid.Coordinate(3), -0.3f, CityGrid.QuayZ + 20), new Vector2(90, 40))
            .Patterned(SurfacePattern.Water, Color.White, new Vector2(10, 5))
            .GameObject.AddComponent<Animationtexture>().Animationspeed = new Vector2(0.05f, 0.08f);
        m.ship = Ferry(world);
        m.stone = Boulder(world);
        for (var i = 0; i < 3; i++) m.particle.Add(Sparkles(world, i));
    }

    private static GameObject Hidden(World world, string name)
    {
        var go = new GameObject(world, name);
        go.SetActive(false);
        return go;
    }

    /// <summary>How far along the street from a stop's waiting place the evening lamps stand, clear of the stop shots
    /// that frame the bus's door and its passengers there.</summary>
    private const float LampAlong = 16f;

    /// <summary>An evening lamp at the back of the pavement, <paramref name="along"/> metres along the street from a stop.</summary>
    private static void EveningLamp(GameObject group, (Vector3 Position, Quaternion Facing) site, float along)
    {
        var right = Vector3.Transform(Vector3.UnitX, site.Facing);
        var forward = Vector3.Transform(Vector3.UnitZ, site.Facing);
        Props.Lamp(group, site.Position + right * 1.8f + forward * along, MathX.YawDegrees(site.Facing) + 90);
    }

    private static void StringLight(GameObject group, Vector3 at)
    {
        var pole = Shapes.Group(group, "StringLight", at);
        Shapes.Cylinder(pole, "Pole", Palette.Metal, new Vector3(0, 2.2f, 0), new Vector3(0.1f, 4.4f, 0.1f));
        for (var k = 0; k < 4; k++)
            Shapes.Sphere(pole, "Bulb", Palette.Awnings[k], new Vector3(0.6f * k - 0.9f, 4.2f - 0.15f * (k % 2), 0), new Vector3(0.22f, 0.22f, 0.22f)).Glowing();
    }

    /// <summary>Half the size (x, z) of a market stall's canopy, its widest part.</summary>
    private static readonly Vector2 StallHalf = new(1.4f, 0.9f);

    private static void Stall(GameObject group, Vector3 at, int index)
    {
        var stall = Shapes.Group(group, "Stall", at);
        Shapes.Box(stall, "Counter", Palette.Wood, new Vector3(0, 0.5f, 0), new Vector3(2.4f, 1f, 1.2f));
        Shapes.Box(stall, "Canopy", Palette.Awnings[index % Palette.Awnings.Length], new Vector3(0, 2.4f, 0), new Vector3(2 * StallHalf.X, 0.12f, 2 * StallHalf.Y))
            .Patterned(SurfacePattern.Stripes, Color.White, new Vector2(4, 1));
        Shapes.Box(stall, "Goods", Palette.LeavesLight, new Vector3(0, 1.1f, 0), new Vector3(2f, 0.2f, 0.9f));
    }

    /// <summary>The ferry at its berth off the pier.</summary>
    private static GameObject Ferry(World world)
    {
        var ship = new GameObject(world, "Ferry");
        ship.Transform.Position = Harbour.Berth;
        Shapes.Box(ship, "Hull", Color.Hex("#1F3A5F"), new Vector3(0, 0.4f, 0), new Vector3(12, 3, 40));
        Shapes.Box(ship, "Band", Color.Hex("#D93A2F"), new Vector3(0, 1.7f, 0), new Vector3(12.1f, 0.5f, 40.1f));
        Shapes.Box(ship, "Deck", Color.White, new Vector3(0, 3.4f, -2), new Vector3(10, 3, 26))
            .Patterned(SurfacePattern.Windows, Palette.Glass, new Vector2(12, 2));
        Shapes.Box(ship, "Bridge", Color.White, new Vector3(0, 5.8f, 6), new Vector3(8, 2, 6)).Patterned(SurfacePattern.Windows, Palette.Glass, new Vector2(4, 1));
        Shapes.Cylinder(ship, "Funnel", Color.Hex("#F5B921"), new Vector3(0, 7.5f, -6), new Vector3(2.2f, 4, 2.2f));
        return ship;
    }

    /// <summary>The boulder that can slide down the stone slope onto the mountain track.</summary>
    private static GameObject Boulder(World world)
    {
        var stone = new GameObject(world, "SlidingStone");
        stone.Transform.Position = OffroadMap.Ground(OffroadLand.Ridge + new Vector2(-30, -4));
        Props.Rock(stone, Vector3.Zero, 3.2f);
        return stone;
    }

    private static GameObject Sparkles(World world, int index)
    {
        var sparkle = Hidden(world, $"Sparkles{index}");
        sparkle.Transform.Position = StopSites.City[index * 6].Position;
        var colors = new[] { Color.Hex("#FFD54F"), Color.Hex("#FF8A65"), Color.Hex("#81D4FA") };
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4;
            Shapes.Sphere(sparkle, "Spark", colors[(k + index) % 3], new Vector3(MathF.Cos(angle) * 1.6f, 2.5f + k % 3 * 0.5f, MathF.Sin(angle) * 1.6f),
                new Vector3(0.25f, 0.25f, 0.25f)).Glowing();
        }
        sparkle.AddComponent<Animator>().Default(AnimationClip.Loop(1.5f,
            Track.Euler(null, Vector3.Zero, new Vector3(0, 180, 0), new Vector3(0, 360, 0))));
        return sparkle;
    }
}
