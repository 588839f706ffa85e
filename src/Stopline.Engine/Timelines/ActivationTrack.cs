namespace Stopline.Engine;

/// <summary>Switches <see cref="Target"/> on or off at its keys; before the first key it is left alone.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    private List<float> _times = [];
    private List<bool> _states = [];

    public GameObject? Target { get; set; }

    public override float Duration => _times.Count == 0 ? 0 : _times[^1];

    public ActivationTrack Key(float time, bool active)
    {
        _states.Insert(InsertTime(_times, time), active);
        return this;
    }

    public override void Evaluate(float time)
    {
        var i = KeyAt(_times, time);
        if (Target is not null && i >= 0) Target.SetActive(_states[i]);
    }

    protected internal override void OnCloned()
    {
        _times = [.. _times];
        _states = [.. _states];
    }
}
