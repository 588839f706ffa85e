namespace Stopline.Engine;

/// <summary>The pairs found touching in this step and in the one before, so beginnings and endings can be told.
/// A collider that registers again gets a new sequence number, so its pairs begin afresh.</summary>
internal sealed class PairTracker
{
    private List<ColliderPair> _previous = [];
    private List<ColliderPair> _current = [];
    private HashSet<long> _previousKeys = [];
    private HashSet<long> _currentKeys = [];

    public List<ColliderPair> Current => _current;

    public List<ColliderPair> Previous => _previous;

    public void BeginStep()
    {
        (_previous, _current) = (_current, _previous);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
        _current.Clear();
        _currentKeys.Clear();
    }

    public void Add(in ColliderPair pair)
    {
        if (_currentKeys.Add(pair.Key)) _current.Add(pair);
    }

    /// <summary>Puts this step's pairs in registration order.</summary>
    public void EndStep() => _current.Sort(RegistrationOrder.Instance);

    public bool IsNew(in ColliderPair pair) => !_previousKeys.Contains(pair.Key);

    public bool HasEnded(in ColliderPair pair) => !_currentKeys.Contains(pair.Key);
}
