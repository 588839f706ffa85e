using System.Numerics;
using Stopline.Engine;

namespace Stopline.Desktop.Rendering.Overlay;

/// <summary>What the debug overlay draws in one frame: lines and labels at world points.</summary>
internal sealed class DebugPicture
{
    public readonly record struct Line(Vector3 From, Vector3 To, Color Colour);

    public readonly record struct Label(Vector3 At, string Text, Color Colour);

    public List<Line> Lines { get; } = [];

    public List<Label> Labels { get; } = [];

    public void Clear()
    {
        Lines.Clear();
        Labels.Clear();
    }

    public void Polyline(IReadOnlyList<Vector3> points, Color colour)
    {
        for (var i = 1; i < points.Count; i++) Lines.Add(new Line(points[i - 1], points[i], colour));
    }

    /// <summary>The twelve edges of a box given by its eight corners (bit 0 x, bit 1 y, bit 2 z).</summary>
    public void Box(ReadOnlySpan<Vector3> corners, Color colour)
    {
        for (var i = 0; i < 8; i++)
            for (var axis = 1; axis < 8; axis <<= 1)
                if ((i & axis) == 0) Lines.Add(new Line(corners[i], corners[i | axis], colour));
    }
}
