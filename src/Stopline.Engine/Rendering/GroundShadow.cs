using System.Numerics;

namespace Stopline.Engine;

/// <summary>Where a vehicle or figure meets the ground: a soft dark spot of <see cref="Size"/> (x and z, in metres,
/// turned with the object's heading) under its origin, which the renderer draws when it has no sun shadows.</summary>
public sealed class GroundShadow : Behaviour
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected internal override void OnEnable() => World.Rendering.GroundShadows.Add(this);

    protected internal override void OnDisable() => World.Rendering.GroundShadows.Remove(this);
}
