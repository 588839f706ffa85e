using Raylib_cs;
using Stopline.Engine;

namespace Stopline.Desktop.Input;

/// <summary>While the controls page listens for a new binding, binds the first key (or gamepad button) that goes
/// down; Esc stops listening without binding anything.</summary>
internal sealed class BindingCapture
{
    private static readonly KeyboardKey[] AllKeys = [.. Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null)];
    private static readonly GamepadButton[] AllButtons = [.. Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown)];
    private readonly HashSet<KeyboardKey> _keysHeld = [];
    private readonly HashSet<GamepadButton> _buttonsHeld = [];
    private bool _wasListening;

    /// <summary>True while listening (then the driving actions rest).</summary>
    public bool Update(IInputDevice device, InputBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(bindings);
        if (bindings.Listening is not { } listening)
        {
            _wasListening = false;
            return false;
        }
        if (!_wasListening)
        {
            // Keys and buttons already down when listening began (the press that asked for it) count once let go.
            _wasListening = true;
            _keysHeld.Clear();
            _buttonsHeld.Clear();
            _keysHeld.UnionWith(AllKeys.Where(device.IsKeyDown));
            if (device.HasGamepad) _buttonsHeld.UnionWith(AllButtons.Where(device.IsButtonDown));
            return true;
        }
        foreach (var key in AllKeys)
        {
            if (!device.IsKeyDown(key))
            {
                _keysHeld.Remove(key);
                continue;
            }
            if (!_keysHeld.Add(key)) continue;
            if (key == KeyboardKey.Escape)
            {
                bindings.Listening = null;
                return true;
            }
            if (listening.Device == BindingDevice.Keyboard)
            {
                bindings.Bind(listening.Action, BindingDevice.Keyboard, key.ToString());
                return true;
            }
        }
        if (device.HasGamepad)
            foreach (var button in AllButtons)
            {
                if (!device.IsButtonDown(button))
                {
                    _buttonsHeld.Remove(button);
                    continue;
                }
                if (!_buttonsHeld.Add(button) || listening.Device != BindingDevice.Gamepad) continue;
                bindings.Bind(listening.Action, BindingDevice.Gamepad, button.ToString());
                return true;
            }
        return true;
    }
}
