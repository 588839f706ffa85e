using System.Numerics;

namespace Stopline.Engine;

/// <summary>A rectangle in canvas units: origin top-left, y down.</summary>
public readonly record struct UIRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    /// <summary>True when the two share some area (touching edges do not count).</summary>
    public bool Overlaps(UIRect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;
}
