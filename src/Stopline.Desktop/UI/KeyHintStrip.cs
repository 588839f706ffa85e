using Raylib_cs;
using Stopline.Engine;
using EngineColor = Stopline.Engine.Color;

namespace Stopline.Desktop.UI;

/// <summary>Draws the key-hint line in a slim translucent strip along the bottom edge.</summary>
internal static class KeyHintStrip
{
    private const float Height = 26f;
    private const float FontSize = 16f;

    public static void Draw(UiRenderer ui, string line, UISystem system)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(system);
        if (line.Length == 0) return;
        var scale = system.Scale;
        var size = system.ScreenSize;
        var r = new Rectangle(0, size.Y - Height * scale, size.X, Height * scale);
        Raylib.DrawRectangleRec(r, new Raylib_cs.Color(0, 0, 0, 110));
        ui.DrawText(line, new TextStyle(FontSize, false, TextAlign.Center, true), r, scale, new EngineColor(1, 1, 1, 0.85f));
    }
}
