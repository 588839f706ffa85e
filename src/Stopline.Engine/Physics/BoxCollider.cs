using System.Numerics;

namespace Stopline.Engine;

/// <summary>An oriented box in the object's local space: <see cref="Center"/> and <see cref="Size"/> are scaled,
/// rotated and moved with the transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;
}
