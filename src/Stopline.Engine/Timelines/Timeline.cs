namespace Stopline.Engine;

/// <summary>
/// Plays the <see cref="TimelineTrack"/> components on its object while the object is on, on scaled game time.
/// Switching it on starts again from the beginning; after <see cref="Duration"/> every track holds its last key
/// (or the whole timeline starts over with <see cref="Loop"/>).
/// </summary>
public sealed class Timeline : Behaviour
{
    private TimelineTrack[] _tracks = [];

    /// <summary>Seconds since the timeline last started.</summary>
    public float Time { get; private set; }

    public bool Loop { get; set; }

    /// <summary>The time of the last key of any track.</summary>
    public float Duration
    {
        get
        {
            var duration = 0f;
            foreach (var track in _tracks) duration = MathF.Max(duration, track.Duration);
            return duration;
        }
    }

    public bool IsPlaying => IsActiveAndEnabled && (Loop || Time < Duration);

    /// <summary>Adds a track of type <typeparamref name="T"/> to this timeline's object.</summary>
    public T AddTrack<T>() where T : TimelineTrack, new()
    {
        var track = GameObject.AddComponent<T>();
        _tracks = [.. _tracks, track];
        return track;
    }

    protected internal override void Awake() => _tracks = [.. GameObject.GetComponents<TimelineTrack>()];

    protected internal override void OnEnable()
    {
        Time = 0;
        foreach (var track in _tracks) track.Rewind();
        Evaluate();
    }

    protected internal override void Update()
    {
        Time += World.Time.DeltaTime;
        var duration = Duration;
        if (Loop && duration > 0 && Time >= duration) Time %= duration;
        Evaluate();
    }

    private void Evaluate()
    {
        foreach (var track in _tracks) track.Evaluate(Time);
    }
}
