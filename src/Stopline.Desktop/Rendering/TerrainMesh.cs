/*
 * Turns the height grid into two upward-facing triangles per cell, starting at the local origin
 * rather than centred on it.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Desktop.Rendering;

/// <summary>A height field as flat-shaded triangles over its local x–z extent; UVs run 0..1 across it.</summary>
internal static class TerrainMesh
{
    public static MeshData Build(HeightField field)
    {
        ArgumentNullException.ThrowIfNull(field);
        var m = new MeshData();
        var n = field.Resolution;
        // n samples span n − 1 cells, so a usable field needs n of at least 2.
        float dx = field.Width / (n - 1), dz = field.Depth / (n - 1);
        // Heights are stored row by row along x: with n = 3, P(2, 1) reads index 5.
        Vector3 P(int x, int z) => new(x * dx, field.Heights[z * n + x], z * dz);
        Vector2 Uv(int x, int z) => new((float)x / (n - 1), (float)z / (n - 1));
        for (var z = 0; z < n - 1; z++)
        {
            for (var x = 0; x < n - 1; x++)
            {
                m.Triangle(P(x, z), P(x, z + 1), P(x + 1, z + 1), Uv(x, z), Uv(x, z + 1), Uv(x + 1, z + 1));
                m.Triangle(P(x, z), P(x + 1, z + 1), P(x + 1, z), Uv(x, z), Uv(x + 1, z + 1), Uv(x + 1, z));
            }
        }
        return m;
    }
}
