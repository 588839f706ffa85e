using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Stopline.Desktop.Loop;
using Stopline.Desktop.Rendering;
using Stopline.Engine;

namespace Stopline.Desktop.Bench;

/// <summary>Draws the same visible boxes through the renderer and as a bare loop of the library's cube calls, in one
/// window at 1280×720 without a frame cap, alternating rounds, and prints frame times, frames per second and the ratio.</summary>
internal static class RenderBench
{
    private const int WarmUp = 30;
    private const int Rounds = 3;

    public static int Run(int? framesPerRound)
    {
        var frames = framesPerRound ?? 300;
        var world = BenchScene.Build();
        WindowLoop.Open(vsync: false);
        Raylib.SetTargetFPS(0);
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var renderer = new SceneRenderer();
        var cubes = Cubes(world);
        var camera = BareCamera(world);
        var ours = new List<double>();
        var bare = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            ours.Add(Time(frames, () => renderer.Draw(world, screen, Vector3.Zero)));
            bare.Add(Time(frames, () => DrawBare(camera, cubes)));
        }
        var visible = renderer.DrawnCount;
        renderer.Dispose();
        Raylib.CloseWindow();
        double o = Median(ours), b = Median(bare);
        Console.WriteLine($"boxes: {cubes.Length}, visible after culling: {visible}, window: {screen.X}x{screen.Y}, frames per round: {frames}, rounds: {Rounds}");
        Console.WriteLine($"stopline renderer: {o:F3} ms/frame ({1000 / o:F1} fps)");
        Console.WriteLine($"bare draw calls:   {b:F3} ms/frame ({1000 / b:F1} fps)");
        Console.WriteLine($"ratio renderer/bare: {o / b:F3}");
        return 0;
    }

    /// <summary>Mean milliseconds per frame, swap included, after a warm-up.</summary>
    private static double Time(int frames, Action draw)
    {
        var watch = new Stopwatch();
        for (var i = 0; i < WarmUp + frames; i++)
        {
            if (i == WarmUp) watch.Start();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            draw();
            Raylib.EndDrawing();
        }
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private static void DrawBare(Camera3D camera, (Vector3 Position, Vector3 Size, Raylib_cs.Color Colour)[] cubes)
    {
        Raylib.BeginMode3D(camera);
        foreach (var (p, s, c) in cubes) Raylib.DrawCube(p, s.X, s.Y, s.Z, c);
        Raylib.EndMode3D();
    }

    /// <summary>The library's camera at the same pose. Its axes are right-handed, so the picture is mirrored,
    /// which costs the same.</summary>
    private static Camera3D BareCamera(World world)
    {
        var camera = RenderSettings.FindRenderingCamera(world)!;
        var t = camera.Transform;
        return new Camera3D(t.Position, t.Position + t.Forward, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);
    }

    private static (Vector3, Vector3, Raylib_cs.Color)[] Cubes(World world) =>
        world.Rendering.Renderers.Items
            .Select(r => (r.Transform.Position, r.Transform.LossyScale, Colours.ToRaylib(r.Color)))
            .ToArray();

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
