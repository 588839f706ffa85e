/*
 * Checks audio sources by what an output is told and by the state the source reports. NewSource
 * builds a fresh world, installs a RecordingOutput in it and returns a source holding the shared
 * clip. A test then calls Play or PlayOneShot, advances the world or changes activity, and
 * compares the recorded event strings or playback properties.
 */
namespace Stopline.Engine.Tests.Audio;

public class AudioSourceTests
{
    private sealed class RecordingOutput : IAudioOutput
    {
        public List<string> Events { get; } = [];

        public void Started(AudioSource source) => Events.Add($"start {source.Clip!.Name}");

        /// <summary>
        /// Unlike a start, a stop may come when the clip has been cleared, so a null clip is
        /// tolerated here.
        /// </summary>
        public void Stopped(AudioSource source) => Events.Add($"stop {source.Clip?.Name}");

        public void OneShot(AudioSource source, AudioClip clip, float volume) => Events.Add($"shot {clip.Name} {volume:0.##}");
    }

    /// <summary>
    /// The sample count equals the sample rate, which makes the clip one second long; the playback
    /// positions expected below rely on that.
    /// </summary>
    private static readonly AudioClip Second = new("beep", new float[AudioClip.DefaultSampleRate]);

    private static (World World, AudioSource Source, RecordingOutput Output) NewSource(bool loop = false)
    {
        var world = new World();
        var output = new RecordingOutput();
        world.Audio.Output = output;
        var source = new GameObject(world, "speaker").AddComponent<AudioSource>();
        source.Clip = Second;
        source.Loop = loop;
        return (world, source, output);
    }

    /// <summary>
    /// With a one-second clip, 1.2 s runs past the end and stops, while 2.5 s looped has wrapped
    /// twice and stands at 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, true)]
    [InlineData(false, 1.2f, false)]
    [InlineData(true, 2.5f, true)]
    public void PlaybackRunsOnRealTimeAndLoopsOnlyWhenAsked(bool loop, float seconds, bool playing)
    {
        var (world, source, _) = NewSource(loop);
        // If playback followed game time, 0.5 s would count as 1.5 s here and the first row would
        // find the clip finished.
        world.Time.TimeScale = 3f;
        source.Play();
        world.Run(seconds, 0.05f);
        Assert.Equal(playing, source.IsPlaying);
        if (playing) Assert.Equal(seconds % 1f, source.PlaybackTime, 0.01f);
    }

    [Fact]
    public void PlayingAgainStartsFromTheBeginning()
    {
        var (world, source, output) = NewSource();
        source.Play();
        world.Run(0.5f, 0.05f);
        // Restarting adds a second start with no stop in between, and the position is back at zero
        // before another frame runs.
        source.Play();
        Assert.Equal(0f, source.PlaybackTime);
        Assert.Equal(["start beep", "start beep"], output.Events);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    public void ASourceThatIsNotLivePlaysNothing(string how)
    {
        var (_, source, output) = NewSource();
        if (how == "disabled") source.Enabled = false;
        else source.GameObject.SetActive(false);
        source.Play();
        source.PlayOneShot(Second);
        Assert.False(source.IsPlaying);
        Assert.Empty(output.Events);
    }

    /// <summary>
    /// The one-shot gets no stop event of its own; the single stop belongs to the clip begun by
    /// Play.
    /// </summary>
    [Fact]
    public void SwitchingTheObjectOffStopsItsSound()
    {
        var (_, source, output) = NewSource();
        source.Play();
        source.PlayOneShot(Second, 0.5f);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(["start beep", "shot beep 0.5", "stop beep"], output.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyOfAPlayingSourcePlaysOnlyIfItPlaysOnAwake(bool playOnAwake)
    {
        var (world, source, output) = NewSource();
        source.PlayOnAwake = playOnAwake;
        source.Play();
        world.Run(0.3f, 0.05f);

        var copy = source.GameObject.Instantiate().GetComponent<AudioSource>()!;

        Assert.Equal(playOnAwake, copy.IsPlaying);
        Assert.Equal(0f, copy.PlaybackTime);
        // One start comes from the explicit Play above; a second can only come from the copy
        // waking.
        Assert.Equal(playOnAwake ? 2 : 1, output.Events.Count(e => e == "start beep"));
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    public void TheMasterVolumeStaysBetweenZeroAndOne(float set, float expected)
    {
        var world = new World();
        world.Audio.ListenerVolume = set;
        Assert.Equal(expected, world.Audio.ListenerVolume);
    }

    /// <summary>
    /// Only the active source without a clip raises the event. With a clip, the same call records
    /// one start and no report, and an inactive source yields neither.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    public void Telling_a_source_without_a_clip_to_play_is_reported_only_when_it_could_play(bool clipless, bool active, int reports)
    {
        var (world, source, output) = NewSource();
        if (clipless) source.Clip = null;
        source.GameObject.SetActive(active);
        var silent = new List<AudioSource>();
        world.Audio.PlayedWithoutClip += silent.Add;

        source.Play();

        Assert.Equal(reports, silent.Count);
        Assert.Equal(clipless || !active ? 0 : 1, output.Events.Count);
    }
}
