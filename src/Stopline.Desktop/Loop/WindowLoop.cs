using System.Numerics;
using Raylib_cs;
using Stopline.Desktop.Audio;
using Stopline.Desktop.Input;
using Stopline.Desktop.Rendering;
using Stopline.Desktop.Rendering.Overlay;
using Stopline.Desktop.UI;
using Stopline.Engine;

namespace Stopline.Desktop.Loop;

/// <summary>The windowed game: read input, step the world with the real frame time, play audio, draw the scene,
/// the UI and the key hints; until the window closes, the game quits or the frame budget is spent.</summary>
internal static class WindowLoop
{
    public const int Width = 1280;
    public const int Height = 720;
    public const string Title = "Stopline";

    /// <summary>The smallest window the interface stays readable in (0.6 of the reference canvas: its smallest text,
    /// 15 units, is 9 pixels high there); the window refuses to be made smaller.</summary>
    public const int MinWidth = 768;

    public const int MinHeight = 432;

    /// <summary>The longest frame fed to the world, so a stall does not become one huge step.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Frames per second while the game asks for no particular rate.</summary>
    public const int DefaultFps = 60;

    /// <summary>Runs the window; <paramref name="drive"/>, when given, moves the world each frame instead of the
    /// window's input and clock (a scripted run) and returns the world to show from then on (a new one when the
    /// script started the game again), or null to end the loop; <paramref name="saveAs"/>, when given, names the file
    /// each drawn frame is saved in as PNG, or null to save none. F3 switches the debug overlay on and off
    /// (<paramref name="overlay"/>: on from the start).</summary>
    public static int Run(World world, int? frames, string? screenshot, (int Width, int Height)? size = null, Func<World?>? drive = null, Func<string?>? saveAs = null, bool overlay = false)
    {
        ArgumentNullException.ThrowIfNull(world);
        Open(size: size);
        // Bodies are drawn between physics steps at blended poses, so motion is smooth at any frame rate.
        world.Physics.Interpolation = true;
        var audio = RaylibAudioOutput.Open(world.Log);
        world.Audio.Output = audio;
        var shake = new ScreenShake();
        world.Device.Vibrated += shake.Start;
        world.Device.CopyText = Raylib.SetClipboardText;
        try
        {
            using var fonts = new Fonts(world.Log.Info);
            using var scene = new SceneRenderer();
            var ui = new UiRenderer(fonts);
            var uiFrame = new UiFrame();
            var input = new WindowInput();
            var hints = new KeyHints();
            var debug = new DebugOverlay { Visible = overlay };
            var targetFps = 0;
            for (var n = 0; !Raylib.WindowShouldClose() && !world.Device.QuitRequested; n++)
            {
                var dt = Math.Min(Raylib.GetFrameTime(), MaxFrameTime);
                var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                world.UI.ScreenSize = screen;
                if (drive is null)
                {
                    input.Update(world, uiFrame.Elements);
                    world.Step(dt);
                }
                else if (drive() is { } next)
                {
                    if (next != world) world = Switch(world, next, audio, shake);
                }
                else break;
                audio?.Update(world.Audio);
                uiFrame.Capture(world);
                if (Raylib.IsKeyPressed(KeyboardKey.F3)) debug.Visible = !debug.Visible;

                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                scene.Draw(world, screen, shake.Advance(dt));
                debug.Draw(world, screen);
                ui.Draw(uiFrame, world.Time.UnscaledTime);
                KeyHintStrip.Draw(ui, hints.For(uiFrame.Elements, input.Map), world.UI);
                var last = frames is { } limit && n + 1 >= limit;
                if (((last ? screenshot : null) ?? saveAs?.Invoke()) is { } file) Screenshot.Save(file);
                Raylib.EndDrawing();
                if (last) break;
                if (world.Time.TargetFrameRate != targetFps)
                {
                    targetFps = world.Time.TargetFrameRate;
                    Raylib.SetTargetFPS(targetFps > 0 ? targetFps : DefaultFps);
                }
            }
        }
        finally
        {
            world.Device.Vibrated -= shake.Start;
            world.Audio.Output = null;
            audio?.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static World Switch(World from, World to, RaylibAudioOutput? audio, ScreenShake shake)
    {
        from.Device.Vibrated -= shake.Start;
        from.Audio.Output = null;
        to.Audio.Output = audio;
        to.Device.Vibrated += shake.Start;
        to.Device.CopyText = Raylib.SetClipboardText;
        return to;
    }

    /// <summary>Opens the window; Esc belongs to the game (pause), not to closing.</summary>
    public static void Open(bool vsync = true, (int Width, int Height)? size = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        var (width, height) = size ?? (Width, Height);
        Raylib.InitWindow(Math.Max(width, MinWidth), Math.Max(height, MinHeight), Title);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(DefaultFps);
    }
}
