namespace Stopline.Engine;

/// <summary>Which turn-indicator lamps blink; <see cref="All"/> is the hazard light.</summary>
public enum IndicatorState
{
    Off,
    Right,
    Left,
    All,
}
