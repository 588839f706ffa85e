/*
 * Pins down the conventions of the camera matrices by sending points through view, then
 * projection. One test checks the side of the screen a point lands on, one the depth range, and
 * one the sphere culling of a Frustum taken from the same combined matrix.
 */
using System.Numerics;
using Stopline.Desktop.Rendering;
using Stopline.Engine;

namespace Stopline.Desktop.Tests.Rendering;

public class ViewMathTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    /// <summary>Camera at the origin turned by a yaw; where a world point lands relative to the screen centre.</summary>
    [Theory]
    [InlineData(0, 2, 0, 10, "right")]
    [InlineData(0, -2, 0, 10, "left")]
    [InlineData(0, 0, 2, 10, "above")]
    [InlineData(0, 0, -2, 10, "below")]
    [InlineData(0, 0, 0, 10, "centre")]
    [InlineData(0, 0, 0, -10, "behind")]
    [InlineData(90, 10, 0, 2, "left")]
    [InlineData(90, 10, 0, -2, "right")]
    [InlineData(-90, -10, 0, 2, "right")]
    public void Engine_axes_land_where_a_player_expects(float yaw, float x, float y, float z, string expected)
    {
        // With a yaw of 90 the camera looks along +X, so a point at +Z falls to its left.
        var view = ViewMath.View(Vector3.Zero, MathX.Euler(0, yaw, 0));
        var projection = ViewMath.Projection(60, Screen.X / Screen.Y, 0.1f, 100);

        var p = ViewMath.ToScreen(new Vector3(x, y, z), view * projection, Screen);

        // ToScreen gives null for a point behind the camera. The centre is (640, 360) with 20
        // pixels of tolerance each way, and screen Y grows downwards, so "above" means a smaller
        // Y.
        var where = p is not { } s ? "behind"
            : s.X > 660 ? "right" : s.X < 620 ? "left"
            : s.Y < 340 ? "above" : s.Y > 380 ? "below" : "centre";
        Assert.Equal(expected, where);
    }

    /// <summary>
    /// Depth is not linear in distance: at 10 of 100 units it is already 1.002 - 0.020 = 0.98.
    /// </summary>
    [Theory]
    [InlineData(0.1f, -1f)]
    [InlineData(100f, 1f)]
    [InlineData(10f, 0.98f)]
    public void Depth_spans_the_opengl_range_from_near_to_far(float distance, float depth)
    {
        var clip = Vector4.Transform(new Vector4(0, 0, distance, 1), ViewMath.View(Vector3.Zero, Quaternion.Identity) * ViewMath.Projection(60, 16f / 9, 0.1f, 100));

        Assert.Equal(depth, clip.Z / clip.W, 2);
    }

    /// <summary>
    /// A sphere counts as visible when only part of it is inside: centred at 100.5 with radius 1,
    /// it reaches back to 99.5, short of the far plane at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, 1, true)]
    [InlineData(0, 0, -5, 1, false)]
    [InlineData(0, 0, 150, 1, false)]
    [InlineData(0, 0, 100.5f, 1, true)]
    [InlineData(40, 0, 20, 1, false)]
    [InlineData(13, 0, 20, 2, true)]
    [InlineData(0, 30, 20, 1, false)]
    public void The_frustum_keeps_spheres_in_view_and_drops_the_rest(float x, float y, float z, float radius, bool visible)
    {
        var vp = ViewMath.View(Vector3.Zero, Quaternion.Identity) * ViewMath.Projection(60, 16f / 9, 0.1f, 100);

        Assert.Equal(visible, Frustum.FromViewProjection(vp).Intersects(new Vector3(x, y, z), radius));
    }
}
