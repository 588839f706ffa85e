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
            var centroid = (mesh.Positions[i] + mesh.Positions[i + 1] + mesh.Positions[i + 2]) / 3;
            var outward = shape == MeshShape.Plane ? Vector3.UnitY : centroid;
            Assert.True(Vector3.Dot(mesh.NormalAt(i), outward) > 0, $"{shape} face {i / 3} faces inwards");
        }
        var (min, max) = mesh.Bounds();
        Assert.Equal(new Vector3(-0.5f, -halfHeight, -0.5f), min, new Vector3Comparer());
        Assert.Equal(new Vector3(0.5f, halfHeight, 0.5f), max, new Vector3Comparer());
    }

    [Fact]
    public void Terrain_follows_its_heights_and_faces_up()
    {
        var field = new HeightField(5, 8, 4, (x, z) => x * 0.5f + z);

        var mesh = TerrainMesh.Build(field);

        Assert.Equal(4 * 4 * 6, mesh.VertexCount);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            Assert.Equal(field.SampleHeight(p.X, p.Z), p.Y, 4);
            Assert.True(mesh.NormalAt(i).Y > 0);
        }
        Assert.Equal((new Vector3(0, 0, 0), new Vector3(8, 8, 4)), mesh.Bounds());
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector3 v) => 0;
    }
}
