using System.Numerics;
using Raylib_cs;
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Desktop.Input;

/// <summary>Pad and keys for menus, as bound on the controls page (by default the d-pad or the arrow keys move the
/// focus, south or Enter presses the focused button, east or Esc goes back); the left stick moves the focus too.
/// Moves repeat while held. Acts only while the menu focus works (no driving control can be pressed); returns
/// whether it did, so the driving keys rest meanwhile.</summary>
internal sealed class MenuInput
{
    /// <summary>Hold a direction this long before it repeats, then repeat at this interval (seconds).</summary>
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;

    private Vector2 _held;
    private float _heldFor;
    private bool _acceptHeld = true;
    private bool _backHeld = true;
    private bool _pauseHeld = true;
    private KeyMap _map = KeyMap.From(null);
    private InputBindings? _bindings;
    private int _version = -1;

    /// <summary>One frame; <paramref name="blocked"/> (typing, or listening for a binding) keeps it from acting.</summary>
    public bool Update(World world, IInputDevice device, float realSeconds, bool blocked = false)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(device);
        var nav = MenuNavigation.Of(world);
        if (blocked || !nav.Refresh(world.UI))
        {
            _held = Vector2.Zero;
            // Keys held as a menu opens (the key that opened it) act only once let go.
            _acceptHeld = _backHeld = _pauseHeld = true;
            return false;
        }
        var bindings = InputBindings.Of(world);
        if (bindings != _bindings || bindings.Version != _version)
        {
            _bindings = bindings;
            _version = bindings.Version;
            _map = KeyMap.From(bindings);
        }
        var direction = Direction(device);
        if (direction != _held)
        {
            _held = direction;
            _heldFor = 0;
            if (direction != Vector2.Zero) nav.Move(world.UI, direction);
        }
        else if (direction != Vector2.Zero)
        {
            var before = _heldFor;
            _heldFor += realSeconds;
            if (_heldFor >= RepeatDelay && Repeats(before) != Repeats(_heldFor)) nav.Move(world.UI, direction);
        }
        var accept = Down(device, ControlsTable.MenuPress);
        if (accept && !_acceptHeld) nav.Accept(world.UI);
        _acceptHeld = accept;
        var back = Down(device, ControlsTable.MenuBack);
        var pause = Down(device, ControlActions.Pause);
        if (back && !_backHeld) nav.Back(world.UI);
        // The pause key presses the page's button that stands for it (the pause page's resume).
        else if (pause && !_pauseHeld) nav.Press(world.UI, ControlActions.Pause);
        (_backHeld, _pauseHeld) = (back, pause);
        return true;
    }

    private static int Repeats(float heldFor) => heldFor < RepeatDelay ? -1 : (int)((heldFor - RepeatDelay) / RepeatInterval);

    private Vector2 Direction(IInputDevice device)
    {
        var x = (Down(device, ControlsTable.MenuRight) ? 1 : 0) - (Down(device, ControlsTable.MenuLeft) ? 1 : 0);
        var y = (Down(device, ControlsTable.MenuDown) ? 1 : 0) - (Down(device, ControlsTable.MenuUp) ? 1 : 0);
        if (x == 0 && y == 0 && device.HasGamepad)
        {
            var sx = device.Axis(GamepadAxis.LeftX);
            var sy = device.Axis(GamepadAxis.LeftY);
            x = sx >= KeyMap.PressThreshold ? 1 : sx <= -KeyMap.PressThreshold ? -1 : 0;
            y = sy >= KeyMap.PressThreshold ? 1 : sy <= -KeyMap.PressThreshold ? -1 : 0;
        }
        // One axis at a time, so a diagonal press moves along the stronger one.
        return y != 0 ? new Vector2(0, y) : new Vector2(x, 0);
    }

    private bool Down(IInputDevice device, string action)
    {
        foreach (var key in _map.KeysOf[action])
            if (device.IsKeyDown(key)) return true;
        if (device.HasGamepad)
            foreach (var button in _map.ButtonsOf[action])
                if (device.IsButtonDown(button)) return true;
        return false;
    }
}
