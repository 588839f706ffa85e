using Raylib_cs;
using Stopline.Engine;

namespace Stopline.Desktop.Input;

/// <summary>Which keys and gamepad buttons stand for each control action.</summary>
internal static class KeyMap
{
    public static readonly string[] Actions =
    [
        ControlActions.Throttle, ControlActions.Reverse, ControlActions.SteerLeft, ControlActions.SteerRight,
        ControlActions.IndicatorLeft, ControlActions.IndicatorRight, ControlActions.Hazard, ControlActions.Horn,
        ControlActions.Handbrake, ControlActions.Pause, ControlActions.SpeedUp, ControlActions.StartEngine,
        ControlActions.Camera,
    ];

    public static readonly IReadOnlyDictionary<string, KeyboardKey[]> Keys = new Dictionary<string, KeyboardKey[]>
    {
        [ControlActions.Throttle] = [KeyboardKey.W, KeyboardKey.Up],
        [ControlActions.Reverse] = [KeyboardKey.S, KeyboardKey.Down],
        [ControlActions.SteerLeft] = [KeyboardKey.A, KeyboardKey.Left],
        [ControlActions.SteerRight] = [KeyboardKey.D, KeyboardKey.Right],
        [ControlActions.IndicatorLeft] = [KeyboardKey.Q],
        [ControlActions.IndicatorRight] = [KeyboardKey.E],
        [ControlActions.Hazard] = [KeyboardKey.X],
        [ControlActions.Horn] = [KeyboardKey.H],
        [ControlActions.Handbrake] = [KeyboardKey.Space],
        [ControlActions.Pause] = [KeyboardKey.P, KeyboardKey.Escape],
        [ControlActions.SpeedUp] = [KeyboardKey.T],
        [ControlActions.StartEngine] = [KeyboardKey.Enter],
        [ControlActions.Camera] = [KeyboardKey.C],
    };

    public static readonly IReadOnlyDictionary<string, GamepadButton[]> Buttons = new Dictionary<string, GamepadButton[]>
    {
        [ControlActions.SteerLeft] = [GamepadButton.LeftFaceLeft],
        [ControlActions.SteerRight] = [GamepadButton.LeftFaceRight],
        [ControlActions.Throttle] = [GamepadButton.LeftFaceUp],
        [ControlActions.Reverse] = [GamepadButton.LeftFaceDown],
        [ControlActions.IndicatorLeft] = [GamepadButton.LeftTrigger1],
        [ControlActions.IndicatorRight] = [GamepadButton.RightTrigger1],
        [ControlActions.Hazard] = [GamepadButton.RightFaceUp],
        [ControlActions.Horn] = [GamepadButton.RightFaceLeft],
        [ControlActions.Handbrake] = [GamepadButton.RightFaceDown],
        [ControlActions.Pause] = [GamepadButton.MiddleRight],
        [ControlActions.SpeedUp] = [GamepadButton.RightFaceRight],
        [ControlActions.StartEngine] = [GamepadButton.MiddleLeft],
        [ControlActions.Camera] = [GamepadButton.RightThumb],
    };

    /// <summary>Stick and trigger travel below this counts as released.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>Stick or trigger travel from which the held-button actions count as down.</summary>
    public const float PressThreshold = 0.6f;
}
