/*
 * Projects known world points through the matrix that ShadowView.Around builds, and checks where
 * they land. The texel test moves the eye in small steps and compares positions within a texel,
 * which Texel and Fraction work out. The other two tests read the transformed coordinates
 * directly, for the box's bounds and for depth order.
 */
using System.Numerics;
using Stopline.Desktop.Rendering;

namespace Stopline.Desktop.Tests.Rendering;

/// <summary>The sun's box for the shadow map: it holds what the view sees near by, keeps the map's texels fixed on
/// the ground while the view moves (no shimmering edges) and orders depth from the sun.</summary>
public class ShadowViewTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));
    private static readonly Vector3 Ahead = Vector3.Normalize(new Vector3(0.3f, -0.35f, 1f));

    [Theory]
    [InlineData(1024, 70f)]
    [InlineData(2048, 110f)]
    public void A_ground_point_keeps_its_place_between_texels_while_the_view_moves(int resolution, float reach)
    {
        var ground = new Vector3(13.37f, 0, 41.2f);
        var first = Texel(ShadowView.Around(Eye(0), Ahead, Sun, reach, resolution), ground);
        // The 39 steps carry the eye about 0.65 m in all. Whole-texel shifts of the point are
        // allowed; only its fraction must hold, to two decimals.
        for (var step = 1; step < 40; step++)
        {
            var texel = Texel(ShadowView.Around(Eye(step * 0.0137f), Ahead, Sun, reach, resolution), ground);
            Assert.Equal(Fraction(first.X), Fraction(texel.X), 2);
            Assert.Equal(Fraction(first.Y), Fraction(texel.Y), 2);
        }
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 20f, true)]
    [InlineData(-15f, 5f, true)]
    [InlineData(0f, 200f, false)]
    [InlineData(-120f, 0f, false)]
    public void The_box_holds_the_ground_around_and_ahead_of_the_view(float x, float z, bool inside)
    {
        var eye = new Vector3(5, 6, -3);
        var view = ShadowView.Around(eye, Ahead, Sun, 70, 1024);
        var clip = Vector4.Transform(new Vector4(eye.X + x, 0, eye.Z + z, 1), view.ViewProjection);
        // The bounds are tested without dividing by W, which relies on the sun's projection being
        // orthographic (W stays 1).
        var within = MathF.Abs(clip.X) <= 1 && MathF.Abs(clip.Y) <= 1 && MathF.Abs(clip.Z) <= 1;
        Assert.Equal(inside, within);
    }

    [Fact]
    public void Depth_grows_away_from_the_sun()
    {
        var view = ShadowView.Around(Vector3.Zero, Ahead, Sun, 70, 1024);
        var roof = new Vector3(2, 3, 10);
        // Sun points the way the light travels, so this point lies 3 units further down the same
        // ray: same X and Y in the map, greater depth.
        var below = roof + Sun * 3;
        var near = Vector4.Transform(new Vector4(roof, 1), view.ViewProjection);
        var far = Vector4.Transform(new Vector4(below, 1), view.ViewProjection);
        Assert.True(near.Z < far.Z);
        Assert.Equal(near.X, far.X, 4);
        Assert.Equal(near.Y, far.Y, 4);
    }

    private static Vector3 Eye(float along) => new Vector3(4, 6, -8) + new Vector3(1, 0, 0.7f) * along;

    /// <summary>Where a point falls in the map, in texels.</summary>
    private static Vector2 Texel(ShadowView view, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), view.ViewProjection);
        return (new Vector2(clip.X, clip.Y) * 0.5f + new Vector2(0.5f)) * view.Resolution;
    }

    /// <summary>
    /// Floor keeps the result from 0 up to 1 for negative input too: -0.25 gives 0.75.
    /// </summary>
    private static float Fraction(float v) => v - MathF.Floor(v);
}
