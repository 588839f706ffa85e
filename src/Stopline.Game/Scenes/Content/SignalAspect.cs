namespace Stopline.Game.Scenes;

/// <summary>What a signal lamp tells the driver; its lens shape follows it.</summary>
public enum SignalAspect
{
    Stop,
    Caution,
    Go,
}
