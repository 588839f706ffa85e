/*
 * Answers each query straight from Raylib when asked, keeping no state between calls.
 */
using Raylib_cs;

namespace Stopline.Desktop.Input;

/// <summary>The keyboard and the first gamepad through the library.</summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    private const int Pad = 0;

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool HasGamepad => Raylib.IsGamepadAvailable(Pad);

    public bool IsButtonDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);

    public float Axis(GamepadAxis axis)
    {
        var v = Raylib.GetGamepadAxisMovement(Pad, axis);
        // Raylib's triggers rest at −1, so −1 becomes 0, 0 becomes 0.5 and 1 stays 1; sticks pass
        // unchanged.
        return axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? (v + 1) / 2 : v;
    }
}
