using Stopline.Engine;

namespace Stopline.Desktop.Input;

/// <summary>The key-hint line for the shown controls; it appears only while a driving control or a SKIP button is
/// shown.</summary>
internal sealed class KeyHints
{
    /// <summary>Each hint: the actions whose keys it names (one key each for a pair, every key for one action)
    /// and what they do.</summary>
    private static readonly (string[] Actions, string Does)[] Hints =
    [
        ([ControlActions.Skip], "skip"),
        ([ControlActions.Throttle], "throttle"),
        ([ControlActions.Reverse], "brake"),
        ([ControlActions.SteerLeft, ControlActions.SteerRight, ControlActions.Steer], "steer"),
        ([ControlActions.IndicatorLeft, ControlActions.IndicatorRight], "indicators"),
        ([ControlActions.Hazard], "hazard"),
        ([ControlActions.Horn], "horn"),
        ([ControlActions.Handbrake], "handbrake"),
        ([ControlActions.Pause], "pause"),
        ([ControlActions.SpeedUp], "speed-up"),
        ([ControlActions.StartEngine], "start engine"),
        ([ControlActions.Camera], "camera"),
    ];

    /// <summary>The controls that bring the line up: the driving ones, and SKIP while an intro can be skipped.</summary>
    private static readonly string[] Driving =
        [ControlActions.Throttle, ControlActions.Reverse, ControlActions.SteerLeft, ControlActions.SteerRight, ControlActions.Steer,
            ControlActions.StartEngine, ControlActions.Skip];

    private readonly HashSet<string> _shown = [];
    private int _lastMask = -1;
    private KeyMap? _lastMap;
    private string _line = "";

    /// <summary>"W/Up throttle", "A/D steer": the bound keys (without Esc, which also backs out) and what they do;
    /// "" when none of them has a key.</summary>
    private static string Hint((string[] Actions, string Does) hint, KeyMap map)
    {
        var keys = hint.Actions.Length == 1
            ? map.KeysOf.GetValueOrDefault(hint.Actions[0], []).Where(k => k != Raylib_cs.KeyboardKey.Escape)
            : hint.Actions.Select(a => map.KeysOf.GetValueOrDefault(a, [])).Where(k => k.Length > 0).Select(k => k[0]);
        var names = string.Join("/", keys.Select(Name));
        return names.Length == 0 ? "" : $"{names} {hint.Does}";
    }

    private static string Name(Raylib_cs.KeyboardKey key) => key switch
    {
        Raylib_cs.KeyboardKey.Space => "Space",
        >= Raylib_cs.KeyboardKey.Zero and <= Raylib_cs.KeyboardKey.Nine => ((int)key - (int)Raylib_cs.KeyboardKey.Zero).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>The hint line for the bindings among <paramref name="shown"/>, or "" when no driving control or SKIP
    /// is shown.</summary>
    public string For(IReadOnlyList<(GameObject Element, UIRect Rect)> shown, KeyMap? map = null)
    {
        map ??= KeyMap.From(null);
        ArgumentNullException.ThrowIfNull(shown);
        _shown.Clear();
        // As with the keys themselves, a shown modal binding leaves only the modal ones to name.
        var modal = ModalBinding.Shown(shown);
        for (var i = 0; i < shown.Count; i++)
            if (shown[i].Element.GetComponent<ControlBinding>() is { Enabled: true } b && (b.Modal || !modal)) _shown.Add(b.Action);
        var mask = 0;
        for (var h = 0; h < Hints.Length; h++)
            foreach (var action in Hints[h].Actions)
                if (_shown.Contains(action)) mask |= 1 << h;
        if (mask == _lastMask && map == _lastMap) return _line;
        _lastMask = mask;
        _lastMap = map;
        var driving = Driving.Any(_shown.Contains);
        _line = driving ? string.Join("   ", Hints.Where((_, h) => (mask & 1 << h) != 0).Select(h => Hint(h, map)).Where(h => h.Length > 0).Append("F11 full screen")) : "";
        return _line;
    }
}
