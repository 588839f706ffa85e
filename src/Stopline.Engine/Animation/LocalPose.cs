using System.Numerics;

namespace Stopline.Engine;

/// <summary>Which parts of a local pose a track drives.</summary>
[Flags]
internal enum PoseParts
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
}

/// <summary>A transform's local position, rotation and scale.</summary>
internal readonly record struct LocalPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static LocalPose Of(Transform t) => new(t.LocalPosition, t.LocalRotation, t.LocalScale);

    /// <summary>Sets the given parts of <paramref name="t"/> to the blend from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void ApplyBlend(Transform t, PoseParts parts, in LocalPose from, in LocalPose to, float amount)
    {
        if ((parts & PoseParts.Position) != 0) t.LocalPosition = Vector3.Lerp(from.Position, to.Position, amount);
        if ((parts & PoseParts.Rotation) != 0) t.LocalRotation = Quaternion.Slerp(from.Rotation, to.Rotation, amount);
        if ((parts & PoseParts.Scale) != 0) t.LocalScale = Vector3.Lerp(from.Scale, to.Scale, amount);
    }
}
