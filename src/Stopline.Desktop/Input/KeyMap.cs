using Raylib_cs;
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Desktop.Input;

/// <summary>Which keys and gamepad buttons stand for each action, driving and menu: the player's bindings (one key
/// and one button per action, by the library's names) plus, for driving, the fixed arrow keys and Esc, each of
/// which stands aside once the player binds it to another driving action. <see cref="Keys"/> and
/// <see cref="Buttons"/> are today's defaults.</summary>
internal sealed class KeyMap
{
    /// <summary>The driving actions (the menu actions are read by the menu input alone).</summary>
    public static readonly string[] Actions = [.. ControlsTable.Driving.Select(r => r.Action)];

    private static readonly Dictionary<string, KeyboardKey[]> Alternates = new()
    {
        [ControlActions.Throttle] = [KeyboardKey.Up],
        [ControlActions.Reverse] = [KeyboardKey.Down],
        [ControlActions.SteerLeft] = [KeyboardKey.Left],
        [ControlActions.SteerRight] = [KeyboardKey.Right],
        [ControlActions.Pause] = [KeyboardKey.Escape],
    };

    private static readonly KeyMap Defaults = From(null);

    public static IReadOnlyDictionary<string, KeyboardKey[]> Keys => Defaults.KeysOf;

    public static IReadOnlyDictionary<string, GamepadButton[]> Buttons => Defaults.ButtonsOf;

    /// <summary>Stick and trigger travel below this counts as released.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>Stick or trigger travel from which the held-button actions count as down.</summary>
    public const float PressThreshold = 0.6f;

    private KeyMap(Dictionary<string, KeyboardKey[]> keys, Dictionary<string, GamepadButton[]> buttons)
    {
        KeysOf = keys;
        ButtonsOf = buttons;
    }

    public IReadOnlyDictionary<string, KeyboardKey[]> KeysOf { get; }

    public IReadOnlyDictionary<string, GamepadButton[]> ButtonsOf { get; }

    /// <summary>The map of <paramref name="bindings"/>, or of today's defaults when null.</summary>
    public static KeyMap From(InputBindings? bindings)
    {
        var keys = new Dictionary<string, KeyboardKey[]>();
        var buttons = new Dictionary<string, GamepadButton[]>();
        var bound = new HashSet<KeyboardKey>();
        foreach (var (action, _, key, button) in ControlsTable.Rows)
        {
            var own = bindings is not null && bindings.Defines(action);
            var keyName = own ? bindings!.NameOf(action, BindingDevice.Keyboard) : key;
            var buttonName = own ? bindings!.NameOf(action, BindingDevice.Gamepad) : button;
            keys[action] = Enum.TryParse<KeyboardKey>(keyName, out var k) && k != KeyboardKey.Null ? [k] : [];
            buttons[action] = Enum.TryParse<GamepadButton>(buttonName, out var b) && b != GamepadButton.Unknown ? [b] : [];
        }
        foreach (var action in Actions) bound.UnionWith(keys[action]);
        foreach (var (action, extra) in Alternates)
            keys[action] = [.. keys[action], .. extra.Where(k => !bound.Contains(k))];
        return new KeyMap(keys, buttons);
    }
}
