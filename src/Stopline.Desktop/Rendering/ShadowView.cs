using System.Numerics;

namespace Stopline.Desktop.Rendering;

/// <summary>The sun's view for the shadow map: an orthographic box along the light, <see cref="Reach"/> metres wide,
/// centred a little ahead of the eye so it covers what the view sees near by. Its centre is snapped to whole texels
/// in the light's plane, so the map's texels stay put on the ground while the view moves and shadow edges do not
/// shimmer.</summary>
internal readonly record struct ShadowView(Matrix4x4 View, Matrix4x4 Projection, float Reach, int Resolution)
{
    /// <summary>How far the box reaches towards and away from the sun, in metres from its centre.</summary>
    public const float Depth = 120f;

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Metres per shadow-map texel.</summary>
    public float TexelSize => Reach / Resolution;

    public static ShadowView Around(Vector3 eye, Vector3 viewForward, Vector3 lightDirection, float reach, int resolution)
    {
        var ahead = viewForward with { Y = 0 };
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.Zero;
        var centre = eye + ahead * (reach * 0.35f);
        var rotation = LightRotation(lightDirection);
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation)) * Matrix4x4.CreateScale(1, 1, -1);
        var c = Vector3.Transform(centre, turn);
        var texel = reach / resolution;
        c.X = MathF.Round(c.X / texel) * texel;
        c.Y = MathF.Round(c.Y / texel) * texel;
        var half = reach / 2;
        // The view looks along −z: the near plane lies towards the sun.
        var projection = ViewMath.Orthographic(c.X - half, c.X + half, c.Y - half, c.Y + half, -(c.Z + Depth), -(c.Z - Depth));
        return new ShadowView(turn, projection, reach, resolution);
    }

    /// <summary>A rotation whose forward is the light's direction (any roll).</summary>
    private static Quaternion LightRotation(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var up = MathF.Abs(d.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, d));
        var trueUp = Vector3.Cross(d, right);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            d.X, d.Y, d.Z, 0,
            0, 0, 0, 1));
    }
}
