using System.Numerics;

namespace Stopline.Director.Tests.ShotLogs;

/// <summary>A vehicle's footprint on the ground at one frame: where a point lies from it, in its own axes.</summary>
internal readonly record struct BusFrame(Vector3 Position, float YawDegrees, Vector3 BoxCentre, Vector3 BoxSize)
{
    /// <summary>The point across (x, to the right) and along (z, forward) from the box's centre, in metres.</summary>
    public Vector2 Local(Vector3 point)
    {
        var yaw = YawDegrees * MathF.PI / 180;
        var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var right = new Vector2(forward.Y, -forward.X);
        var d = new Vector2(point.X - Position.X, point.Z - Position.Z);
        var local = new Vector2(Vector2.Dot(d, right), Vector2.Dot(d, forward));
        return local - new Vector2(BoxCentre.X, BoxCentre.Z);
    }

    public bool Contains(Vector3 point)
    {
        var p = Local(point);
        return MathF.Abs(p.X) <= BoxSize.X / 2 && MathF.Abs(p.Y) <= BoxSize.Z / 2;
    }

    /// <summary>How far the point is outside the box on the ground (0 inside).</summary>
    public float Distance(Vector3 point)
    {
        var p = Local(point);
        var outside = Vector2.Max(new Vector2(MathF.Abs(p.X) - BoxSize.X / 2, MathF.Abs(p.Y) - BoxSize.Z / 2), Vector2.Zero);
        return outside.Length();
    }
}
