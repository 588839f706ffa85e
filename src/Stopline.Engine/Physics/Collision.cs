using System.Numerics;

namespace Stopline.Engine;

/// <summary>A contact between a body and a solid box, reported to both sides.</summary>
public sealed record Collision(Collider Collider, Vector3 Normal)
{
    public GameObject GameObject => Collider.GameObject;
}
