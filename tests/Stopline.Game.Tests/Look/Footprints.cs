using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Look;

/// <summary>Boxes seen from above: their four corners in world x–z, and whether two of them overlap.</summary>
internal static class Footprints
{
    /// <summary>The box's corners, grown by half of <paramref name="gap"/> on every side.</summary>
    public static Vector2[] Of(BoxCollider box, float gap)
    {
        Vector2 Flat(Vector3 local)
        {
            var w = box.Transform.TransformPoint(local);
            return new Vector2(w.X, w.Z);
        }
        var centre = Flat(box.Center);
        return Grown(centre, Flat(box.Center + new Vector3(box.Size.X / 2, 0, 0)) - centre,
            Flat(box.Center + new Vector3(0, 0, box.Size.Z / 2)) - centre, gap);
    }

    /// <summary>A rectangle <paramref name="width"/> across and <paramref name="length"/> long standing at
    /// <paramref name="at"/> and facing <paramref name="facing"/>, grown like <see cref="Of(BoxCollider, float)"/>.</summary>
    public static Vector2[] Of(Vector3 at, Quaternion facing, float width, float length, float gap)
    {
        var across = Vector3.Transform(Vector3.UnitX, facing) * (width / 2);
        var along = Vector3.Transform(Vector3.UnitZ, facing) * (length / 2);
        return Grown(new Vector2(at.X, at.Z), new Vector2(across.X, across.Z), new Vector2(along.X, along.Z), gap);
    }

    /// <summary>The corners of a part drawn as a unit box scaled by its transform (a bus's body, a mirror).</summary>
    public static Vector2[] Of(Transform part)
    {
        Vector2 Flat(float x, float z)
        {
            var w = part.TransformPoint(new Vector3(x, 0, z));
            return new Vector2(w.X, w.Z);
        }
        return [Flat(-0.5f, -0.5f), Flat(0.5f, -0.5f), Flat(-0.5f, 0.5f), Flat(0.5f, 0.5f)];
    }

    /// <summary>How far apart two rectangles given as <see cref="Of(BoxCollider, float)"/> gives them are; 0 when they
    /// overlap.</summary>
    public static float Gap(Vector2[] a, Vector2[] b)
    {
        if (Overlap(a, b)) return 0;
        return MathF.Min(a.Min(p => Distance(p, b)), b.Min(p => Distance(p, a)));
    }

    /// <summary>The corners in order around the rectangle.</summary>
    private static readonly int[] Around = [0, 1, 3, 2];

    private static float Distance(Vector2 point, Vector2[] rectangle)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i < 4; i++)
        {
            var (from, to) = (rectangle[Around[i]], rectangle[Around[(i + 1) % 4]]);
            var edge = to - from;
            var t = Math.Clamp(Vector2.Dot(point - from, edge) / edge.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(point, from + edge * t));
        }
        return nearest;
    }

    private static Vector2[] Grown(Vector2 centre, Vector2 across, Vector2 along, float gap)
    {
        across += Vector2.Normalize(across) * gap / 2;
        along += Vector2.Normalize(along) * gap / 2;
        return [centre - across - along, centre + across - along, centre - across + along, centre + across + along];
    }

    /// <summary>Separating-axis test of two rectangles given as <see cref="Of(BoxCollider, float)"/> gives them.</summary>
    public static bool Overlap(Vector2[] a, Vector2[] b)
    {
        foreach (var shape in new[] { a, b })
            for (var i = 0; i < 2; i++)
            {
                var edge = shape[i == 0 ? 1 : 2] - shape[0];
                var axis = new Vector2(-edge.Y, edge.X);
                var (minA, maxA) = Project(a, axis);
                var (minB, maxB) = Project(b, axis);
                if (maxA < minB || maxB < minA) return false;
            }
        return true;
    }

    private static (float Min, float Max) Project(Vector2[] corners, Vector2 axis)
    {
        var dots = corners.Select(c => Vector2.Dot(c, axis)).ToArray();
        return (dots.Min(), dots.Max());
    }
}
