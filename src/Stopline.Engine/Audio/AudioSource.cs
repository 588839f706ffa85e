namespace Stopline.Engine;

/// <summary>Plays a clip (looping or once) and one-shot clips. Playback runs on real time. A source that is disabled
/// or on an inactive object plays nothing.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Playback rate: 2 plays the clip an octave higher and twice as fast. Followed while playing.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Music plays at the music level, everything else at the sound level.</summary>
    public bool IsMusic { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; internal set; }

    public bool IsPlaying { get; internal set; }

    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        if (Clip is null)
        {
            World.Audio.NothingToPlay(this);
            return;
        }
        PlaybackTime = 0;
        IsPlaying = true;
        World.Audio.Started(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        World.Audio.Stopped(this);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (IsActiveAndEnabled) World.Audio.OneShot(this, clip, volumeScale);
    }

    /// <summary>A copy starts silent; it plays when told to or, with <see cref="PlayOnAwake"/>, when it wakes.</summary>
    protected internal override void OnCloned()
    {
        IsPlaying = false;
        PlaybackTime = 0;
    }

    protected internal override void OnEnable()
    {
        World.Audio.Register(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        World.Audio.Unregister(this);
    }
}
