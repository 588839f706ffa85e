using System.Numerics;
using Raylib_cs;
using Stopline.Engine;

namespace Stopline.Desktop.Rendering.Overlay;

/// <summary>The debug overlay (F3 in the window, off at the start): <see cref="DebugScene"/>'s lines and labels drawn
/// over the picture from the rendering camera, through walls, with a key to the colours. It only reads the world.</summary>
internal sealed class DebugOverlay
{
    private const int FontSize = 10;
    private const float NearW = 0.1f;

    /// <summary>Labels farther than this from the camera are left out, so the near ones stay readable.</summary>
    private const float LabelDistance = 120f;

    private readonly DebugPicture _picture = new();

    public bool Visible { get; set; }

    public void Draw(World world, Vector2 screen)
    {
        if (!Visible || RenderSettings.FindRenderingCamera(world) is not { } camera) return;
        DebugScene.Collect(world, _picture, camera);
        var eye = camera.Transform.Position;
        var viewProjection = ViewMath.View(eye, camera.Transform.Rotation)
            * ViewMath.Projection(camera.FieldOfView, screen.X / Math.Max(1, screen.Y), camera.NearClip, camera.FarClip);
        foreach (var line in _picture.Lines)
            if (Segment(line.From, line.To, viewProjection, screen) is var (a, b))
                Raylib.DrawLineEx(a, b, 1.5f, Colours.ToRaylib(line.Colour));
        foreach (var label in _picture.Labels)
        {
            if (Vector3.Distance(label.At, eye) > LabelDistance || ViewMath.ToScreen(label.At, viewProjection, screen) is not { } at) continue;
            var width = Raylib.MeasureText(label.Text, FontSize);
            Raylib.DrawRectangle((int)at.X - 2, (int)at.Y - 1, width + 4, FontSize + 2, new Raylib_cs.Color(0, 0, 0, 150));
            Raylib.DrawText(label.Text, (int)at.X, (int)at.Y, FontSize, Colours.ToRaylib(label.Colour));
        }
        Raylib.DrawText("F3 debug: triggers by tag, markers (white), walker paths (cyan), clip paths (pink), cameras (yellow); dim = off",
            8, (int)screen.Y - 28, FontSize, Raylib_cs.Color.White);
    }

    /// <summary>A world segment in pixels, cut at the camera's near side; null when it lies wholly behind.</summary>
    private static (Vector2, Vector2)? Segment(Vector3 from, Vector3 to, Matrix4x4 viewProjection, Vector2 screen)
    {
        var a = Vector4.Transform(new Vector4(from, 1), viewProjection);
        var b = Vector4.Transform(new Vector4(to, 1), viewProjection);
        if (a.W < NearW && b.W < NearW) return null;
        if (a.W < NearW) a = Vector4.Lerp(a, b, (NearW - a.W) / (b.W - a.W));
        else if (b.W < NearW) b = Vector4.Lerp(b, a, (NearW - b.W) / (a.W - b.W));
        return (Pixels(a, screen), Pixels(b, screen));
    }

    private static Vector2 Pixels(Vector4 clip, Vector2 screen) =>
        new((clip.X / clip.W + 1) * 0.5f * screen.X, (1 - clip.Y / clip.W) * 0.5f * screen.Y);
}
