using System.Numerics;
using Stopline.Engine;

namespace Stopline.Desktop.Rendering;

/// <summary>Instances that share a mesh, a pattern and its UV transform, and are all opaque or all see-through,
/// drawn with one call.</summary>
internal sealed class InstanceBatch
{
    public CachedMesh Mesh { get; private set; } = null!;

    public SurfacePattern Pattern { get; private set; }

    public Vector2 Tiling { get; private set; }

    public Vector2 Offset { get; private set; }

    public bool Transparent { get; private set; }

    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[64];

    private float[] _distances = new float[64];

    public int Count { get; private set; }

    public void Reset(CachedMesh mesh, SurfacePattern pattern, Vector2 tiling, Vector2 offset, bool transparent)
    {
        (Mesh, Pattern, Tiling, Offset, Transparent, Count) = (mesh, pattern, tiling, offset, transparent, 0);
    }

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 transform, float distance)
    {
        if (Count == Transforms.Length)
        {
            var grown = new Matrix4x4[Count * 2];
            Array.Copy(Transforms, grown, Count);
            Transforms = grown;
            Array.Resize(ref _distances, Count * 2);
        }
        _distances[Count] = distance;
        Transforms[Count++] = transform;
    }

    /// <summary>Orders opaque instances nearest first, so the depth test spares the shading of hidden surfaces, and
    /// see-through ones farthest first, so they blend over what lies behind them.</summary>
    public void Sort()
    {
        Array.Sort(_distances, Transforms, 0, Count);
        if (Transparent) Array.Reverse(Transforms, 0, Count);
    }
}

/// <summary>Groups a frame's visible meshes into batches. Batches left empty by a frame go back to a pool, so
/// scrolling UV offsets, which make new keys every frame, allocate nothing once warm.</summary>
internal sealed class InstanceBatches
{
    private readonly Dictionary<(int Mesh, SurfacePattern Pattern, Vector2 Tiling, Vector2 Offset, bool Transparent), InstanceBatch> _batches = [];
    private readonly Stack<InstanceBatch> _pool = new();
    private readonly List<(int, SurfacePattern, Vector2, Vector2, bool)> _stale = [];

    public Dictionary<(int Mesh, SurfacePattern Pattern, Vector2 Tiling, Vector2 Offset, bool Transparent), InstanceBatch>.ValueCollection All => _batches.Values;

    /// <summary>Starts a frame: drops the batches the last frame left empty and empties the others.</summary>
    public void BeginFrame()
    {
        _stale.Clear();
        foreach (var (key, batch) in _batches)
        {
            if (batch.Count == 0) _stale.Add(key);
            batch.Clear();
        }
        foreach (var key in _stale)
        {
            _batches.Remove(key, out var batch);
            _pool.Push(batch!);
        }
    }

    public void Add(CachedMesh mesh, MeshRenderer renderer, in Matrix4x4 transform, float distance) =>
        Add(mesh, renderer.Pattern, renderer.Tiling, renderer.UvOffset, InstanceData.IsTransparent(renderer), transform, distance);

    /// <summary>Adds an instance that only its mesh tells apart (a shadow caster, drawn for its depth alone).</summary>
    public void Add(CachedMesh mesh, in Matrix4x4 transform, float distance) =>
        Add(mesh, SurfacePattern.None, Vector2.One, Vector2.Zero, false, transform, distance);

    private void Add(CachedMesh mesh, SurfacePattern pattern, Vector2 tiling, Vector2 offset, bool transparent, in Matrix4x4 transform, float distance)
    {
        var key = (mesh.Id, pattern, tiling, offset, transparent);
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = _pool.Count > 0 ? _pool.Pop() : new InstanceBatch();
            batch.Reset(mesh, pattern, tiling, offset, transparent);
            _batches[key] = batch;
        }
        batch.Add(transform, distance);
    }
}
