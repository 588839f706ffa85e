namespace Stopline.Engine;

/// <summary>Cuts between camera objects: from each key on, its camera object is on and every other camera object
/// of the track is off. Before the first key the track leaves the cameras alone.</summary>
public sealed class CameraCutTrack : TimelineTrack
{
    private List<float> _times = [];
    private List<GameObject> _cameras = [];
    private int _current = -1;

    public override float Duration => _times.Count == 0 ? 0 : _times[^1];

    public CameraCutTrack Cut(float time, GameObject camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        _cameras.Insert(InsertTime(_times, time), camera);
        _current = -1;
        return this;
    }

    public override void Evaluate(float time)
    {
        var i = KeyAt(_times, time);
        if (i < 0 || i == _current) return;
        _current = i;
        foreach (var camera in _cameras)
            if (camera != _cameras[i]) camera.SetActive(false);
        _cameras[i].SetActive(true);
    }

    protected internal override void Rewind() => _current = -1;

    protected internal override void OnCloned()
    {
        _times = [.. _times];
        _current = -1;
    }
}
