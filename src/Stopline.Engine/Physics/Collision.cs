using System.Numerics;

namespace Stopline.Engine;

/// <summary>A contact that began between a body and a solid box, reported to both sides. <see cref="Collider"/> is
/// the other side's collider; <see cref="Normal"/> points from it towards the receiver (the way the receiver is
/// pushed out).</summary>
public sealed record Collision(Collider Collider, Vector3 Normal)
{
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other side's body, when it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
