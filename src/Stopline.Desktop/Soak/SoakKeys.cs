using Raylib_cs;
using Stopline.Desktop.Input;

namespace Stopline.Desktop.Soak;

/// <summary>A keyboard whose keys the soak holds down; no gamepad.</summary>
internal sealed class SoakKeys : IInputDevice
{
    public KeyboardKey? Held { get; set; }

    public bool HasGamepad => false;

    public bool IsKeyDown(KeyboardKey key) => Held == key;

    public bool IsButtonDown(GamepadButton button) => false;

    public float Axis(GamepadAxis axis) => 0;
}
