using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>A place on a road and the way along it: points are given as metres ahead, to the right and up.</summary>
public readonly record struct RoadFrame(Vector3 Origin, float Heading)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Quaternion Rotation => MathX.Euler(0, Heading, 0);

    /// <summary>The frame of a marker object: its position and its heading.</summary>
    public static RoadFrame Of(Transform marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        return new RoadFrame(marker.Position, MathX.YawDegrees(marker.Rotation));
    }

    public Vector3 At(float ahead, float right = 0, float up = 0) => Origin + Forward * ahead + Right * right + Vector3.UnitY * up;

    /// <summary>A rotation that looks from <paramref name="from"/> at <paramref name="to"/>.</summary>
    public static Quaternion Look(Vector3 from, Vector3 to) => MathX.LookRotation(to - from);
}
