using Raylib_cs;
using Stopline.Engine;

namespace Stopline.Desktop.Input;

/// <summary>Which actions are down this frame, which went down this frame, and the steering axis, read from an
/// <see cref="IInputDevice"/> once per frame. While suppressed (typing into a field) nothing is down, and a key
/// still held afterwards does not count as pressed again.</summary>
internal sealed class ActionState
{
    private readonly Dictionary<string, int> _index = [];
    private readonly bool[] _down = new bool[KeyMap.Actions.Length];
    private readonly bool[] _held = new bool[KeyMap.Actions.Length];
    private readonly bool[] _wasHeld = new bool[KeyMap.Actions.Length];

    public ActionState()
    {
        for (var i = 0; i < KeyMap.Actions.Length; i++) _index[KeyMap.Actions[i]] = i;
    }

    /// <summary>−1 full left to 1 full right, from the keys or the left stick.</summary>
    public float Steer { get; private set; }

    private KeyMap _map = KeyMap.From(null);
    private InputBindings? _bindings;
    private int _version = -1;

    /// <summary>The keys and buttons in use: the player's bindings once <see cref="Read"/> has been given them.</summary>
    public KeyMap Map => _map;

    public void Read(IInputDevice device, bool suppressed, InputBindings? bindings = null)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (bindings is not null && (bindings != _bindings || bindings.Version != _version))
        {
            _bindings = bindings;
            _version = bindings.Version;
            _map = KeyMap.From(bindings);
        }
        Array.Copy(_held, _wasHeld, _held.Length);
        for (var i = 0; i < KeyMap.Actions.Length; i++)
        {
            _held[i] = IsDown(device, KeyMap.Actions[i]);
            _down[i] = !suppressed && _held[i];
        }
        var stick = device.HasGamepad ? device.Axis(GamepadAxis.LeftX) : 0;
        if (MathF.Abs(stick) < KeyMap.DeadZone || suppressed) stick = 0;
        var keys = suppressed ? 0 : (AnyKey(device, ControlActions.SteerRight) ? 1 : 0) - (AnyKey(device, ControlActions.SteerLeft) ? 1 : 0);
        Steer = Math.Clamp(keys != 0 ? keys : stick, -1, 1);
    }

    public bool Down(string action) => _index.TryGetValue(action, out var i) && _down[i];

    public bool Pressed(string action) => _index.TryGetValue(action, out var i) && _down[i] && !_wasHeld[i];

    /// <summary>The value an axis control bound to <paramref name="action"/> takes.</summary>
    public float Axis(string action) => action switch
    {
        ControlActions.Steer => Steer,
        _ => Down(action) ? 1 : 0,
    };

    private bool AnyKey(IInputDevice device, string action)
    {
        if (_map.KeysOf.TryGetValue(action, out var keys))
            foreach (var key in keys)
                if (device.IsKeyDown(key)) return true;
        return false;
    }

    private bool IsDown(IInputDevice device, string action)
    {
        if (AnyKey(device, action)) return true;
        if (!device.HasGamepad) return false;
        if (_map.ButtonsOf.TryGetValue(action, out var buttons))
            foreach (var button in buttons)
                if (device.IsButtonDown(button)) return true;
        return action switch
        {
            ControlActions.Throttle => device.Axis(GamepadAxis.RightTrigger) >= KeyMap.PressThreshold,
            ControlActions.Reverse => device.Axis(GamepadAxis.LeftTrigger) >= KeyMap.PressThreshold,
            ControlActions.SteerLeft => device.Axis(GamepadAxis.LeftX) <= -KeyMap.PressThreshold,
            ControlActions.SteerRight => device.Axis(GamepadAxis.LeftX) >= KeyMap.PressThreshold,
            _ => false,
        };
    }
}
