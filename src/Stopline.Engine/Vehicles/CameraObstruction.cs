using System.Numerics;

namespace Stopline.Engine;

/// <summary>Keeps a camera out of solid boxes by pulling it towards its pivot along the line of sight.</summary>
internal static class CameraObstruction
{
    /// <summary>The point nearest <paramref name="camera"/> on the segment from <paramref name="pivot"/> that lies
    /// <paramref name="margin"/> before the first static solid box the segment enters. Boxes of moving bodies
    /// and boxes under <paramref name="ignore"/> are skipped.</summary>
    public static Vector3 Clear(PhysicsWorld physics, Vector3 pivot, Vector3 camera, Transform ignore, float margin)
    {
        var length = Vector3.Distance(pivot, camera);
        if (length < 1e-4f) return camera;
        var nearest = 1f;
        var colliders = physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not BoxCollider { IsTrigger: false } box) continue;
            if (box.AttachedRigidbody is not null || box.Transform.IsUnder(ignore)) continue;
            if (BoxRay.Entry(box, pivot, camera) is { } t && t < nearest) nearest = t;
        }
        if (nearest >= 1f) return camera;
        var reach = MathF.Max(0, nearest * length - margin);
        return pivot + (camera - pivot) / length * reach;
    }
}
