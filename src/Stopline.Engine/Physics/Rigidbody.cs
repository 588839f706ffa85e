using System.Numerics;

namespace Stopline.Engine;

/// <summary>A moving body. Each fixed step its velocity is damped by <see cref="Drag"/> as v / (1 + drag·Δt),
/// then it moves; solid boxes push it out. A kinematic body is moved only by scripts.</summary>
public sealed class Rigidbody : Behaviour
{
    public Vector3 Velocity { get; set; }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public float Mass { get; set; } = 1f;

    public bool IsKinematic { get; set; }

    /// <summary>Stands its ground in contacts: other bodies that run into it are pushed out and stopped while it
    /// stays put (a braked vehicle at rest). It still moves with its own velocity.</summary>
    public bool Anchored { get; set; }

    public void AddForce(Vector3 force) => Velocity += force / Mass * World.Time.FixedDeltaTime;

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);
}
