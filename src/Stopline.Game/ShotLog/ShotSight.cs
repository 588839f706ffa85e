using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Whether a camera shows a point: inside its view (a 16:9 picture), nearer than where its fog is half thick,
/// and not hidden along the ray from the camera by what <see cref="ShotOccluders"/> holds.</summary>
public static class ShotSight
{
    /// <summary>The picture's width over its height.</summary>
    public const float Aspect = 16f / 9f;

    /// <summary>Fog fades the last 45 % of the draw distance into the sky; halfway through it a subject is lost.</summary>
    public const float FogHalfway = 1 - 0.45f / 2;

    /// <summary>Whether <paramref name="camera"/> shows <paramref name="point"/> of <paramref name="body"/>.</summary>
    public static bool Shows(Camera camera, Vector3 point, GameObject body, ShotOccluders occluders)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(occluders);
        var eye = camera.Transform.Position;
        var toPoint = point - eye;
        var distance = toPoint.Length();
        if (distance >= camera.FarClip * FogHalfway) return false;
        var local = Vector3.Transform(toPoint, Quaternion.Inverse(camera.Transform.Rotation));
        if (local.Z <= camera.NearClip) return false;
        var halfHeight = MathF.Tan(camera.FieldOfView * MathX.Deg2Rad / 2) * local.Z;
        if (MathF.Abs(local.Y) > halfHeight || MathF.Abs(local.X) > halfHeight * Aspect) return false;
        return !occluders.Hides(eye, point, body);
    }
}
