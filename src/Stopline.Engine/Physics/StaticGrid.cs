using System.Numerics;

namespace Stopline.Engine;

/// <summary>The broad phase for boxes without a body: a uniform grid over the ground plane (x–z) hashed into a
/// dictionary of cells. A box is filed under every cell its bounds touch; a box spanning more than
/// <see cref="MaxCellsPerBox"/> cells is kept in a short list of large boxes tested on every query instead.
/// Queries stamp each proxy so a box filed under several cells is reported once.</summary>
internal sealed class StaticGrid(float cellSize)
{
    private const long MaxCellsPerBox = 64;

    private readonly Dictionary<(int X, int Z), List<ColliderProxy>> _cells = [];
    private readonly List<ColliderProxy> _large = [];
    private readonly float _inverseCell = 1f / cellSize;
    private int _stamp;

    /// <summary>Bounds of every box ever filed (it only grows), to clip long rays.</summary>
    private Aabb _extent = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public float CellSize { get; } = cellSize;

    public void Add(ColliderProxy proxy)
    {
        var range = RangeOf(proxy.Bounds);
        proxy.Cells = range;
        proxy.InGrid = true;
        _extent = _extent.Union(proxy.Bounds);
        proxy.IsLarge = range.CellCount > MaxCellsPerBox;
        if (proxy.IsLarge)
        {
            _large.Add(proxy);
            return;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                if (!_cells.TryGetValue((x, z), out var list)) _cells[(x, z)] = list = [];
                list.Add(proxy);
            }
    }

    public void Remove(ColliderProxy proxy)
    {
        if (!proxy.InGrid) return;
        proxy.InGrid = false;
        if (proxy.IsLarge)
        {
            _large.Remove(proxy);
            return;
        }
        var range = proxy.Cells;
        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var z = range.MinZ; z <= range.MaxZ; z++)
                if (_cells.TryGetValue((x, z), out var list)) list.Remove(proxy);
    }

    /// <summary>Refiles a box whose bounds changed; nothing to do while it stays within the same cells.</summary>
    public void Move(ColliderProxy proxy)
    {
        _extent = _extent.Union(proxy.Bounds);
        if (proxy.InGrid && RangeOf(proxy.Bounds) == proxy.Cells) return;
        Remove(proxy);
        Add(proxy);
    }

    /// <summary>Appends the boxes whose bounds overlap <paramref name="bounds"/>.</summary>
    public void Query(in Aabb bounds, List<ColliderProxy> results)
    {
        var stamp = ++_stamp;
        foreach (var proxy in _large)
            if (proxy.Bounds.Overlaps(bounds)) results.Add(proxy);
        var range = RangeOf(bounds);
        if (range.CellCount > MaxCellsPerBox * 16)
        {
            QueryAllCells(bounds, stamp, results);
            return;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var z = range.MinZ; z <= range.MaxZ; z++)
                if (_cells.TryGetValue((x, z), out var list))
                    Collect(list, bounds, stamp, results);
    }

    /// <summary>Visits the boxes of the large list and then of each grid cell the ray crosses, in order along the
    /// ray, until a cell starts beyond the distance <paramref name="visit"/> has narrowed the search to.</summary>
    public void Raycast(Vector3 origin, Vector3 direction, float maxDistance, RayVisitor visit)
    {
        var stamp = ++_stamp;
        var limit = maxDistance;
        foreach (var proxy in _large) limit = visit(proxy, limit);
        if (!ClipToExtent(origin, direction, ref limit, out var start)) return;

        var p = origin + direction * start;
        int cx = Cell(p.X), cz = Cell(p.Z);
        int stepX = Math.Sign(direction.X), stepZ = Math.Sign(direction.Z);
        var nextX = NextBoundary(p.X, cx, stepX, direction.X, start);
        var nextZ = NextBoundary(p.Z, cz, stepZ, direction.Z, start);
        var deltaX = stepX == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.X);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.Z);
        var cellStart = start;
        while (cellStart <= limit)
        {
            if (_cells.TryGetValue((cx, cz), out var list))
                foreach (var proxy in list)
                {
                    if (proxy.QueryStamp == stamp) continue;
                    proxy.QueryStamp = stamp;
                    limit = visit(proxy, limit);
                }
            if (nextX < nextZ)
            {
                cellStart = nextX;
                nextX += deltaX;
                cx += stepX;
            }
            else
            {
                if (float.IsPositiveInfinity(nextZ)) return;
                cellStart = nextZ;
                nextZ += deltaZ;
                cz += stepZ;
            }
        }
    }

    private void QueryAllCells(in Aabb bounds, int stamp, List<ColliderProxy> results)
    {
        foreach (var list in _cells.Values) Collect(list, bounds, stamp, results);
    }

    private static void Collect(List<ColliderProxy> list, in Aabb bounds, int stamp, List<ColliderProxy> results)
    {
        foreach (var proxy in list)
        {
            if (proxy.QueryStamp == stamp) continue;
            proxy.QueryStamp = stamp;
            if (proxy.Bounds.Overlaps(bounds)) results.Add(proxy);
        }
    }

    /// <summary>Narrows the ray to the part inside the filed boxes' extent (in x–z); false when it misses it.</summary>
    private bool ClipToExtent(Vector3 origin, Vector3 direction, ref float limit, out float start)
    {
        start = 0;
        var ext = _extent;
        if (ext.Min.X > ext.Max.X) return false;
        if (!Slab(origin.X, direction.X, ext.Min.X, ext.Max.X, ref start, ref limit)) return false;
        return Slab(origin.Z, direction.Z, ext.Min.Z, ext.Max.Z, ref start, ref limit);
    }

    private static bool Slab(float o, float d, float min, float max, ref float start, ref float end)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        var t0 = (min - o) / d;
        var t1 = (max - o) / d;
        if (t0 > t1) (t0, t1) = (t1, t0);
        start = MathF.Max(start, t0);
        end = MathF.Min(end, t1);
        return start <= end;
    }

    private float NextBoundary(float p, int cell, int step, float d, float start) =>
        step == 0 ? float.PositiveInfinity : start + ((cell + (step > 0 ? 1 : 0)) * CellSize - p) / d;

    private GridRange RangeOf(in Aabb bounds) =>
        new(Cell(bounds.Min.X), Cell(bounds.Min.Z), Cell(bounds.Max.X), Cell(bounds.Max.Z));

    private int Cell(float v) => (int)Math.Clamp(MathF.Floor(v * _inverseCell), -1e8f, 1e8f);

}

/// <summary>Tests one box against a ray and returns the distance the search is narrowed to (a closer hit, or
/// the limit it was given).</summary>
internal delegate float RayVisitor(ColliderProxy proxy, float limit);
