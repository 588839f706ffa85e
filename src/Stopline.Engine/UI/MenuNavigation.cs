using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// Menus without a pointer: a focus that moves between the buttons the player can press now (shown, enabled,
/// interactable and not covered, in screen order), presses the focused one and goes back through the page's
/// <see cref="BackButton"/>. It works only while no control with a <see cref="ControlBinding"/> can be pressed, so
/// it never takes the driving keys; a page's own back button may carry a key (the pause page's resume answers the
/// pause key) and does not count. A focus that is no longer pressable moves to the first button.
/// </summary>
public sealed class MenuNavigation
{
    private readonly List<(Button Button, UIRect Rect)> _candidates = [];

    public static MenuNavigation Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetOrAddService(_ => new MenuNavigation());
    }

    /// <summary>The focused button, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Whether the focus is drawn: from the first menu input until the next pointer press.</summary>
    public bool Shown { get; set; }

    /// <summary>Finds the pressable buttons; false (and no focus) while a bound control can be pressed or none is there.</summary>
    public bool Refresh(UISystem ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        _candidates.Clear();
        foreach (var (element, rect) in ui.Elements())
        {
            if (element.GetComponent<Button>() is not { Enabled: true, Interactable: true } button) continue;
            if (!Uncovered(ui, element, rect)) continue;
            if (element.GetComponent<ControlBinding>() is { Enabled: true } && element.GetComponent<BackButton>() is null)
            {
                _candidates.Clear();
                Focused = null;
                return false;
            }
            _candidates.Add((button, rect));
        }
        _candidates.Sort(static (a, b) => a.Rect.Y != b.Rect.Y ? a.Rect.Y.CompareTo(b.Rect.Y) : a.Rect.X.CompareTo(b.Rect.X));
        if (_candidates.Count == 0) Focused = null;
        else if (Focused is null || !_candidates.Exists(c => c.Button == Focused))
            Focused = _candidates.Find(c => c.Button.GetComponent<DefaultButton>() is not null).Button ?? _candidates[0].Button;
        return _candidates.Count > 0;
    }

    /// <summary>Puts the focus on <paramref name="button"/> (a pointer-less press starts from there).</summary>
    public void Focus(Button button) => Focused = button;

    /// <summary>The buttons the focus can reach now, in screen order (after <see cref="Refresh"/>).</summary>
    public IEnumerable<Button> Pressable => _candidates.Select(c => c.Button);

    /// <summary>Moves the focus to the nearest pressable button in <paramref name="direction"/> (screen axes, y down);
    /// at an edge it stays.</summary>
    public void Move(UISystem ui, Vector2 direction)
    {
        Shown = true;
        if (!Refresh(ui) || Focused is null || direction == Vector2.Zero) return;
        var from = _candidates.Find(c => c.Button == Focused).Rect.Center;
        var dir = Vector2.Normalize(direction);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var (button, rect) in _candidates)
        {
            if (button == Focused) continue;
            var to = rect.Center - from;
            var along = Vector2.Dot(to, dir);
            if (along <= 1f) continue;
            var across = MathF.Abs(to.X * dir.Y - to.Y * dir.X);
            var score = along + 2.5f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }
        if (best is not null) Focused = best;
    }

    /// <summary>Presses the focused button as a pointer would; false when nothing is focused.</summary>
    public bool Accept(UISystem ui)
    {
        Shown = true;
        if (!Refresh(ui) || Focused is null) return false;
        return ui.Click(Focused);
    }

    /// <summary>Presses the page's back button; false when the page has none.</summary>
    public bool Back(UISystem ui)
    {
        Shown = true;
        return PressFirst(ui, b => b.GetComponent<BackButton>() is not null);
    }

    /// <summary>Presses the page's button that stands for <paramref name="action"/>; false when the page has none.</summary>
    public bool Press(UISystem ui, string action) => PressFirst(ui, b => b.GetComponent<ControlBinding>()?.Action == action);

    private bool PressFirst(UISystem ui, Predicate<Button> which)
    {
        if (!Refresh(ui)) return false;
        var button = _candidates.Find(c => which(c.Button)).Button;
        return button is not null && ui.Click(button);
    }

    private static bool Uncovered(UISystem ui, GameObject element, UIRect rect)
    {
        var hit = ui.HitTest(rect.Center * ui.Scale);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == element) return true;
        return false;
    }
}
