using System.Numerics;
using Raylib_cs;
using Stopline.Desktop.Loop;
using Stopline.Desktop.Rendering;
using Stopline.Engine;

namespace Stopline.Desktop.Bench;

/// <summary>One window at 1280×720 without a frame cap and the bench scene, drawn a frame at a time either through
/// the renderer or as a bare loop of the library's cube calls over the same boxes.</summary>
internal sealed class RenderComparison : IDisposable
{
    private readonly World _world;
    private readonly SceneRenderer _renderer;
    private readonly (Vector3 Position, Vector3 Size, Raylib_cs.Color Colour)[] _cubes;
    private readonly Camera3D _camera;

    public RenderComparison()
    {
        _world = BenchScene.Build();
        WindowLoop.Open(vsync: false);
        Raylib.SetTargetFPS(0);
        Screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _renderer = new SceneRenderer();
        _cubes = _world.Rendering.Renderers.Items
            .Select(r => (r.Transform.Position, r.Transform.LossyScale, Colours.ToRaylib(r.Color)))
            .ToArray();
        var t = RenderSettings.FindRenderingCamera(_world)!.Transform;
        // The library's camera is right-handed, so its picture is the mirror image, which costs the same.
        _camera = new Camera3D(t.Position, t.Position + t.Forward, Vector3.UnitY, 60, CameraProjection.Perspective);
    }

    public Vector2 Screen { get; }

    public int Boxes => _cubes.Length;

    /// <summary>Boxes the renderer drew in its last frame, after culling.</summary>
    public int Visible => _renderer.DrawnCount;

    public void RendererFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        _renderer.Draw(_world, Screen, Vector3.Zero);
        Raylib.EndDrawing();
    }

    public void BareFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(_camera);
        foreach (var (p, s, c) in _cubes) Raylib.DrawCube(p, s.X, s.Y, s.Z, c);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        Raylib.CloseWindow();
    }
}
