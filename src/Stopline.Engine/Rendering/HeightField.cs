using System.Numerics;

namespace Stopline.Engine;

/// <summary>A grid of heights over <see cref="Width"/> × <see cref="Depth"/> metres in the local x–z plane, starting at
/// the local origin. Vehicles follow it; the renderer draws it as a terrain.</summary>
public sealed class HeightField
{
    public HeightField(int resolution, float width, float depth, Func<float, float, float> height)
    {
        ArgumentNullException.ThrowIfNull(height);
        ArgumentOutOfRangeException.ThrowIfLessThan(resolution, 2);
        Resolution = resolution;
        Width = width;
        Depth = depth;
        Heights = new float[resolution * resolution];
        for (var z = 0; z < resolution; z++)
            for (var x = 0; x < resolution; x++)
                Heights[z * resolution + x] = height(x * width / (resolution - 1), z * depth / (resolution - 1));
    }

    /// <summary>Samples per side.</summary>
    public int Resolution { get; }

    public float Width { get; }

    public float Depth { get; }

    /// <summary>Row-major heights, row z, column x.</summary>
    public float[] Heights { get; }

    /// <summary>Bilinear height at local (x, z), clamped to the field.</summary>
    public float SampleHeight(float x, float z)
    {
        var fx = Math.Clamp(x / Width * (Resolution - 1), 0, Resolution - 1);
        var fz = Math.Clamp(z / Depth * (Resolution - 1), 0, Resolution - 1);
        int x0 = (int)fx, z0 = (int)fz;
        int x1 = Math.Min(x0 + 1, Resolution - 1), z1 = Math.Min(z0 + 1, Resolution - 1);
        float tx = fx - x0, tz = fz - z0;
        var a = Heights[z0 * Resolution + x0] + (Heights[z0 * Resolution + x1] - Heights[z0 * Resolution + x0]) * tx;
        var b = Heights[z1 * Resolution + x0] + (Heights[z1 * Resolution + x1] - Heights[z1 * Resolution + x0]) * tx;
        return a + (b - a) * tz;
    }

    /// <summary>The surface normal at local (x, z).</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        // Central differences over one cell each way, kept inside the field (one-sided at its edges).
        x = Math.Clamp(x, 0, Width);
        z = Math.Clamp(z, 0, Depth);
        float x0 = Math.Clamp(x - Width / (Resolution - 1), 0, Width), x1 = Math.Clamp(x + Width / (Resolution - 1), 0, Width);
        float z0 = Math.Clamp(z - Depth / (Resolution - 1), 0, Depth), z1 = Math.Clamp(z + Depth / (Resolution - 1), 0, Depth);
        var slopeX = (SampleHeight(x1, z) - SampleHeight(x0, z)) / (x1 - x0);
        var slopeZ = (SampleHeight(x, z1) - SampleHeight(x, z0)) / (z1 - z0);
        return Vector3.Normalize(new Vector3(-slopeX, 1, -slopeZ));
    }
}
