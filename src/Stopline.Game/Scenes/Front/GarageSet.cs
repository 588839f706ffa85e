/*
 * Builds static scenery and wires the few moving pieces for the garage scene, which calls these
 * methods while it is being built. Positions along the room come from the garage scene's stand
 * formula, so hall, platforms, buses and camera stops stay lined up when the spacing changes. The
 * hall has to exist before the stands, which become its children. The city goes under a separate
 * templates object that the scene has already switched off, so that copy is not shown itself.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The garage's 3D set: the showroom, the stands with their buses, the camera rig and the city outside.</summary>
public static class GarageSet
{
    /// <summary>
    /// Both offsets are given to the camera together with the rig, and the rig glides from stand to
    /// stand, so one pair of values frames each bus alike.
    /// </summary>
    private static readonly Vector3 CameraOffset = new(-3f, 4.8f, 17f);
    private static readonly Vector3 LookOffset = new(2.2f, 1.3f, 0);

    public static GameObject Hall(World world, int stands)
    {
        var hall = new GameObject(world, "Showroom");
        Stage.Daylight(world, hall);
        // With three stands the length is 3 * 20 + 30 = 90 and the centre is -40 / 2 = -20. The
        // floor then runs from x = -65 to 25, which leaves 25 beyond the first and the last stand.
        var length = stands * GarageScene.StandSpacing + 30;
        var centre = GarageScene.StandPosition(stands - 1).X / 2;
        Stage.Ground(hall, "Floor", new Vector3(centre, 0, 0), new Vector2(length, 40), Color.Hex("#5B616B"),
            SurfacePattern.Checker, Color.Hex("#4D535C"), new Vector2(length / 4, 10));
        // The low wall ends at height 1.6 and the high one starts at 7. The gap between them is
        // the opening through which the city shows.
        Stage.Block(hall, "WallLow", new Vector3(centre, 0.8f, -10), new Vector3(length, 1.6f, 0.4f), Color.Hex("#E8E2D6"));
        Stage.Block(hall, "WallHigh", new Vector3(centre, 8.5f, -10), new Vector3(length, 3f, 0.4f), Color.Hex("#E8E2D6"));
        // The wall's front face is at z = -9.8, so the sign sits just ahead of it and is not
        // buried in the wall.
        var sign = Stage.Block(hall, "Sign", new Vector3(centre, 8.5f, -9.7f), new Vector3(16, 1.6f, 0.1f), Ui.Accent);
        sign.Emissive = true;
        // Seven pillars need six gaps, hence the division by 6. The first and last stand 4 inside
        // the ends: x = -61 and 21 for three stands.
        for (var i = 0; i < 7; i++)
            Stage.Block(hall, $"Pillar{i}", new Vector3(centre - length / 2 + 4 + i * (length - 8) / 6, 5, -10), new Vector3(0.6f, 10, 0.6f), Color.Hex("#9098A3"));
        return hall;
    }

    /// <summary>Stand <paramref name="index"/>: a turning platform with its bus; bus 0 shows from the start.</summary>
    public static GameObject Stand(GameObject hall, int index)
    {
        ArgumentNullException.ThrowIfNull(hall);
        var x = GarageScene.StandPosition(index).X;
        var platform = Stage.Block(hall, $"Platform{index}", new Vector3(x, 0.08f, 0), new Vector3(9, 0.16f, 9), Color.Hex("#2E3238"), MeshShape.Cylinder);
        platform.Pattern = SurfacePattern.Stripes;
        platform.PatternColor = Ui.Accent;
        // The bus holder is a sibling of the platform, not its child. The turntable therefore
        // turns the bus alone, and hiding the holder leaves the platform in view. Its height of
        // 0.16 is the platform's top.
        var stand = hall.CreateChild($"Vehicle{index}");
        stand.Transform.LocalPosition = new Vector3(x, 0.16f, 0);
        stand.Transform.LocalRotation = MathX.Euler(0, 35, 0);
        stand.AddComponent<Turntable>().DegreesPerSecond = 9f;
        Buses.Build(stand, index);
        stand.SetActive(index == 0);
        return stand;
    }

    /// <summary>The rig that frames one stand at a time; its animator takes the browse flags.</summary>
    public static GameObject CameraRig(World world, int stands)
    {
        var rig = new GameObject(world, "CameraRig");
        var animator = rig.AddComponent<Animator>();
        // The rig behaviour reads its moves from these flags and throws on waking if its object
        // has no animator, so the animator is added first.
        foreach (var flag in new[] { "cam", "cam0", "cam1", "cam2", "cam3", "cam4" }) animator.SetBool(flag, false);
        var driver = rig.AddComponent<GarageCameraRig>();
        // At least one stand is needed: the rig clamps its index to the last entry, and an empty
        // list would give index -1.
        driver.Stands = Enumerable.Range(0, stands).Select(GarageScene.StandPosition).ToList();
        Stage.Camera(rig, "Camera", CameraOffset, LookOffset, 45f);
        return rig;
    }

    /// <summary>The streets seen through the showroom's open front: the template the garage copies at creation.</summary>
    public static GameObject City(GameObject templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        var city = templates.CreateChild("City");
        Stage.Ground(city, "Street", new Vector3(10, -0.01f, -26), new Vector2(200, 24), Color.Hex("#3E4248"),
            SurfacePattern.RoadMarkings, Color.Hex("#F2F2F2"), new Vector2(20, 1));
        // Park and street overlap between z = -38 and -30. The park lies 0.01 lower, so the
        // street's surface wins there instead of flickering.
        Stage.Ground(city, "Park", new Vector3(10, -0.02f, -60), new Vector2(200, 60), Color.Hex("#79A85C"),
            SurfacePattern.Grass, Color.Hex("#5E8F4B"), new Vector2(20, 6));
        var colours = new[] { "#C98F6B", "#8DA1B5", "#D8C9A8", "#9A7F9E", "#B8B0A0", "#A7C0A0" };
        for (var i = 0; i < 12; i++)
        {
            // The remainder runs 0, 1, 2, 3 and repeats, giving heights of 10, 15, 20 and 25.
            var height = 10 + (i * 5 % 4) * 5f;
            Stage.Building(city, $"Building{i}", new Vector3(-40 + i * 10f, 0, -46 - (i % 2) * 6), new Vector3(8, height, 8), Color.Hex(colours[i % colours.Length]));
        }
        for (var i = 0; i < 10; i++) Stage.Tree(city, $"Tree{i}", new Vector3(-35 + i * 10f, 0, -36), 5f);
        return city;
    }
}
