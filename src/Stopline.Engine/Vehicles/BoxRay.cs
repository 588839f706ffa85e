using System.Numerics;

namespace Stopline.Engine;

/// <summary>Segment tests against oriented boxes.</summary>
internal static class BoxRay
{
    /// <summary>The fraction (0 to 1) along the segment from <paramref name="from"/> to <paramref name="to"/> at
    /// which it enters <paramref name="box"/>, 0 if it starts inside, or null if it misses.</summary>
    public static float? Entry(BoxCollider box, Vector3 from, Vector3 to)
    {
        var t = box.Transform;
        var a = t.InverseTransformPoint(from) - box.Center;
        var b = t.InverseTransformPoint(to) - box.Center;
        var half = box.Size / 2;
        var d = b - a;
        float enter = 0, exit = 1;
        if (!Slab(a.X, d.X, half.X, ref enter, ref exit)) return null;
        if (!Slab(a.Y, d.Y, half.Y, ref enter, ref exit)) return null;
        if (!Slab(a.Z, d.Z, half.Z, ref enter, ref exit)) return null;
        return enter;
    }

    private static bool Slab(float start, float delta, float half, ref float enter, ref float exit)
    {
        if (MathF.Abs(delta) < 1e-9f) return MathF.Abs(start) <= half;
        var t0 = (-half - start) / delta;
        var t1 = (half - start) / delta;
        if (t0 > t1) (t0, t1) = (t1, t0);
        enter = MathF.Max(enter, t0);
        exit = MathF.Min(exit, t1);
        return enter <= exit;
    }
}
