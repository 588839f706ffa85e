using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// What can hide a subject from a camera, as it is drawn: the opaque boxes of the scene at least 1 m high and 1 m
/// across (facades, walls, shelters, parked models), kept in a 16 m grid over the ground and gathered again at most
/// once a second of game time when renderers come or go; the solid boxes of the vehicles the shot log follows, where
/// they are now; and the ground of a height field. Boxes that are parts of followed subjects are left to those
/// subjects' solid boxes, and walkers hide nobody.
/// </summary>
public sealed class ShotOccluders
{
    private const float Cell = 16;
    private const float Smallest = 1;
    private const double RegatherSeconds = 1;
    private const int GroundSamples = 8;

    private readonly IReadOnlyList<ShotSubject> _subjects;
    private readonly HashSet<GameObject> _bodies;
    private readonly Dictionary<(int, int), List<Box>> _grid = [];
    private readonly HashSet<(int, int)> _visited = [];
    private int _version = -1;
    private double _gatheredAt = double.NegativeInfinity;

    /// <param name="subjects">The followed subjects: their solid boxes hide what is behind them where they are now.</param>
    public ShotOccluders(IReadOnlyList<ShotSubject> subjects)
    {
        _subjects = subjects ?? throw new ArgumentNullException(nameof(subjects));
        _bodies = [.. subjects.Select(s => s.Body)];
    }

    /// <summary>Whether something drawn stands between <paramref name="eye"/> and <paramref name="point"/> of
    /// <paramref name="body"/> (boxes the eye is inside do not count: a camera may ride in a bus).</summary>
    public bool Hides(Vector3 eye, Vector3 point, GameObject body)
    {
        Regather(body.World);
        var toPoint = point - eye;
        var length = toPoint.Length();
        if (length < 1e-4f) return false;
        var direction = toPoint / length;
        _visited.Clear();
        var steps = (int)MathF.Ceiling(length / (Cell / 2));
        for (var i = 0; i <= steps; i++)
        {
            var at = eye + direction * MathF.Min(i * Cell / 2, length);
            for (var dx = -1; dx <= 1; dx++)
                for (var dz = -1; dz <= 1; dz++)
                {
                    var key = (CellOf(at.X) + dx, CellOf(at.Z) + dz);
                    if (!_visited.Add(key) || !_grid.TryGetValue(key, out var boxes)) continue;
                    foreach (var box in boxes)
                        if (box.Blocks(eye, direction, length)) return true;
                }
        }
        foreach (var subject in _subjects)
        {
            if (subject.Body == body || subject.Box is not { } solid || !subject.Body.ActiveInHierarchy) continue;
            var t = subject.Body.Transform;
            if (Box.Of(t.Position + Vector3.Transform(solid.Center, t.Rotation), t.Rotation, solid.Size / 2).Blocks(eye, direction, length)) return true;
        }
        return UnderGround(body.World, eye, toPoint);
    }

    private static bool UnderGround(World world, Vector3 eye, Vector3 toPoint)
    {
        for (var i = 1; i < GroundSamples; i++)
        {
            var at = eye + toPoint * i / GroundSamples;
            if (world.Physics.TryGetGroundHeight(at, out var ground, out _) && ground > at.Y) return true;
        }
        return false;
    }

    private void Regather(World world)
    {
        var renderers = world.Rendering.Renderers;
        if (renderers.Version == _version || world.Time.Time - _gatheredAt < RegatherSeconds) return;
        _version = renderers.Version;
        _gatheredAt = world.Time.Time;
        _grid.Clear();
        foreach (var renderer in renderers.Items)
        {
            if (renderer.Shape != MeshShape.Box || renderer.Color.A < 1) continue;
            var t = renderer.Transform;
            var size = t.LossyScale;
            if (size.Y < Smallest || MathF.Max(size.X, size.Z) < Smallest || PartOfSubject(renderer.Transform)) continue;
            var box = Box.Of(t.Position, t.Rotation, size / 2);
            var reach = MathF.Sqrt(size.X * size.X + size.Z * size.Z) / 2;
            for (var x = CellOf(t.Position.X - reach); x <= CellOf(t.Position.X + reach); x++)
                for (var z = CellOf(t.Position.Z - reach); z <= CellOf(t.Position.Z + reach); z++)
                {
                    if (!_grid.TryGetValue((x, z), out var list)) _grid[(x, z)] = list = [];
                    list.Add(box);
                }
        }
    }

    private bool PartOfSubject(Transform t)
    {
        for (Transform? up = t; up is not null; up = up.Parent)
            if (_bodies.Contains(up.GameObject)) return true;
        return false;
    }

    private static int CellOf(float v) => (int)MathF.Floor(v / Cell);

    /// <summary>An oriented box: its centre, the inverse of its rotation, its half size, and the half size of the
    /// axis-aligned box around it, which rules most rays out cheaply.</summary>
    private readonly record struct Box(Vector3 Centre, Quaternion Inverse, Vector3 Half, Vector3 Reach)
    {
        public static Box Of(Vector3 centre, Quaternion rotation, Vector3 half)
        {
            var m = Matrix4x4.CreateFromQuaternion(rotation);
            var reach = new Vector3(
                MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
                MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
                MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
            return new(centre, Quaternion.Inverse(rotation), half, reach);
        }

        /// <summary>Whether the ray meets the box before the end (the eye being outside it).</summary>
        public bool Blocks(Vector3 eye, Vector3 direction, float length) =>
            Meets(eye - Centre, direction, Reach, length, insideCounts: true)
            && Meets(Vector3.Transform(eye - Centre, Inverse), Vector3.Transform(direction, Inverse), Half, length, insideCounts: false);

        /// <summary>Slab test of a ray from <paramref name="o"/> (relative to the box's centre) against half size
        /// <paramref name="half"/>; an eye inside the box meets it only when <paramref name="insideCounts"/>.</summary>
        private static bool Meets(Vector3 o, Vector3 d, Vector3 half, float length, bool insideCounts)
        {
            if (MathF.Abs(o.X) <= half.X && MathF.Abs(o.Y) <= half.Y && MathF.Abs(o.Z) <= half.Z) return insideCounts;
            float near = 0, far = length;
            for (var axis = 0; axis < 3; axis++)
            {
                var (oa, da, ha) = axis switch { 0 => (o.X, d.X, half.X), 1 => (o.Y, d.Y, half.Y), _ => (o.Z, d.Z, half.Z) };
                if (MathF.Abs(da) < 1e-8f)
                {
                    if (MathF.Abs(oa) > ha) return false;
                    continue;
                }
                var t1 = (-ha - oa) / da;
                var t2 = (ha - oa) / da;
                if (t1 > t2) (t1, t2) = (t2, t1);
                near = MathF.Max(near, t1);
                far = MathF.Min(far, t2);
                if (near > far) return false;
            }
            return true;
        }
    }
}
