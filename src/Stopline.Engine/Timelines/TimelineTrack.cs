namespace Stopline.Engine;

/// <summary>One keyframed track of a <see cref="Timeline"/> on the same object. Keys are kept in time order.</summary>
public abstract class TimelineTrack : Component
{
    /// <summary>The time of the last key.</summary>
    public abstract float Duration { get; }

    /// <summary>Applies the track's state at <paramref name="time"/> seconds.</summary>
    public abstract void Evaluate(float time);

    /// <summary>Forgets what the track applied last, before the timeline plays again from the start.</summary>
    protected internal virtual void Rewind()
    {
    }

    /// <summary>Index of the last key at or before <paramref name="time"/>, or -1 before the first.</summary>
    protected static int KeyAt(List<float> times, float time)
    {
        ArgumentNullException.ThrowIfNull(times);
        var i = times.BinarySearch(time);
        return i >= 0 ? LastEqual(times, i) : ~i - 1;
    }

    /// <summary>Inserts <paramref name="time"/> in order, after any key at the same time; returns its index.</summary>
    protected static int InsertTime(List<float> times, float time)
    {
        ArgumentNullException.ThrowIfNull(times);
        var i = KeyAt(times, time) + 1;
        times.Insert(i, time);
        return i;
    }

    private static int LastEqual(List<float> times, int i)
    {
        while (i + 1 < times.Count && times[i + 1] == times[i]) i++;
        return i;
    }
}
