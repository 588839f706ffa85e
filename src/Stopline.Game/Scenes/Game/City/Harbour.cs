using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The harbour north of the city: a concrete quay with bollards, a crane and a pier, and the open sea.</summary>
internal static class Harbour
{
    /// <summary>Where the ferry berths, off the quay at the end of the pier.</summary>
    public static Vector3 Berth => new(CityGrid.Coordinate(3), 0, CityGrid.QuayZ + 38);

    /// <summary>How far the ferry sails out from its berth in the harbour finale, and in how many seconds.</summary>
    private const float FerryRun = 70f;
    private const float FerrySeconds = 20f;

    /// <summary>The harbour finale rides on the ship's horn, which the finale switches on: it cuts to the quay camera,
    /// which stays on up to the completion panel, and sails the ferry out from its berth until the horn stops.</summary>
    public static void Departure(GameObject horn, GameObject ferry)
    {
        ArgumentNullException.ThrowIfNull(horn);
        ArgumentNullException.ThrowIfNull(ferry);
        horn.AddComponent<Animator>().Default(AnimationClip.Once(FerrySeconds,
            Track.Position(ferry.Transform, Berth, Berth + new Vector3(0, 0, FerryRun))));
        var quay = new GameObject(horn.World, "HarbourFinale");
        // From the quay beside the pier, turned away from the ferry so that it sails out beside the completion panel,
        // not behind it.
        var camera = ShotCameras.Mounted(quay, "QuayShot", Berth + new Vector3(-20, 6, -45), Berth + new Vector3(-29.5f, 3, 9));
        horn.AddComponent<Timeline>().AddTrack<CameraCutTrack>().Cut(0, camera);
    }

    public static void Build(GameObject map)
    {
        var harbour = Shapes.Group(map, "Harbour");
        var width = (CityGrid.Lines - 1) * CityGrid.Spacing + 200f;
        var quayStart = CityGrid.Coordinate(CityGrid.Lines - 1) + CityGrid.RoadWidth / 2;
        var quayDepth = CityGrid.QuayZ - quayStart;
        Shapes.Box(harbour, "Quay", Palette.Concrete, new Vector3(0, 0.1f, quayStart + quayDepth / 2), new Vector3(width, 0.2f, quayDepth))
            .Patterned(SurfacePattern.Checker, Palette.PavementJoint, new Vector2(width / 6, quayDepth / 6));
        var edge = Shapes.Box(harbour, "QuayEdge", Palette.Kerb, new Vector3(0, 0.35f, CityGrid.QuayZ - 0.3f), new Vector3(width, 0.5f, 0.6f));
        edge.GameObject.AddComponent<BoxCollider>().Size = new Vector3(1, 8, 1);
        var sea = Shapes.Plane(harbour, "Sea", Palette.Water, new Vector3(0, -0.6f, CityGrid.QuayZ + 250), new Vector2(width + 400, 500))
            .Patterned(SurfacePattern.Water, Palette.WaterLight, new Vector2(60, 60));
        sea.GameObject.AddComponent<Animationtexture>().Animationspeed = new Vector2(0.02f, 0.05f);
        for (var i = 0; i < 12; i++)
            Shapes.Cylinder(harbour, "Bollard", Palette.Metal, new Vector3(-150 + i * 28, 0.5f, CityGrid.QuayZ - 1.2f), new Vector3(0.5f, 0.8f, 0.5f));
        var pier = Berth with { Z = CityGrid.QuayZ + 15 };
        Shapes.Box(harbour, "Pier", Palette.Wood, pier + new Vector3(-14, 0.1f, 0), new Vector3(6, 0.3f, 30))
            .Patterned(SurfacePattern.Stripes, Palette.Trunk, new Vector2(1, 30));
        Crane(harbour, new Vector3(CityGrid.Coordinate(1), 0, CityGrid.QuayZ - 8));
        Crane(harbour, new Vector3(CityGrid.Coordinate(4) + 20, 0, CityGrid.QuayZ - 8));
        var shed = Color.Hex("#7E97A8");
        Shapes.Box(harbour, "Warehouse", shed, new Vector3(CityGrid.Coordinate(2) + 10, 5, CityGrid.QuayZ - 16), new Vector3(40, 10, 14))
            .Patterned(SurfacePattern.Stripes, Color.Lerp(shed, Color.Black, 0.2f), new Vector2(20, 1));
    }

    private static void Crane(GameObject parent, Vector3 at)
    {
        var crane = Shapes.Group(parent, "Crane", at);
        var orange = Color.Hex("#E0782F");
        foreach (var x in new[] { -3f, 3f })
            Shapes.Box(crane, "Leg", orange, new Vector3(x, 9, 0), new Vector3(0.8f, 18, 0.8f));
        Shapes.Box(crane, "Beam", orange, new Vector3(0, 18.5f, 8), new Vector3(7.5f, 1.2f, 30));
        Shapes.Box(crane, "Cab", Color.Hex("#F2E6C8"), new Vector3(0, 16.8f, 2), new Vector3(3, 2.2f, 3));
    }
}
