using System.Numerics;
using Stopline.Engine;

namespace Stopline.Desktop.Rendering;

/// <summary>Turns a world matrix into the instance matrix the lit shader reads: transposed to the library's
/// column-vector layout, with the colours, the emissive flag and the alpha in the row that an affine transform leaves
/// constant.</summary>
internal static class InstanceData
{
    public static Matrix4x4 Pack(in Matrix4x4 world, MeshRenderer renderer)
    {
        var m = Matrix4x4.Transpose(world);
        m.M41 = PackColour(renderer.Color);
        m.M42 = PackColour(renderer.PatternColor);
        m.M43 = renderer.Emissive ? 1 : 0;
        m.M44 = Math.Clamp(renderer.Color.A, 0, 1);
        return m;
    }

    /// <summary>8 bits per channel in one float (24 bits are exact).</summary>
    public static bool IsTransparent(MeshRenderer renderer) => renderer.Color.A < 0.999f;

    public static float PackColour(Color c) =>
        Channel(c.R) * 65536 + Channel(c.G) * 256 + Channel(c.B);

    private static int Channel(float v) => (int)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
