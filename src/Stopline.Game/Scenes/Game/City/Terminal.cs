using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The bus terminal on the south side of its block, where city level 0 and offroad level 0 start: a platform under
/// a long canopy, a station building, benches and the bay markings. Buses in the bays face west along the street.
/// </summary>
internal static class Terminal
{
    /// <summary>Where the player's bus stands at the start of city level 0 (in the lane beside the platform).</summary>
    public static Vector3 BayStart => CityLevels.All[0].Path.PositionAt(0);

    /// <summary>The bay ahead of the player's bus and beside its lane, where the bus of the level-0 intro waits,
    /// facing west: pulled in to the kerb, its tyres <see cref="KerbGap"/> from it, so the player's bus keeps to its
    /// lane and passes it with its mirrors well clear.</summary>
    public static Vector3 IntroBay => BayStart + new Vector3(-24, 0, PlatformFromLane - KerbGap - Buses.TyreOuterEdge);

    /// <summary>Where the intro's bus stands once it has pulled forward.</summary>
    public static Vector3 DepartedBay => IntroBay + new Vector3(-16, 0, 0);

    /// <summary>How far the kerb on the terminal's side, where the platform starts, lies from the middle of the
    /// player's lane.</summary>
    public const float PlatformFromLane = CityGrid.RoadWidth / 2 - CityGrid.LaneOffset;

    /// <summary>How far a bus waiting in a bay keeps its tyres from the kerb.</summary>
    private const float KerbGap = 0.1f;

    private const float PlatformDepth = 6f;

    /// <summary>The platform's east end.</summary>
    private static float PlatformEastX => BayStart.X + 11;

    /// <summary>The kerb of the street west of the terminal, where its platform and canopy end: they reached 4 m into
    /// that street, over the lane a bus drives north in.</summary>
    private static float WestKerbX =>
        CityGrid.Coordinate(MathF.Floor((BayStart.X - CityGrid.Origin) / CityGrid.Spacing)) + CityGrid.RoadWidth / 2;

    /// <summary>The station door, where the intro's passenger sets out.</summary>
    public static Vector3 StationDoor => BayStart + new Vector3(-8, 0.18f, 17);

    /// <summary>The level-0 intro shots (position, aim): the terminal from across the street, where the passenger
    /// walks down the platform (from east of the waiting bus, whose rear would hide them), the waiting bus's door, and
    /// the bays from the corner west of the platform (out on the road: the pavement there runs under the corner block's
    /// awnings).</summary>
    public static readonly (Vector3 Position, Vector3 Look)[] IntroShots =
    [
        (BayStart + new Vector3(-30, 5.5f, -9), BayStart + new Vector3(-8, 1, 8)),
        (IntroBay + new Vector3(-11, 2f, 4.8f), IntroBay + new Vector3(-3, 1.4f, 1.5f)),
        (BayStart + new Vector3(-44, 3.5f, 3.5f), BayStart + new Vector3(-12, 1.6f, 0)),
    ];

    private static readonly Color Canopy = Color.Hex("#E9E4DA");
    private static readonly Color Pillar = Color.Hex("#5E646C");
    private static readonly Color Station = Color.Hex("#D7B98E");

    public static GameObject Build(GameSceneContext context)
    {
        var terminal = new GameObject(context.World, "Terminal");
        terminal.SetActive(false);
        // The platform stands on the pavement, its edge on the kerb beside the bays.
        var platformZ = BayStart.Z + PlatformFromLane + PlatformDepth / 2;
        // The platform starts where the kerb of the corner west of it has rounded back to the street.
        var westX = WestKerbX + CityBlocks.CornerRadius;
        var length = PlatformEastX - westX;
        var middle = (PlatformEastX + westX) / 2;
        Shapes.Box(terminal, "Platform", Palette.Concrete, new Vector3(middle, 0.22f, platformZ), new Vector3(length, 0.1f, PlatformDepth))
            .Patterned(SurfacePattern.Checker, Palette.PavementJoint, new Vector2(length / 2, 3));
        Shapes.Box(terminal, "PlatformEdge", Color.Hex("#F5B921"), new Vector3(middle, 0.28f, platformZ - PlatformDepth / 2 + 0.15f), new Vector3(length, 0.02f, 0.3f));
        Shapes.Box(terminal, "Canopy", Canopy, new Vector3(middle + 0.5f, 4.6f, platformZ), new Vector3(length + 1, 0.35f, 8));
        Shapes.Box(terminal, "CanopyEdge", Color.Hex("#1F7FC4"), new Vector3(middle + 0.5f, 4.3f, platformZ - 4), new Vector3(length + 1, 0.5f, 0.2f));
        for (var i = 0; i < 7; i++)
            Shapes.Cylinder(terminal, "Pillar", Pillar, new Vector3(westX + 1 + i * (length - 2) / 6, 2.4f, platformZ + 2), new Vector3(0.35f, 4.4f, 0.35f));
        var station = new Vector3(StationDoor.X, 0, StationDoor.Z + 6);
        Shapes.Box(terminal, "Station", Station, station + new Vector3(0, 3.2f, 0), new Vector3(22, 6, 12))
            .Patterned(SurfacePattern.Windows, Palette.Glass, new Vector2(6, 2));
        Shapes.Box(terminal, "StationRoof", Color.Hex("#8A4A34"), station + new Vector3(0, 6.4f, 0), new Vector3(23, 0.5f, 13));
        Shapes.Box(terminal, "Sign", Color.Hex("#1F7FC4"), station + new Vector3(0, 5.4f, -6.05f), new Vector3(9, 1.2f, 0.1f)).Glowing();
        for (var i = 0; i < 3; i++)
            Props.Bench(terminal, new Vector3(BayStart.X - 26 + i * 12, 0.27f, platformZ + 1.5f), 180);
        Bay(terminal, BayStart, 3.6f);
        Bay(terminal, IntroBay, 2.8f);
        Bay(terminal, DepartedBay, 2.8f);
        return terminal;
    }

    private static void Bay(GameObject terminal, Vector3 at, float width) =>
        Shapes.Plane(terminal, "Bay", Palette.Asphalt, new Vector3(at.X, 0.035f, at.Z), new Vector2(14, width))
            .Patterned(SurfacePattern.Stripes, Color.Hex("#F5B921"), new Vector2(1, 5));
}
