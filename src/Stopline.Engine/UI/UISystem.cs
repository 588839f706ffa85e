using System.Numerics;

namespace Stopline.Engine;

/// <summary>Lays out the screen canvases for the window size, finds what a pointer hits and routes presses,
/// drags and releases to the element it went down on. Canvas units: the 1280×720 reference scaled uniformly
/// to fit the window, extended along the longer side.</summary>
public sealed class UISystem
{
    private readonly World _world;
    private readonly Dictionary<int, (Pointer Pointer, GameObject? Target)> _pointers = [];
    private readonly List<Canvas> _canvases = [];
    private bool _canvasesSorted = true;
    private long _canvasSequence;

    internal UISystem(World world) => _world = world;

    public Vector2 ScreenSize { get; set; } = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => Math.Max(1e-3f, Math.Min(ScreenSize.X / Canvas.ReferenceWidth, ScreenSize.Y / Canvas.ReferenceHeight));

    public Vector2 CanvasSize => ScreenSize / Scale;

    public InputField? FocusedField { get; set; }

    /// <summary>The player's text size: every text is drawn this many times its font size, as far as its rectangle
    /// allows (see <see cref="Text.SizeFor"/>).</summary>
    public float TextScale { get; set; } = 1f;

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    /// <summary>Enabled canvases on active objects in drawing order: by sort order, then by creation. Kept up to
    /// date by the canvases themselves, so reading it each frame searches nothing.</summary>
    public IEnumerable<Canvas> Canvases()
    {
        if (!_canvasesSorted)
        {
            _canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));
            _canvasesSorted = true;
        }
        return _canvases;
    }

    internal long NextCanvasSequence() => _canvasSequence++;

    internal void CanvasEnabled(Canvas canvas)
    {
        _canvases.Add(canvas);
        _canvasesSorted = false;
    }

    internal void CanvasDisabled(Canvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _canvasesSorted = false;

    /// <summary>Every active UI element with its rectangle, in drawing order (back to front).</summary>
    public IEnumerable<(GameObject Element, UIRect Rect)> Elements()
    {
        var elements = new List<(GameObject, UIRect)>();
        CollectElements(elements);
        return elements;
    }

    /// <summary>Puts <see cref="Elements"/> into <paramref name="into"/>, allocating nothing once the list has grown
    /// (the window does this every frame).</summary>
    public void CollectElements(List<(GameObject Element, UIRect Rect)> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        var root = new UIRect(0, 0, CanvasSize.X, CanvasSize.Y);
        Canvases();
        for (var i = 0; i < _canvases.Count; i++) Walk(_canvases[i].GameObject, root, into);
    }

    /// <summary>The rectangle of an element in canvas units (its canvas fills the screen).</summary>
    public UIRect RectOf(GameObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.GetComponent<Canvas>() is not null || element.Transform.Parent is null)
            return new UIRect(0, 0, CanvasSize.X, CanvasSize.Y);
        var parent = RectOf(element.Transform.Parent.GameObject);
        return element.GetComponent<RectTransform>()?.Resolve(parent) ?? parent;
    }

    /// <summary>The front-most active element under a screen point that takes pointer presses.</summary>
    public GameObject? HitTest(Vector2 screenPoint)
    {
        var p = ScreenToCanvas(screenPoint);
        GameObject? hit = null;
        foreach (var (element, rect) in Elements())
            if (TakesPointer(element) && rect.Contains(p)) hit = element;
        return hit;
    }

    public void PointerDown(int id, Vector2 screenPoint)
    {
        var pointer = new Pointer(id, ScreenToCanvas(screenPoint));
        var target = HandlerOf(HitTest(screenPoint));
        _pointers[id] = (pointer, target);
        if (target?.GetComponent<InputField>() is null) FocusedField = null;
        foreach (var h in Handlers(target)) h.OnPointerDown(pointer);
    }

    public void PointerMove(int id, Vector2 screenPoint)
    {
        if (!_pointers.TryGetValue(id, out var p)) return;
        p.Pointer.Position = ScreenToCanvas(screenPoint);
        foreach (var h in Handlers(p.Target)) h.OnPointerDrag(p.Pointer);
    }

    public void PointerUp(int id, Vector2 screenPoint)
    {
        if (!_pointers.Remove(id, out var p)) return;
        p.Pointer.Position = ScreenToCanvas(screenPoint);
        var over = p.Target is not null && HandlerOf(HitTest(screenPoint)) == p.Target;
        foreach (var h in Handlers(p.Target)) h.OnPointerUp(p.Pointer, over);
    }

    /// <summary>Clicks the centre of the active button named <paramref name="name"/> as a mouse would;
    /// false when there is no such button or something else lies on top of it.</summary>
    public bool Click(string name) => FindButton(name) is { } button && Click(button);

    /// <summary>Clicks the centre of <paramref name="button"/> as a mouse would; false when something else lies on top.</summary>
    public bool Click(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var centre = RectOf(button.GameObject).Center * Scale;
        if (HandlerOf(HitTest(centre)) != button.GameObject) return false;
        const int id = int.MaxValue;
        PointerDown(id, centre);
        PointerUp(id, centre);
        return true;
    }

    /// <summary>The active button named <paramref name="name"/>, or null.</summary>
    public Button? FindButton(string name) =>
        Canvases().SelectMany(c => c.GameObject.GetComponentsInChildren<Button>()).FirstOrDefault(b => b.GameObject.Name == name);

    private static void Walk(GameObject go, UIRect parent, List<(GameObject, UIRect)> into)
    {
        if (!go.ActiveInHierarchy) return;
        var rect = go.GetComponent<Canvas>() is not null ? parent : go.GetComponent<RectTransform>()?.Resolve(parent) ?? parent;
        into.Add((go, rect));
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].GameObject, rect, into);
    }

    private static bool TakesPointer(GameObject go) =>
        go.GetComponent<Graphic>() is { RaycastTarget: true, Enabled: true } || go.GetComponent<IPointerHandler>() is Behaviour { Enabled: true };

    /// <summary>The element itself or its nearest ancestor that handles pointers.</summary>
    private static GameObject? HandlerOf(GameObject? go)
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<IPointerHandler>() is Behaviour { Enabled: true }) return t.GameObject;
        return null;
    }

    private static IPointerHandler[] Handlers(GameObject? go) =>
        go is null ? [] : go.GetComponents<IPointerHandler>().Where(h => h is Behaviour { IsActiveAndEnabled: true }).ToArray();
}
