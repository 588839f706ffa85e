/*
 * Converts engine colours with float channels to Raylib's byte channels, optionally scaling alpha.
 */
using EngineColor = Stopline.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Stopline.Desktop.Rendering;

internal static class Colours
{
    public static RaylibColor ToRaylib(EngineColor c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static RaylibColor ToRaylib(EngineColor c, float alphaScale) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alphaScale));

    /// <summary>
    /// Out-of-range values are clamped first: 1.2 gives 255, 0.5 gives 128.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
