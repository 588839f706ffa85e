using System.Numerics;

namespace Stopline.Engine;

/// <summary>One mouse button or touch, in canvas units.</summary>
public sealed class Pointer(int id, Vector2 position)
{
    public int Id { get; } = id;

    public Vector2 Position { get; internal set; } = position;

    public Vector2 PressPosition { get; } = position;
}

/// <summary>A UI element that reacts to presses, drags and releases of a pointer that went down on it.</summary>
public interface IPointerHandler
{
    void OnPointerDown(Pointer pointer);

    void OnPointerDrag(Pointer pointer);

    /// <summary><paramref name="over"/> tells whether the pointer was released over this element.</summary>
    void OnPointerUp(Pointer pointer, bool over);
}
