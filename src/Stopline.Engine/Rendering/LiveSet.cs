namespace Stopline.Engine;

/// <summary>The enabled components of one kind on active objects, kept up to date by their OnEnable and OnDisable,
/// so that a renderer reads them each frame without searching the scene. Removal swaps in the last entry.</summary>
public sealed class LiveSet<T> where T : Behaviour
{
    private readonly List<T> _items = [];
    private readonly Dictionary<T, int> _index = [];

    public IReadOnlyList<T> Items => _items;

    public int Count => _items.Count;

    /// <summary>Grows by one whenever an entry comes or goes.</summary>
    public int Version { get; private set; }

    internal void Add(T item)
    {
        if (!_index.TryAdd(item, _items.Count)) return;
        _items.Add(item);
        Version++;
    }

    internal void Remove(T item)
    {
        if (!_index.Remove(item, out var i)) return;
        var last = _items[^1];
        _items.RemoveAt(_items.Count - 1);
        if (!ReferenceEquals(last, item))
        {
            _items[i] = last;
            _index[last] = i;
        }
        Version++;
    }
}
