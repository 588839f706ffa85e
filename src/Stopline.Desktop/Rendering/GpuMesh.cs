using Raylib_cs;

namespace Stopline.Desktop.Rendering;

/// <summary>Uploads <see cref="MeshData"/> to the GPU as a non-indexed Raylib mesh.</summary>
internal static class GpuMesh
{
    public static unsafe Mesh Upload(MeshData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var n = data.VertexCount;
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = n / 3,
            Vertices = Raylib.New<float>((uint)(n * 3)),
            Normals = Raylib.New<float>((uint)(n * 3)),
            TexCoords = Raylib.New<float>((uint)(n * 2)),
        };
        for (var i = 0; i < n; i++)
        {
            var p = data.Positions[i];
            var normal = data.NormalAt(i);
            var uv = data.Uvs[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = normal.X;
            mesh.Normals[i * 3 + 1] = normal.Y;
            mesh.Normals[i * 3 + 2] = normal.Z;
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
