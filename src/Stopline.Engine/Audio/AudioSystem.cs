namespace Stopline.Engine;

/// <summary>Receives what the world plays; the desktop sends it to a device, tests record it.</summary>
public interface IAudioOutput
{
    void Started(AudioSource source);

    void Stopped(AudioSource source);

    void OneShot(AudioSource source, AudioClip clip, float volume);
}

/// <summary>The playing sources, the global listener volume, the music and sound levels and the output they go to.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = [];
    private float _listenerVolume = 1f;
    private float _musicVolume = 1f;
    private float _soundVolume = 1f;

    /// <summary>Master volume, 0 to 1.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Level of the sources marked <see cref="AudioSource.IsMusic"/>, 0 to 1.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Level of every other source, 0 to 1.</summary>
    public float SoundVolume
    {
        get => _soundVolume;
        set => _soundVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The volume <paramref name="source"/> plays at before the listener volume: its own times its level.</summary>
    public float VolumeOf(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return source.Volume * (source.IsMusic ? _musicVolume : _soundVolume);
    }

    public IAudioOutput? Output { get; set; }

    /// <summary>Raised when a source on an active object is told to play but has no clip, so nothing is heard.</summary>
    public event Action<AudioSource>? PlayedWithoutClip;

    /// <summary>Sources on active objects.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    internal void Register(AudioSource source) => _sources.Add(source);

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void NothingToPlay(AudioSource source) => PlayedWithoutClip?.Invoke(source);

    internal void Started(AudioSource source) => Output?.Started(source);

    internal void Stopped(AudioSource source) => Output?.Stopped(source);

    internal void OneShot(AudioSource source, AudioClip clip, float volume) => Output?.OneShot(source, clip, volume);

    internal void Advance(float realSeconds)
    {
        foreach (var s in _sources)
        {
            if (!s.IsPlaying || s.Clip is null) continue;
            s.PlaybackTime += realSeconds * s.Pitch;
            if (s.PlaybackTime < s.Clip.Length) continue;
            if (s.Loop) s.PlaybackTime %= Math.Max(s.Clip.Length, 1e-3f);
            else s.IsPlaying = false;
        }
    }
}
