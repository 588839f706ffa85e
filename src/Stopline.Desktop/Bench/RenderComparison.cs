using System.Numerics;
using Raylib_cs;
using Stopline.Desktop.Loop;
using Stopline.Desktop.Rendering;
using Stopline.Engine;

namespace Stopline.Desktop.Bench;

/// <summary>One window at 1280×720 without a frame cap and the bench scene, drawn a frame at a time either through
/// the renderer (as before the quality levels: no shadows, smoothing or detail) or as the bare loop of the library's
/// cube calls over the same boxes.</summary>
internal sealed class RenderComparison : IDisposable
{
    private readonly World _world;
    private readonly SceneRenderer _renderer;
    private readonly BareCubeLoop _bare;

    public RenderComparison()
    {
        _world = BenchScene.Build();
        WindowLoop.Open(vsync: false);
        Raylib.SetTargetFPS(0);
        Screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _renderer = new SceneRenderer { Override = PictureSettings.Plain };
        _bare = new BareCubeLoop(_world);
    }

    public Vector2 Screen { get; }

    public int Boxes => _bare.Boxes;

    /// <summary>Boxes the renderer drew in its last frame, after culling.</summary>
    public int Visible => _renderer.DrawnCount;

    public void RendererFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        _renderer.Draw(_world, Screen, Vector3.Zero);
        Raylib.EndDrawing();
    }

    public void BareFrame() => _bare.Frame();

    public void Dispose()
    {
        _renderer.Dispose();
        Raylib.CloseWindow();
    }
}
