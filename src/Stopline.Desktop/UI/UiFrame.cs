using Stopline.Engine;

namespace Stopline.Desktop.UI;

/// <summary>The shown UI elements of one frame, walked once and shared by the input mapping and the UI drawing.</summary>
internal sealed class UiFrame
{
    private readonly List<(GameObject Element, UIRect Rect)> _elements = [];

    public IReadOnlyList<(GameObject Element, UIRect Rect)> Elements => _elements;

    public float Scale { get; private set; } = 1;

    public float TextScale { get; private set; } = 1;

    /// <summary>The button with the menu focus while the focus is drawn, or null.</summary>
    public GameObject? Focused { get; private set; }

    public void Capture(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.UI.CollectElements(_elements);
        Scale = world.UI.Scale;
        TextScale = world.UI.TextScale;
        var menu = MenuNavigation.Of(world);
        Focused = menu.Shown ? menu.Focused?.GameObject : null;
    }
}
