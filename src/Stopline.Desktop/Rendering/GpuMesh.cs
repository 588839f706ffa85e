using System.Numerics;
using Raylib_cs;

namespace Stopline.Desktop.Rendering;

/// <summary>Uploads <see cref="MeshData"/> to the GPU. Corners that share a position and UV become one indexed
/// vertex, so the vertex shader runs once per corner rather than once per triangle corner; a mesh with more corners
/// than 16-bit indices reach stays unindexed. The lit shader finds normals itself, so none are uploaded.</summary>
internal static class GpuMesh
{
    public static unsafe Mesh Upload(MeshData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var (corners, indices) = Index(data);
        var n = corners.Count;
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = data.VertexCount / 3,
            Vertices = Raylib.New<float>((uint)(n * 3)),
            TexCoords = Raylib.New<float>((uint)(n * 2)),
        };
        for (var i = 0; i < n; i++)
        {
            var (p, uv) = corners[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
        }
        if (indices is not null)
        {
            mesh.Indices = Raylib.New<ushort>((uint)indices.Length);
            indices.CopyTo(new Span<ushort>(mesh.Indices, indices.Length));
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The distinct corners and the triangle list over them, or every corner and no indices when there are
    /// too many distinct corners for 16-bit indices.</summary>
    public static (List<(Vector3 Position, Vector2 Uv)> Corners, ushort[]? Indices) Index(MeshData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var corners = new List<(Vector3, Vector2)>();
        var lookup = new Dictionary<(Vector3, Vector2), int>();
        var indices = new ushort[data.VertexCount];
        for (var i = 0; i < data.VertexCount; i++)
        {
            var corner = (data.Positions[i], data.Uvs[i]);
            if (!lookup.TryGetValue(corner, out var index))
            {
                index = corners.Count;
                if (index > ushort.MaxValue) return (Enumerable.Range(0, data.VertexCount).Select(v => (data.Positions[v], data.Uvs[v])).ToList(), null);
                lookup[corner] = index;
                corners.Add(corner);
            }
            indices[i] = (ushort)index;
        }
        return (corners, indices);
    }
}
