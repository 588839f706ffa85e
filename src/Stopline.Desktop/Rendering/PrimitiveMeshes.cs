/*
 * Builds box, plane, cylinder and sphere geometry in code, each one unit across, so that an
 * object's scale is its size. For picks the builder by shape, and each call fills a new MeshData
 * that the caller owns. Corners are ordered so that (b − a) × (c − a) points outward; the renderer
 * culls by winding, so a reversed order would make a face vanish.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Desktop.Rendering;

/// <summary>The unit primitives of <see cref="MeshShape"/>, centred on the origin, in low-poly flat-shaded form.</summary>
internal static class PrimitiveMeshes
{
    public const int RoundSegments = 20;
    public const int SphereRings = 10;

    public static MeshData Box()
    {
        var m = new MeshData();
        const float h = 0.5f;
        Face(m, new(-h, -h, h), new(h, -h, h), new(h, h, h), new(-h, h, h));
        Face(m, new(h, -h, -h), new(-h, -h, -h), new(-h, h, -h), new(h, h, -h));
        Face(m, new(h, -h, h), new(h, -h, -h), new(h, h, -h), new(h, h, h));
        Face(m, new(-h, -h, -h), new(-h, -h, h), new(-h, h, h), new(-h, h, -h));
        Face(m, new(-h, h, h), new(h, h, h), new(h, h, -h), new(-h, h, -h));
        Face(m, new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), new(-h, -h, h));
        return m;
    }

    /// <summary>
    /// Lies at y = 0 and faces up only, so it is culled from below.
    /// </summary>
    public static MeshData Plane()
    {
        var m = new MeshData();
        Face(m, new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f));
        return m;
    }

    public static MeshData Cylinder(int segments = RoundSegments)
    {
        var m = new MeshData();
        for (var i = 0; i < segments; i++)
        {
            // The last segment ends at u = 1 rather than wrapping to 0, so the texture doesn't run
            // backwards across it.
            float u0 = (float)i / segments, u1 = (float)(i + 1) / segments;
            Vector3 a = Rim(u0), b = Rim(u1);
            var top = new Vector3(0, 0.5f, 0);
            var bottom = -top;
            // Four triangles per segment, two for the side and one for each cap: 80 with the
            // default 20.
            m.Triangle(a + bottom, a + top, b + top, new(u0, 1), new(u0, 0), new(u1, 0));
            m.Triangle(a + bottom, b + top, b + bottom, new(u0, 1), new(u1, 0), new(u1, 1));
            m.Triangle(top, b + top, a + top, new(0.5f), Cap(b), Cap(a));
            m.Triangle(bottom, a + bottom, b + bottom, new(0.5f), Cap(a), Cap(b));
        }
        return m;
    }

    public static MeshData Sphere(int segments = RoundSegments, int rings = SphereRings)
    {
        var m = new MeshData();
        for (var r = 0; r < rings; r++)
        {
            float v0 = (float)r / rings, v1 = (float)(r + 1) / rings;
            for (var s = 0; s < segments; s++)
            {
                float u0 = (float)s / segments, u1 = (float)(s + 1) / segments;
                Vector3 a = OnSphere(u0, v0), b = OnSphere(u1, v0), c = OnSphere(u1, v1), d = OnSphere(u0, v1);
                // At a pole two corners coincide: a and b in the first ring, c and d in the last.
                // The triangle that would have no area is skipped there, leaving 20 × (2 × 10 − 2)
                // = 360 by default.
                if (r > 0) m.Triangle(a, b, c, new(u0, v0), new(u1, v0), new(u1, v1));
                if (r < rings - 1) m.Triangle(a, c, d, new(u0, v0), new(u1, v1), new(u0, v1));
            }
        }
        return m;
    }

    public static MeshData For(MeshShape shape) => shape switch
    {
        MeshShape.Box => Box(),
        MeshShape.Cylinder => Cylinder(),
        MeshShape.Sphere => Sphere(),
        MeshShape.Plane => Plane(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "terrain meshes come from a height field"),
    };

    private static void Face(MeshData m, Vector3 a, Vector3 b, Vector3 c, Vector3 d) => m.Quad(a, b, c, d, Vector2.One);

    private static Vector3 Rim(float u) => new(0.5f * MathF.Cos(u * MathF.Tau), 0, 0.5f * MathF.Sin(u * MathF.Tau));

    /// <summary>
    /// Shifts the rim from −0.5..0.5 to 0..1: the rim point (0.5, 0, 0) gets UV (1, 0.5).
    /// </summary>
    private static Vector2 Cap(Vector3 rim) => new(0.5f + rim.X, 0.5f + rim.Z);

    /// <summary>A point of the unit-diameter sphere; v runs from the top (0) to the bottom (1).</summary>
    private static Vector3 OnSphere(float u, float v)
    {
        // At v = 0.5 the polar angle is π/2, giving the widest ring (radius 0.5) at y = 0.
        var polar = v * MathF.PI;
        var ring = 0.5f * MathF.Sin(polar);
        return new Vector3(ring * MathF.Cos(u * MathF.Tau), 0.5f * MathF.Cos(polar), ring * MathF.Sin(u * MathF.Tau));
    }
}
