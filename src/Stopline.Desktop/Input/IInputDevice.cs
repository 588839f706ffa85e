using Raylib_cs;

namespace Stopline.Desktop.Input;

/// <summary>The keyboard and first gamepad as the action reader sees them; the window reads the library, tests fake it.</summary>
internal interface IInputDevice
{
    bool IsKeyDown(KeyboardKey key);

    bool HasGamepad { get; }

    bool IsButtonDown(GamepadButton button);

    /// <summary>Stick axes from −1 to 1; triggers from 0 (released) to 1.</summary>
    float Axis(GamepadAxis axis);
}
