/*
 * Builds a standing set that looks like a drive: nothing here moves the bus or the camera, while
 * components added to the road and verges scroll their surface patterns. The caller chooses the
 * bus and the camera position. The skyline is worked out from the loop index, so it comes out the
 * same each time.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The set behind the menus: a bus cruising on a road whose markings and verges scroll past, with a
/// skyline far behind.</summary>
public static class RoadSet
{
    /// <summary>Road and verge scroll speeds in pattern repeats per second.</summary>
    private static readonly Vector2 RoadScroll = new(0, -1.6f);
    private static readonly Vector2 VergeScroll = new(0, -3.2f);

    public static void Build(World world, int busIndex, Vector3 cameraPosition)
    {
        var set = new GameObject(world, "RoadSet");
        Stage.Daylight(world, set);
        Stage.Camera(set, "Camera", cameraPosition, new Vector3(0, 1.8f, 2f), 42f);

        var road = Stage.Ground(set, "Road", new Vector3(0, 0.01f, 0), new Vector2(12, 200), Color.Hex("#3E4248"),
            SurfacePattern.RoadMarkings, Color.Hex("#F2F2F2"), new Vector2(1, 20));
        road.GameObject.AddComponent<Animationtexture>().Animationspeed = RoadScroll;
        foreach (var (side, x) in new[] { ("Left", -56f), ("Right", 56f) })
        {
            // Centred 56 out and 100 wide, a verge runs from 6 to 106 and meets the edge of the
            // 12-wide road; the kerb at 6.1 covers the seam.
            var verge = Stage.Ground(set, "Verge" + side, new Vector3(x, 0, 0), new Vector2(100, 200), Color.Hex("#79A85C"),
                SurfacePattern.Grass, Color.Hex("#5E8F4B"), new Vector2(10, 20));
            verge.GameObject.AddComponent<Animationtexture>().Animationspeed = VergeScroll;
            Stage.Block(set, "Kerb" + side, new Vector3(MathF.Sign(x) * 6.1f, 0.1f, 0), new Vector3(0.25f, 0.2f, 200), Color.Hex("#C9C6BE"));
        }

        var skyline = set.CreateChild("Skyline");
        var colours = new[] { "#C98F6B", "#8DA1B5", "#D8C9A8", "#9A7F9E", "#B8B0A0" };
        for (var i = 0; i < 14; i++)
        {
            // The remainder runs 0, 2, 4, 1, 3, so heights go 12, 24, 36, 18, 30 and repeat, in
            // step with the five colours.
            var height = 12 + (i * 7 % 5) * 6f;
            Stage.Building(skyline, $"Building{i}", new Vector3(-70 + i * 11f, 0, 95 + (i % 3) * 8), new Vector3(9, height, 8), Color.Hex(colours[i % colours.Length]));
        }

        Buses.Build(set, busIndex, "Bus");
    }
}
