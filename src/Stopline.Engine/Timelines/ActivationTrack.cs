namespace Stopline.Engine;

/// <summary>Switches <see cref="Target"/> on or off as each key is reached; between keys, and before the first,
/// scripts may switch it freely.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    private List<float> _times = [];
    private List<bool> _states = [];
    private int _current = -1;

    public GameObject? Target { get; set; }

    public override float Duration => _times.Count == 0 ? 0 : _times[^1];

    public ActivationTrack Key(float time, bool active)
    {
        _states.Insert(InsertTime(_times, time), active);
        _current = -1;
        return this;
    }

    public override void Evaluate(float time)
    {
        var i = KeyAt(_times, time);
        if (i < 0 || i == _current) return;
        _current = i;
        Target?.SetActive(_states[i]);
    }

    protected internal override void Rewind() => _current = -1;

    protected internal override void OnCloned()
    {
        _times = [.. _times];
        _states = [.. _states];
    }
}
