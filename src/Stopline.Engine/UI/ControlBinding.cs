namespace Stopline.Engine;

/// <summary>Marks an on-screen control as the stand-in for a keyboard or gamepad action. Keys act only through
/// bindings on shown (active) controls, so hiding a control also silences its keys. A binding on a
/// <see cref="Button"/> either holds it while the key is down (<see cref="Hold"/>) or clicks it on key press;
/// a binding on an <see cref="IAxisInput"/> receives the action's axis value.</summary>
public sealed class ControlBinding : Behaviour
{
    public string Action { get; set; } = "";

    public bool Hold { get; set; }

    /// <summary>While a shown control with a modal binding is on screen (an ad's close button over the game), only
    /// modal bindings act, so the key does not also reach the controls underneath.</summary>
    public bool Modal { get; set; }
}

/// <summary>A control that takes a continuous value from -1 to 1 (a steering wheel, from keys or a stick).</summary>
public interface IAxisInput
{
    void SetAxis(float value);
}

/// <summary>The action names that keys and gamepad buttons map onto.</summary>
public static class ControlActions
{
    public const string Throttle = "throttle";
    public const string Reverse = "reverse";
    public const string SteerLeft = "steer-left";
    public const string SteerRight = "steer-right";
    public const string Steer = "steer";
    public const string IndicatorLeft = "indicator-left";
    public const string IndicatorRight = "indicator-right";
    public const string Hazard = "hazard";
    public const string Horn = "horn";
    public const string Handbrake = "handbrake";
    public const string Pause = "pause";
    public const string SpeedUp = "speed-up";
    public const string StartEngine = "start-engine";
    public const string Camera = "camera";
    public const string Skip = "skip";
}
