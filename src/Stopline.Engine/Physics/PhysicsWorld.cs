using System.Numerics;

namespace Stopline.Engine;

/// <summary>Moves bodies each fixed step and reports triggers and collisions.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _colliders = [];

    internal PhysicsWorld(World world) => _world = world;

    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Register(Rigidbody body) => _bodies.Add(body);

    internal void Unregister(Rigidbody body) => _bodies.Remove(body);

    internal void Register(Collider collider) => _colliders.Add(collider);

    internal void Unregister(Collider collider) => _colliders.Remove(collider);

    internal void Step(float dt)
    {
        foreach (var body in _bodies)
        {
            if (body.IsKinematic) continue;
            body.Velocity /= 1f + body.Drag * dt;
            body.AngularVelocity /= 1f + body.AngularDrag * dt;
            var t = body.Transform;
            t.Position += body.Velocity * dt;
            var w = body.AngularVelocity;
            var angle = w.Length() * dt;
            if (angle > 0) t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * t.Rotation);
        }
    }
}
