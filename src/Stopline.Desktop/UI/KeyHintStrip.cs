/*
 * Draws one line of key hints centred on the bottom edge of the window, with sizes kept in canvas
 * units and multiplied by the UI scale.
 */
using Raylib_cs;
using Stopline.Engine;
using EngineColor = Stopline.Engine.Color;

namespace Stopline.Desktop.UI;

/// <summary>Draws the key-hint line on a slim translucent bar at the bottom centre, as wide as the line.</summary>
internal static class KeyHintStrip
{
    private const float Height = 22f;
    private const float FontSize = 15f;
    private const float Padding = 12f;

    public static void Draw(UiRenderer ui, string line, UISystem system)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(system);
        if (line.Length == 0) return;
        var scale = system.Scale;
        var size = system.ScreenSize;
        // The bar never gets wider than the screen; DrawText then shrinks a line wider than the
        // bar, because its style sets FitWidth.
        var width = MathF.Min(size.X, ui.MeasureText(line, FontSize * scale) + 2 * Padding * scale);
        var r = new Rectangle((size.X - width) / 2, size.Y - Height * scale, width, Height * scale);
        Raylib.DrawRectangleRounded(r, 0.5f, 6, new Raylib_cs.Color(0, 0, 0, 110));
        ui.DrawText(line, new TextStyle(FontSize, false, TextAlign.Center, true), r, scale, new EngineColor(1, 1, 1, 0.85f));
    }
}
