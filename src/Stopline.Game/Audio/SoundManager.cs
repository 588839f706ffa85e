using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// The music player of the run: one audio source and four tracks. The first one created becomes
/// <see cref="Instance"/>; every one survives scene loads. The track operations start or stop playback only while
/// the stored "Music" gate is open, read afresh on each call; <see cref="StopMusic"/> and <see cref="PlayMusic"/>
/// ignore the gate. Tracks loop and start from their beginning.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public AudioClip? menu;
    public AudioClip? game;
    public AudioClip? game1;
    public AudioClip? game2;

    /// <summary>The music player of this run; empty until the first one is created.</summary>
    public static SoundManager? Instance;

    private AudioSource? _source;

    /// <summary>The source every track plays through; callers set its volume.</summary>
    public AudioSource Source => _source ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    protected override void Awake()
    {
        // A player whose object was destroyed (a previous world) counts as empty.
        if (Instance is null || Instance.GameObject.IsDestroyed) Instance = this;
        GameObject.DontDestroyOnLoad();
        Source.Loop = true;
        Source.IsMusic = true;
    }

    public void PlayMenuMusic() => SetTrack(menu, play: true);

    public void PlayMenuMusicOff() => SetTrack(menu, play: false);

    public void PlayGameMusic() => SetTrack(game, play: true);

    public void PlayGameMusic1() => SetTrack(game1, play: true);

    public void PlayGameMusic2() => SetTrack(game2, play: true);

    public void PlayGameMusicOff() => SetTrack(game, play: false);

    /// <summary>Stops playback and keeps the track, whatever the gate says.</summary>
    public void StopMusic() => Source.Stop();

    /// <summary>Plays the current track from its beginning, whatever the gate says.</summary>
    public void PlayMusic() => Source.Play();

    private void SetTrack(AudioClip? clip, bool play)
    {
        Source.Clip = clip;
        if (!World.Settings.MusicGateOpen()) return;
        if (play) Source.Play();
        else Source.Stop();
    }
}
