using System.Numerics;

namespace Stopline.Engine.Tests.Physics;

/// <summary>Reference answers computed the slow, obvious way from the boxes' corners, to check the engine against.</summary>
internal static class BruteForce
{
    /// <summary>The smallest overlap of the two boxes' corner projections over all 15 separating axes
    /// (negative: the gap along the best separating axis).</summary>
    public static float Overlap(BoxCollider a, BoxCollider b)
    {
        var ca = Corners(a);
        var cb = Corners(b);
        var axesA = Axes(a);
        var axesB = Axes(b);
        var axes = new List<Vector3>(axesA.Concat(axesB));
        foreach (var x in axesA)
            foreach (var y in axesB)
            {
                var c = Vector3.Cross(x, y);
                if (c.LengthSquared() > 1e-6f) axes.Add(Vector3.Normalize(c));
            }
        var smallest = float.MaxValue;
        foreach (var axis in axes)
        {
            var (minA, maxA) = Project(ca, axis);
            var (minB, maxB) = Project(cb, axis);
            smallest = MathF.Min(smallest, MathF.Min(maxA, maxB) - MathF.Max(minA, minB));
        }
        return smallest;
    }

    /// <summary>Distance along a unit ray to where it enters the box, or null (also for a ray starting inside).</summary>
    public static float? RayEnter(BoxCollider box, Vector3 origin, Vector3 direction)
    {
        var t = box.Transform;
        var o = t.InverseTransformPoint(origin) - box.Center;
        var d = t.InverseTransformDirection(direction) / t.LossyScale;
        var half = box.Size / 2;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = MathF.Abs(half[i]);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (MathF.Abs(oi) > hi) return null;
                continue;
            }
            var t0 = (-hi - oi) / di;
            var t1 = (hi - oi) / di;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            exit = MathF.Min(exit, MathF.Max(t0, t1));
        }
        return enter > 0 && enter <= exit ? enter : null;
    }

    /// <summary>The axis-aligned bounds of the box's corners.</summary>
    public static (Vector3 Min, Vector3 Max) CornerBounds(BoxCollider box)
    {
        var corners = Corners(box);
        return (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }

    private static Vector3[] Corners(BoxCollider box)
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var sign = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            corners[i] = box.Transform.TransformPoint(box.Center + sign * box.Size / 2);
        }
        return corners;
    }

    private static Vector3[] Axes(BoxCollider box) =>
        [box.Transform.Right, box.Transform.Up, box.Transform.Forward];

    private static (float Min, float Max) Project(Vector3[] corners, Vector3 axis)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var c in corners)
        {
            var p = Vector3.Dot(c, axis);
            min = MathF.Min(min, p);
            max = MathF.Max(max, p);
        }
        return (min, max);
    }
}
