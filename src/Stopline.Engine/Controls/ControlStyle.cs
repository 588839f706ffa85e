/*
 * Holds the shared look of the driving panel, read while DrivingControlsBuilder and UiElements
 * create it and again by VehicleControls as it recolours indicators. The sizes also feed the
 * builder's offsets, so changing one moves neighbouring controls.
 */
namespace Stopline.Engine;

/// <summary>Colours and sizes of the driving panel (canvas units at the 1280×720 reference).</summary>
internal static class ControlStyle
{
    public static readonly Color Pad = new(0.08f, 0.09f, 0.11f, 0.55f);
    public static readonly Color PadOutline = new(1, 1, 1, 0.35f);
    public static readonly Color Accent = Color.Hex("#FFC629");
    public static readonly Color AccentIcon = Color.Hex("#1E1E24");
    public static readonly Color Brake = Color.Hex("#D8433B");
    public static readonly Color Icon = Color.White;
    public static readonly Color IndicatorLit = Color.Hex("#FF9A1F");

    public const float PedalSize = 128;
    public const float ArrowSize = 124;
    public const float WheelSize = 240;
    public const float SmallSize = 76;
    public const float Margin = 36;
}
