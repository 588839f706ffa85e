/*
 * Plays the keyboard and gamepad for tests, which fill its sets and axes directly; an unset axis
 * reads 0, and HasGamepad does not filter buttons or axes.
 */
using Raylib_cs;
using Stopline.Desktop.Input;

namespace Stopline.Desktop.Tests.Input;

internal sealed class FakeDevice : IInputDevice
{
    public HashSet<KeyboardKey> Keys { get; } = [];

    public HashSet<GamepadButton> Buttons { get; } = [];

    public Dictionary<GamepadAxis, float> Axes { get; } = [];

    public bool HasGamepad { get; set; }

    public bool IsKeyDown(KeyboardKey key) => Keys.Contains(key);

    public bool IsButtonDown(GamepadButton button) => Buttons.Contains(button);

    public float Axis(GamepadAxis axis) => Axes.GetValueOrDefault(axis);
}
