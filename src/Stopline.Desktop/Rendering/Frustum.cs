/*
 * Builds frustum planes from a view-projection matrix and tests spheres against them; a sphere is
 * dropped once it lies wholly behind any one plane.
 */
using System.Numerics;

namespace Stopline.Desktop.Rendering;

/// <summary>The six planes of a view frustum, pointing inwards, for culling bounding spheres.</summary>
internal struct Frustum
{
    private Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>From a combined view-projection matrix (row-vector convention, OpenGL depth range).</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        // These are the matrix columns: a point's dot product with c1 is clip x and with c4 is w,
        // so c4 + c1 is not negative where x >= -w.
        Vector4 c1 = new(m.M11, m.M21, m.M31, m.M41), c2 = new(m.M12, m.M22, m.M32, m.M42);
        Vector4 c3 = new(m.M13, m.M23, m.M33, m.M43), c4 = new(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Normalised(c4 + c1),
            _right = Normalised(c4 - c1),
            _bottom = Normalised(c4 + c2),
            _top = Normalised(c4 - c2),
            _near = Normalised(c4 + c3),
            _far = Normalised(c4 - c3),
        };
    }

    public readonly bool Intersects(Vector3 centre, float radius) =>
        Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius)
        && Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    /// <summary>
    /// Needs unit normals, so the sum is a distance: with radius 2, a centre 1.5 behind the plane
    /// passes and 2.5 fails.
    /// </summary>
    private static bool Inside(Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    private static Plane Normalised(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
