using System.Numerics;

namespace Stopline.Engine;

/// <summary>An oriented box in the object's local space: <see cref="Center"/> and <see cref="Size"/> are scaled,
/// rotated and moved with the transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; Reshaped(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; Reshaped(); }
    }

    /// <summary>A reshaped box counts at once, also for queries made before the next step.</summary>
    private void Reshaped()
    {
        if (Proxy is { } proxy) World.Physics.Synchronize(proxy);
    }

    /// <summary>The box in world space now.</summary>
    internal OrientedBox WorldBox()
    {
        var t = Transform;
        var rotation = t.Rotation;
        var scale = t.LossyScale;
        return new OrientedBox(
            t.TransformPoint(_center),
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation),
            Vector3.Abs(_size * scale) * 0.5f);
    }
}
