using System.Numerics;

namespace Stopline.Engine;

/// <summary>Ground shaped by a <see cref="HeightField"/>, placed by the object's transform (the field's local
/// origin is the transform's position). Vehicles ask it for the ground under them through
/// <see cref="PhysicsWorld.TryGetGroundHeight"/>; boxes do not collide with it.</summary>
public sealed class TerrainCollider : Collider
{
    public HeightField? HeightField { get; set; }

    /// <summary>The world height and normal of the surface under <paramref name="worldPosition"/>, if it lies over the field.</summary>
    public bool TrySample(Vector3 worldPosition, out float height, out Vector3 normal)
    {
        height = 0;
        normal = Vector3.UnitY;
        if (HeightField is not { } field) return false;
        var t = Transform;
        var local = t.InverseTransformPoint(worldPosition);
        if (local.X < 0 || local.Z < 0 || local.X > field.Width || local.Z > field.Depth) return false;
        height = t.TransformPoint(new Vector3(local.X, field.SampleHeight(local.X, local.Z), local.Z)).Y;
        var localNormal = field.SampleNormal(local.X, local.Z) / t.LossyScale;
        normal = Vector3.Normalize(t.TransformDirection(localNormal));
        return true;
    }
}
