using System.Numerics;

namespace Stopline.Engine;

/// <summary>Moves and turns <see cref="Target"/> through position and rotation keys (world space), interpolating
/// linearly and spherically between them, with an ease in and out at each key. Once it has placed the target on its
/// last key it lets go, so scripts may move the target on.</summary>
public sealed class TransformTrack : TimelineTrack
{
    private List<float> _times = [];
    private List<Vector3> _positions = [];
    private List<Quaternion> _rotations = [];
    private bool _ended;

    public Transform? Target { get; set; }

    public override float Duration => _times.Count == 0 ? 0 : _times[^1];

    public TransformTrack Key(float time, Vector3 position, Quaternion rotation)
    {
        var i = InsertTime(_times, time);
        _positions.Insert(i, position);
        _rotations.Insert(i, rotation);
        return this;
    }

    /// <summary>A key at the target's placement in <paramref name="marker"/>.</summary>
    public TransformTrack Key(float time, Transform marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        return Key(time, marker.Position, marker.Rotation);
    }

    public override void Evaluate(float time)
    {
        if (Target is null || _times.Count == 0 || _ended) return;
        _ended = time >= Duration;
        var i = KeyAt(_times, time);
        if (i < 0) i = 0;
        if (i >= _times.Count - 1 || _times[i] >= time)
        {
            Target.SetPositionAndRotation(_positions[i], _rotations[i]);
            return;
        }
        var span = _times[i + 1] - _times[i];
        var u = span <= 0 ? 1 : (time - _times[i]) / span;
        u = u * u * (3 - 2 * u);
        Target.SetPositionAndRotation(Vector3.Lerp(_positions[i], _positions[i + 1], u), Quaternion.Slerp(_rotations[i], _rotations[i + 1], u));
    }

    protected internal override void Rewind() => _ended = false;

    protected internal override void OnCloned()
    {
        _times = [.. _times];
        _positions = [.. _positions];
        _rotations = [.. _rotations];
    }
}
