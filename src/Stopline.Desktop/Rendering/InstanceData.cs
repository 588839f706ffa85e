using System.Numerics;
using Stopline.Engine;

namespace Stopline.Desktop.Rendering;

/// <summary>Turns a world matrix into the instance matrix the lit shader reads: transposed to the library's
/// column-vector layout, with the colours, the emissive flag and the alpha in the row that an affine transform leaves
/// constant. The emissive value is the surface's brightness when it ignores the light: 1 for emissive surfaces, more
/// for lit lamps; 0 means lit by the scene, as unlit lamps are, in a darkened colour.</summary>
internal static class InstanceData
{
    public static Matrix4x4 Pack(in Matrix4x4 world, MeshRenderer renderer) =>
        Pack(world, renderer.Lamp == LampState.Off ? Dimmed(renderer.Color) : renderer.Color, renderer.PatternColor, Glow(renderer));

    public static Matrix4x4 Pack(in Matrix4x4 world, Color color, Color patternColor, float glow)
    {
        var m = Matrix4x4.Transpose(world);
        m.M41 = PackColour(color);
        m.M42 = PackColour(patternColor);
        m.M43 = glow;
        m.M44 = Math.Clamp(color.A, 0, 1);
        return m;
    }

    public const float LitLampGlow = 1.4f;

    /// <summary>The colour of a dark lamp's lens.</summary>
    public static Color Dimmed(Color c) => new(c.R * 0.4f, c.G * 0.4f, c.B * 0.4f, c.A);

    public static float Glow(MeshRenderer renderer) => renderer.Lamp switch
    {
        LampState.On => LitLampGlow,
        LampState.Off => 0,
        _ => renderer.Emissive ? 1 : 0,
    };

    /// <summary>8 bits per channel in one float (24 bits are exact).</summary>
    public static bool IsTransparent(MeshRenderer renderer) => renderer.Color.A < 0.999f;

    public static float PackColour(Color c) =>
        Channel(c.R) * 65536 + Channel(c.G) * 256 + Channel(c.B);

    private static int Channel(float v) => (int)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
