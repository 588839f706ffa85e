using System.Globalization;
using System.Numerics;
using Stopline.Desktop.Input;
using Stopline.Engine;

namespace Stopline.Desktop.Soak;

/// <summary>Picks the soak's next input event from a seeded generator and what the screen shows: a press on a shown
/// button, a press anywhere, a tap or hold of a mapped key, a drag, typing into the focused field, or a pause.</summary>
internal sealed class GestureMaker(int seed)
{
    private const string Typeable = "abcXYZ 019-_.!?é\t\n";
    private readonly Random _random = new(seed);
    private readonly List<GameObject> _buttons = [];

    public Gesture Next(UISystem ui, IReadOnlyList<(GameObject Element, UIRect Rect)> shown)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(shown);
        var rest = _random.Next(1, 9);
        var roll = _random.Next(100);
        if (roll < 40 && PickButton(shown) is { } button)
        {
            var centre = ui.RectOf(button).Center * ui.Scale;
            return new Gesture($"press {button.Name}", centre, centre, null, null, _random.Next(1, 4), rest);
        }
        if (roll < 50)
        {
            var point = PointOn(ui.ScreenSize);
            return new Gesture($"press at {Show(point)}", point, point, null, null, _random.Next(1, 4), rest);
        }
        if (roll < 75)
        {
            var keys = KeyMap.Keys[KeyMap.Actions[_random.Next(KeyMap.Actions.Length)]];
            var key = keys[_random.Next(keys.Length)];
            // Mostly taps; sometimes a hold long enough to drive or steer a while.
            var hold = _random.Next(4) == 0 ? _random.Next(30, 240) : _random.Next(1, 6);
            return new Gesture($"key {key} for {hold} frames", null, default, key, null, hold, rest);
        }
        if (roll < 90)
        {
            var (from, to) = (PointOn(ui.ScreenSize), PointOn(ui.ScreenSize));
            return new Gesture($"drag {Show(from)} to {Show(to)}", from, to, null, null, _random.Next(2, 40), rest);
        }
        if (roll < 95 && ui.FocusedField is not null)
        {
            var text = new string([.. Enumerable.Range(0, _random.Next(1, 12)).Select(_ => Typeable[_random.Next(Typeable.Length)])]);
            return new Gesture($"type '{text}'", null, default, null, text, 1, rest);
        }
        var pause = _random.Next(30, 300);
        return new Gesture($"wait {pause} frames", null, default, null, null, 0, pause);
    }

    private GameObject? PickButton(IReadOnlyList<(GameObject Element, UIRect Rect)> shown)
    {
        _buttons.Clear();
        foreach (var (element, _) in shown)
            if (element.GetComponent<Button>() is { Enabled: true, Interactable: true }) _buttons.Add(element);
        return _buttons.Count == 0 ? null : _buttons[_random.Next(_buttons.Count)];
    }

    private Vector2 PointOn(Vector2 screen) => new(_random.NextSingle() * screen.X, _random.NextSingle() * screen.Y);

    private static string Show(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0},{p.Y:0})");
}
