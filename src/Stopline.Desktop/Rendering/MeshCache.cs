using System.Numerics;
using Raylib_cs;
using Stopline.Engine;

namespace Stopline.Desktop.Rendering;

/// <summary>A mesh on the GPU with the bounding sphere of its vertices in local units.</summary>
internal sealed record CachedMesh(int Id, Mesh Mesh, Vector3 LocalCentre, float LocalRadius);

/// <summary>One GPU mesh per primitive shape, built at start, and one per height field, built when first drawn and
/// freed once a new scene no longer uses it.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly CachedMesh[] _primitives;
    private readonly Dictionary<HeightField, CachedMesh> _terrains = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<HeightField> _inUse = new(ReferenceEqualityComparer.Instance);
    private readonly List<HeightField> _unused = [];
    private int _nextId;

    public MeshCache()
    {
        _primitives = new CachedMesh[(int)MeshShape.Terrain];
        for (var s = 0; s < _primitives.Length; s++) _primitives[s] = Create(PrimitiveMeshes.For((MeshShape)s));
    }

    public CachedMesh Plane => _primitives[(int)MeshShape.Plane];

    public CachedMesh? For(MeshRenderer renderer)
    {
        if (renderer.Shape != MeshShape.Terrain) return _primitives[(int)renderer.Shape];
        if (renderer.HeightField is not { } field) return null;
        if (!_terrains.TryGetValue(field, out var mesh)) _terrains[field] = mesh = Create(TerrainMesh.Build(field));
        return mesh;
    }

    /// <summary>Frees the terrain meshes that none of <paramref name="renderers"/> draws.</summary>
    public void KeepTerrainsOf(IReadOnlyList<MeshRenderer> renderers)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        _inUse.Clear();
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].HeightField is { } field) _inUse.Add(field);
        _unused.Clear();
        foreach (var field in _terrains.Keys)
            if (!_inUse.Contains(field)) _unused.Add(field);
        foreach (var field in _unused)
        {
            Raylib.UnloadMesh(_terrains[field].Mesh);
            _terrains.Remove(field);
        }
    }

    public void Dispose()
    {
        foreach (var m in _primitives.Concat(_terrains.Values)) Raylib.UnloadMesh(m.Mesh);
        _terrains.Clear();
    }

    private CachedMesh Create(MeshData data)
    {
        var (min, max) = data.Bounds();
        return new CachedMesh(_nextId++, GpuMesh.Upload(data), (min + max) / 2, (max - min).Length() / 2);
    }
}
