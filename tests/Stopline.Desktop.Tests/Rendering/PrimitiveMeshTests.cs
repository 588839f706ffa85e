/*
 * Checks the geometry built for drawing: the unit shapes, the terrain and the index lists made by
 * GpuMesh.Index. Meshes are flat lists of triangles, three vertices to each, and both the loops
 * and FaceNormal rely on that layout. Facing is judged from the order of the vertices, so a
 * triangle wound the wrong way fails.
 */
using System.Numerics;
using Stopline.Desktop.Rendering;
using Stopline.Engine;

namespace Stopline.Desktop.Tests.Rendering;

public class PrimitiveMeshTests
{
    [Theory]
    [InlineData(MeshShape.Box, 36, 0.5f)]
    [InlineData(MeshShape.Cylinder, 240, 0.5f)]
    [InlineData(MeshShape.Sphere, 1080, 0.5f)]
    [InlineData(MeshShape.Plane, 6, 0f)]
    public void Unit_primitives_face_outwards_within_their_unit_size(MeshShape shape, int vertices, float halfHeight)
    {
        var mesh = PrimitiveMeshes.For(shape);

        Assert.Equal(vertices, mesh.VertexCount);
        for (var i = 0; i < mesh.VertexCount; i += 3)
        {
            // The solid shapes are convex and centred on the origin, so the middle of a face also
            // points outwards. The plane lies through the origin, where that gives no direction,
            // so up is used instead.
            var centroid = (mesh.Positions[i] + mesh.Positions[i + 1] + mesh.Positions[i + 2]) / 3;
            var outward = shape == MeshShape.Plane ? Vector3.UnitY : centroid;
            Assert.True(Vector3.Dot(FaceNormal(mesh, i), outward) > 0, $"{shape} face {i / 3} faces inwards");
        }
        var (min, max) = mesh.Bounds();
        Assert.Equal(new Vector3(-0.5f, -halfHeight, -0.5f), min, new Vector3Comparer());
        Assert.Equal(new Vector3(0.5f, halfHeight, 0.5f), max, new Vector3Comparer());
    }

    [Fact]
    public void Terrain_follows_its_heights_and_faces_up()
    {
        // Five samples a side make 4 by 4 cells of two triangles each, 96 vertices in all. Over 8
        // by 4 units the height rises to 8 * 0.5 + 4 = 8 at the far corner, the top of the
        // expected bounds.
        var field = new HeightField(5, 8, 4, (x, z) => x * 0.5f + z);

        var mesh = TerrainMesh.Build(field);

        Assert.Equal(4 * 4 * 6, mesh.VertexCount);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            Assert.Equal(field.SampleHeight(p.X, p.Z), p.Y, 4);
            Assert.True(FaceNormal(mesh, i).Y > 0);
        }
        Assert.Equal((new Vector3(0, 0, 0), new Vector3(8, 8, 4)), mesh.Bounds());
    }

    /// <summary>
    /// A corner is a position together with its texture coordinate. A box has 8 positions but may
    /// need 24 corners, four on each of six faces.
    /// </summary>
    [Theory]
    [InlineData(MeshShape.Box, 24)]
    [InlineData(MeshShape.Sphere, 21 * 11)]
    [InlineData(MeshShape.Plane, 4)]
    public void Indexing_shares_corners_and_keeps_every_triangle(MeshShape shape, int atMost)
    {
        var mesh = PrimitiveMeshes.For(shape);

        var (distinct, indices) = GpuMesh.Index(mesh);

        Assert.InRange(distinct.Count, 3, atMost);
        Assert.Equal(distinct.Count, distinct.Distinct().Count());
        Assert.NotNull(indices);
        // Following the indices must give back the original vertices in order, so no triangle is
        // lost, moved or turned round.
        for (var i = 0; i < mesh.VertexCount; i++)
            Assert.Equal((mesh.Positions[i], mesh.Uvs[i]), distinct[indices[i]]);
    }

    [Fact]
    public void A_terrain_too_large_for_short_indices_stays_unindexed()
    {
        // 300 samples a side give 90,000 grid points, more than the 65,536 a 16-bit index can
        // reach. The corners then stay as the full vertex list.
        var mesh = TerrainMesh.Build(new HeightField(300, 300, 300, (x, z) => 0));

        var (corners, indices) = GpuMesh.Index(mesh);

        Assert.Null(indices);
        Assert.Equal(mesh.VertexCount, corners.Count);
    }

    private static Vector3 FaceNormal(MeshData mesh, int vertex)
    {
        // Steps back to the first vertex of the triangle, so any of its three will do: vertex 7
        // gives 7 - 1 = 6.
        var t = vertex - vertex % 3;
        return Vector3.Normalize(Vector3.Cross(mesh.Positions[t + 1] - mesh.Positions[t], mesh.Positions[t + 2] - mesh.Positions[t]));
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that differ slightly count as equal, and equal values must share a hash, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
