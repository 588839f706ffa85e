using System.Numerics;

namespace Stopline.Desktop.Rendering;

/// <summary>Triangles, three corners each with a position and a UV. Faces are wound so that the cross product of
/// their edges (b − a) × (c − a) points outwards.</summary>
internal sealed class MeshData
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector2> _uvs = [];

    public int VertexCount => _positions.Count;

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector2> Uvs => _uvs;

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        _positions.Add(a);
        _positions.Add(b);
        _positions.Add(c);
        _uvs.Add(ua);
        _uvs.Add(ub);
        _uvs.Add(uc);
    }

    /// <summary>A quad a-b-c-d in order round its edge, with UVs (0,0) (1,0) (1,1) (0,1) scaled by <paramref name="uvScale"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvScale)
    {
        var ub = new Vector2(uvScale.X, 0);
        var uc = uvScale;
        var ud = new Vector2(0, uvScale.Y);
        Triangle(a, b, c, Vector2.Zero, ub, uc);
        Triangle(a, c, d, Vector2.Zero, uc, ud);
    }

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in _positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
