using System.Numerics;
using Raylib_cs;
using Stopline.Desktop.Loop;

namespace Stopline.Desktop.UI;

/// <summary>The game's icon for desktop menus and launchers: the bus icon in the splash's yellow on a rounded square
/// of sky over a road. Drawn four times larger in a hidden window and scaled down, so its edges are smooth.</summary>
internal static class AppIcon
{
    public const int Size = 256;
    private const int Oversample = 4;
    private static readonly Color Sky = new(74, 144, 226, 255);
    private static readonly Color Road = new(58, 62, 70, 255);
    private static readonly Color Yellow = new(251, 183, 36, 255);

    /// <summary>Writes the icon as a PNG; 0 when written, 1 (with the reason on stderr) when not.</summary>
    public static int Write(string file)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowLoop.MinWidth, WindowLoop.MinHeight, WindowLoop.Title);
        try
        {
            var image = Paint(Size * Oversample);
            Raylib.ImageResize(ref image, Size, Size);
            var saved = Raylib.ExportImage(image, file);
            Raylib.UnloadImage(image);
            if (saved) return 0;
            Console.Error.WriteLine($"could not write the icon {file}");
            return 1;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static Image Paint(int size)
    {
        var target = Raylib.LoadRenderTexture(size, size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        var square = new Rectangle(0, 0, size, size);
        Raylib.DrawRectangleRounded(square, 0.3f, 16, Sky);
        Raylib.DrawRectangleRounded(new Rectangle(0, size * 0.62f, size, size * 0.38f), 0.45f, 16, Road);
        Raylib.DrawRectangleRec(new Rectangle(0, size * 0.62f, size, size * 0.12f), Road);
        IconPainter.Draw("bus", new Rectangle(new Vector2(size * 0.06f), new Vector2(size * 0.88f)), Yellow);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // Render targets are stored bottom row first.
        Raylib.ImageFlipVertical(ref image);
        return image;
    }
}
