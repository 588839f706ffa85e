using System.Numerics;
using Raylib_cs;
using Stopline.Desktop.Rendering;
using Stopline.Engine;

namespace Stopline.Desktop.Bench;

/// <summary>The bench scene's boxes drawn as a bare loop of the library's cube calls, the reference every renderer
/// figure is a ratio to. Needs an open window.</summary>
internal sealed class BareCubeLoop
{
    private readonly (Vector3 Position, Vector3 Size, Raylib_cs.Color Colour)[] _cubes;
    private readonly Camera3D _camera;

    public BareCubeLoop(World bench)
    {
        _cubes = bench.Rendering.Renderers.Items
            .Select(r => (r.Transform.Position, r.Transform.LossyScale, Colours.ToRaylib(r.Color)))
            .ToArray();
        var t = RenderSettings.FindRenderingCamera(bench)!.Transform;
        // The library's camera is right-handed, so its picture is the mirror image, which costs the same.
        _camera = new Camera3D(t.Position, t.Position + t.Forward, Vector3.UnitY, 60, CameraProjection.Perspective);
    }

    public int Boxes => _cubes.Length;

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(_camera);
        foreach (var (p, s, c) in _cubes) Raylib.DrawCube(p, s.X, s.Y, s.Z, c);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
