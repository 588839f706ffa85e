namespace Stopline.Engine;

/// <summary>The root of a screen-space UI tree, scaled to the window from a 1280×720 reference.
/// Canvases draw in <see cref="SortOrder"/>; within a canvas, later children draw on top.</summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (Live) World.UI.CanvasOrderChanged();
        }
    }

    /// <summary>Creation order among canvases; breaks ties between equal sort orders.</summary>
    internal long Sequence { get; private set; }

    protected internal override void Awake() => Sequence = World.UI.NextCanvasSequence();

    protected internal override void OnEnable() => World.UI.CanvasEnabled(this);

    protected internal override void OnDisable() => World.UI.CanvasDisabled(this);
}
