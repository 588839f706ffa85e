namespace Stopline.Engine;

/// <summary>The root of a screen-space UI tree, scaled to the window from a 1280×720 reference.
/// Canvases draw in <see cref="SortOrder"/>; within a canvas, later children draw on top.</summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public int SortOrder { get; set; }
}
