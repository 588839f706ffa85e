namespace Stopline.Engine;

/// <summary>A track of discrete keys: each key's value is applied once, when the key is reached; between keys, and
/// before the first, scripts may change the target freely.</summary>
public abstract class KeyedTrack<T> : TimelineTrack
{
    private List<float> _times = [];
    private List<T> _values = [];
    private int _current = -1;

    public override float Duration => _times.Count == 0 ? 0 : _times[^1];

    /// <summary>Values of the keys, in time order.</summary>
    protected IReadOnlyList<T> Values => _values;

    protected void AddKey(float time, T value)
    {
        _values.Insert(InsertTime(_times, time), value);
        _current = -1;
    }

    public override void Evaluate(float time)
    {
        var i = KeyAt(_times, time);
        if (i < 0 || i == _current) return;
        _current = i;
        Apply(_values[i]);
    }

    /// <summary>Applies the value of the key just reached.</summary>
    protected abstract void Apply(T value);

    protected internal override void Rewind() => _current = -1;

    protected internal override void OnCloned()
    {
        _times = [.. _times];
        _values = [.. _values];
        _current = -1;
    }
}
