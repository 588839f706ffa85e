using System.Numerics;

namespace Stopline.Engine;

/// <summary>A box in world space: a center, three unit axes and the half extents along them. Overlap is decided
/// on the separating axes of the two boxes (3 + 3 face normals and 9 edge crossings).</summary>
internal readonly record struct OrientedBox(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 Half)
{
    /// <summary>Edge axes win over face axes only when clearly shallower, so resting contacts push along faces.</summary>
    private const float EdgeBias = 0.95f;
    private const float EdgeSlop = 0.005f;

    public Aabb Bounds
    {
        get
        {
            var extent = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            return new Aabb(Center - extent, Center + extent);
        }
    }

    public OrientedBox Translated(Vector3 delta) => this with { Center = Center + delta };

    /// <summary>Whether <paramref name="point"/> lies inside this box grown by <paramref name="margin"/> on every side.</summary>
    public bool Contains(Vector3 point, float margin)
    {
        var p = point - Center;
        return MathF.Abs(Vector3.Dot(p, AxisX)) <= Half.X + margin &&
               MathF.Abs(Vector3.Dot(p, AxisY)) <= Half.Y + margin &&
               MathF.Abs(Vector3.Dot(p, AxisZ)) <= Half.Z + margin;
    }

    /// <summary>The radius of this box projected on a unit axis.</summary>
    private float Radius(Vector3 axis) =>
        MathF.Abs(Vector3.Dot(AxisX, axis)) * Half.X +
        MathF.Abs(Vector3.Dot(AxisY, axis)) * Half.Y +
        MathF.Abs(Vector3.Dot(AxisZ, axis)) * Half.Z;

    private Vector3 Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    /// <summary>How deep <paramref name="a"/> and <paramref name="b"/> overlap along the axis of least overlap, and
    /// that axis oriented from <paramref name="b"/> towards <paramref name="a"/> (the way to push a out). A negative
    /// result is a gap; the search stops as soon as a gap wider than <paramref name="gapLimit"/> is found.</summary>
    public static float Penetration(in OrientedBox a, in OrientedBox b, float gapLimit, out Vector3 normal)
    {
        var d = a.Center - b.Center;
        var best = float.MaxValue;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            if (!Test(a, b, a.Axis(i), d, gapLimit, 1f, 0f, ref best, ref normal)) return best;
            if (!Test(a, b, b.Axis(i), d, gapLimit, 1f, 0f, ref best, ref normal)) return best;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared < 1e-6f) continue;
                axis /= MathF.Sqrt(lengthSquared);
                if (!Test(a, b, axis, d, gapLimit, EdgeBias, EdgeSlop, ref best, ref normal)) return best;
            }
        return best;
    }

    /// <summary>Projects both boxes on one axis; false when it separates them by more than the gap limit.</summary>
    private static bool Test(in OrientedBox a, in OrientedBox b, Vector3 axis, Vector3 d, float gapLimit,
        float bias, float slop, ref float best, ref Vector3 normal)
    {
        var distance = Vector3.Dot(d, axis);
        var overlap = a.Radius(axis) + b.Radius(axis) - MathF.Abs(distance);
        if (overlap < -gapLimit)
        {
            best = overlap;
            normal = distance >= 0 ? axis : -axis;
            return false;
        }
        if (overlap < best * bias - slop || (overlap < 0 && overlap < best))
        {
            best = overlap;
            normal = distance >= 0 ? axis : -axis;
        }
        return true;
    }

    /// <summary>Where a ray from outside first enters this box, with the entered face's normal. A ray that starts
    /// inside the box does not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var enter = 0f;
        var exit = maxDistance;
        var enterAxis = -1;
        var enterSign = 0f;
        var p = origin - Center;
        for (var i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            var half = i switch { 0 => Half.X, 1 => Half.Y, _ => Half.Z };
            var o = Vector3.Dot(p, axis);
            var dir = Vector3.Dot(direction, axis);
            if (MathF.Abs(dir) < 1e-9f)
            {
                if (MathF.Abs(o) > half) return false;
                continue;
            }
            var t0 = (-half - o) / dir;
            var t1 = (half - o) / dir;
            var sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }
            if (t0 > enter)
            {
                enter = t0;
                enterAxis = i;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        if (enterAxis < 0) return false;
        distance = enter;
        normal = Axis(enterAxis) * enterSign;
        return true;
    }
}
