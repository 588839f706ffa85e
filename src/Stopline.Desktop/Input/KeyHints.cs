using Stopline.Engine;

namespace Stopline.Desktop.Input;

/// <summary>The key-hint line for the shown controls; it appears only while a driving control is shown.</summary>
internal sealed class KeyHints
{
    private static readonly (string[] Actions, string Hint)[] Hints =
    [
        ([ControlActions.Throttle], "W/Up throttle"),
        ([ControlActions.Reverse], "S/Down brake"),
        ([ControlActions.SteerLeft, ControlActions.SteerRight, ControlActions.Steer], "A/D steer"),
        ([ControlActions.IndicatorLeft, ControlActions.IndicatorRight], "Q/E indicators"),
        ([ControlActions.Hazard], "X hazard"),
        ([ControlActions.Horn], "H horn"),
        ([ControlActions.Handbrake], "Space handbrake"),
        ([ControlActions.Pause], "P pause"),
        ([ControlActions.SpeedUp], "T speed-up"),
        ([ControlActions.StartEngine], "Enter start engine"),
        ([ControlActions.Camera], "C camera"),
    ];

    private static readonly string[] Driving =
        [ControlActions.Throttle, ControlActions.Reverse, ControlActions.SteerLeft, ControlActions.SteerRight, ControlActions.Steer,
            ControlActions.StartEngine];

    private readonly HashSet<string> _shown = [];
    private int _lastMask = -1;
    private string _line = "";

    /// <summary>The hint line for the bindings among <paramref name="shown"/>, or "" when no driving control is shown.</summary>
    public string For(IReadOnlyList<(GameObject Element, UIRect Rect)> shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        _shown.Clear();
        for (var i = 0; i < shown.Count; i++)
            if (shown[i].Element.GetComponent<ControlBinding>() is { Enabled: true } b) _shown.Add(b.Action);
        var mask = 0;
        for (var h = 0; h < Hints.Length; h++)
            foreach (var action in Hints[h].Actions)
                if (_shown.Contains(action)) mask |= 1 << h;
        if (mask == _lastMask) return _line;
        _lastMask = mask;
        var driving = Driving.Any(_shown.Contains);
        _line = driving ? string.Join("   ", Hints.Where((_, h) => (mask & 1 << h) != 0).Select(h => h.Hint).Append("F11 full screen")) : "";
        return _line;
    }
}
