using Raylib_cs;
using Stopline.Engine;

namespace Stopline.Desktop.Audio;

/// <summary>Plays the world's sources on the library's audio device. Each clip becomes one sound, made on first use;
/// each playing source and one-shot gets an alias of it so the same clip can sound several times at once. Looping
/// sources restart when their sound ends; volumes follow the sources, their levels and the listener every frame, and
/// pitches follow the sources.</summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Sound> _playing = [];
    private readonly List<(Sound Sound, float Volume)> _oneShots = [];
    private readonly List<AudioSource> _ended = [];

    /// <summary>Opens the device; null (with one log line) when there is none.</summary>
    public static RaylibAudioOutput? Open(DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (AudioProbe.MayHaveDevice(Environment.GetEnvironmentVariable))
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        }
        log.Warning("no audio device: running silent");
        return null;
    }

    public void Started(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Clip is null) return;
        Stopped(source);
        var alias = Raylib.LoadSoundAlias(SoundOf(source.Clip));
        Raylib.SetSoundVolume(alias, source.World.Audio.VolumeOf(source));
        Raylib.SetSoundPitch(alias, source.Pitch);
        Raylib.PlaySound(alias);
        _playing[source] = alias;
    }

    public void Stopped(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_playing.Remove(source, out var alias)) return;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }

    public void OneShot(AudioSource source, AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(clip);
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        var v = volume * source.World.Audio.VolumeOf(source);
        Raylib.SetSoundVolume(alias, v);
        Raylib.PlaySound(alias);
        _oneShots.Add((alias, v));
    }

    /// <summary>Once a frame: listener volume, source volumes and pitches, loops, and finished sounds freed.</summary>
    public void Update(AudioSystem audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        Raylib.SetMasterVolume(audio.ListenerVolume);
        _ended.Clear();
        foreach (var (source, alias) in _playing)
        {
            Raylib.SetSoundVolume(alias, audio.VolumeOf(source));
            Raylib.SetSoundPitch(alias, source.Pitch);
            if (Raylib.IsSoundPlaying(alias)) continue;
            if (source.Loop && source.IsPlaying) Raylib.PlaySound(alias);
            else _ended.Add(source);
        }
        foreach (var source in _ended) Stopped(source);
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsSoundPlaying(_oneShots[i].Sound)) continue;
            Raylib.UnloadSoundAlias(_oneShots[i].Sound);
            _oneShots.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var alias in _playing.Values) Raylib.UnloadSoundAlias(alias);
        foreach (var (alias, _) in _oneShots) Raylib.UnloadSoundAlias(alias);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _playing.Clear();
        _oneShots.Clear();
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = ToWave(clip);
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }

    /// <summary>A 16-bit mono wave of the clip, in memory the library frees.</summary>
    private static unsafe Wave ToWave(AudioClip clip)
    {
        var samples = Raylib.New<short>((uint)Math.Max(1, clip.Samples.Length));
        for (var i = 0; i < clip.Samples.Length; i++) samples[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        return new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = samples };
    }
}
