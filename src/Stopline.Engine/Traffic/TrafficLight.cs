namespace Stopline.Engine;

public enum TrafficLightState
{
    Green,
    Red,
}

/// <summary>A signal that traffic cars told about stop at while it is red: they halt with their front at
/// <see cref="StopPoint"/> (by default this object). Its lamps show the state.</summary>
public sealed class TrafficLight : Behaviour
{
    private TrafficLightState _state;

    public Transform? StopPoint { get; set; }

    public List<GameObject> RedLamps { get; set; } = [];

    public List<GameObject> GreenLamps { get; set; } = [];

    public TrafficLightState State
    {
        get => _state;
        set
        {
            _state = value;
            ShowLamps();
        }
    }

    public bool IsRed => _state == TrafficLightState.Red;

    /// <summary>Where cars stop: <see cref="StopPoint"/> or this object.</summary>
    public Transform StopTransform => StopPoint ?? Transform;

    protected internal override void OnEnable() => ShowLamps();

    private void ShowLamps()
    {
        foreach (var lamp in RedLamps) lamp.SetActive(IsRed);
        foreach (var lamp in GreenLamps) lamp.SetActive(!IsRed);
    }
}
