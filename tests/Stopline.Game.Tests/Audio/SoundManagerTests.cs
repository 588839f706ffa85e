/*
 * Tests the music player on its own, without the real scenes, and the generated tracks it plays.
 * NewPlayer gives each test a fresh world with no stored music value, so the gate starts open, and
 * the tests close it by storing one. Track operations are run by name from a shared table, once
 * with the gate open and once closed. SoundManager.Instance is static and outlives a world, so it
 * is cleared before each test.
 */
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Game.Tests.Audio;

public class SoundManagerTests
{
    /// <summary>
    /// xUnit creates the class anew for every test case, so a player left by an earlier case cannot
    /// still count as the first.
    /// </summary>
    public SoundManagerTests() => SoundManager.Instance = null;

    private static (World World, SoundManager Player) NewPlayer()
    {
        var world = new World();
        var go = new GameObject(world, "Music");
        go.AddComponent<AudioSource>();
        var player = go.AddComponent<SoundManager>();
        MusicTracks.Assign(player);
        return (world, player);
    }

    /// <summary>
    /// Each row holds the method, the track it selects and whether it starts or stops playback. The
    /// stopping methods select a track as well.
    /// </summary>
    public static TheoryData<string, string, bool> TrackOperations => new()
    {
        { nameof(SoundManager.PlayMenuMusic), "menu", true },
        { nameof(SoundManager.PlayMenuMusicOff), "menu", false },
        { nameof(SoundManager.PlayGameMusic), "game", true },
        { nameof(SoundManager.PlayGameMusic1), "game1", true },
        { nameof(SoundManager.PlayGameMusic2), "game2", true },
        { nameof(SoundManager.PlayGameMusicOff), "game", false },
    };

    /// <summary>
    /// Needs a public method without parameters; an unknown name makes GetMethod return null, and
    /// the call throws.
    /// </summary>
    private static void Call(SoundManager player, string operation) =>
        typeof(SoundManager).GetMethod(operation)!.Invoke(player, null);

    [Theory]
    [MemberData(nameof(TrackOperations))]
    public void TrackOperationsSetTheTrackAndStartOrStopWhileTheGateIsOpen(string operation, string track, bool plays)
    {
        var (world, player) = NewPlayer();
        // Rows that stop need a playing source first, or the silence afterwards would prove
        // nothing.
        if (!plays) player.PlayMusic();
        world.Step(0.5f);
        Call(player, operation);
        Assert.Equal(track, player.Source.Clip!.Name);
        Assert.Equal(plays, player.Source.IsPlaying);
        if (plays) Assert.Equal(0f, player.Source.PlaybackTime);
    }

    [Theory]
    [MemberData(nameof(TrackOperations))]
    public void AClosedGateKeepsPlaybackAsItWasButStillChangesTheTrack(string operation, string track, bool plays)
    {
        var (world, player) = NewPlayer();
        world.Settings.SetInt("Music", 1);
        player.Source.Clip = player.game2;
        // Starts from the opposite of what the operation would bring about. PlayMenuMusic finds a
        // silent source and must leave it silent; PlayMenuMusicOff finds a playing one and must
        // leave it playing.
        if (!plays) player.PlayMusic();
        Call(player, operation);
        Assert.Equal(track, player.Source.Clip!.Name);
        Assert.Equal(!plays, player.Source.IsPlaying);
    }

    [Fact]
    public void GateIsReadAfreshOnEveryCall()
    {
        var (world, player) = NewPlayer();
        player.PlayMenuMusic();
        Assert.True(player.Source.IsPlaying);
        world.Settings.SetInt("Music", 1);
        // The same call is made twice with only the stored value changed between: ignored while
        // the key is 1, obeyed once it is deleted. A gate value cached at the first call would
        // fail here.
        player.PlayMenuMusicOff();
        Assert.True(player.Source.IsPlaying);
        world.Settings.DeleteKey("Music");
        player.PlayMenuMusicOff();
        Assert.False(player.Source.IsPlaying);
    }

    [Fact]
    public void StopAndPlayIgnoreTheGateAndKeepTheTrack()
    {
        var (world, player) = NewPlayer();
        player.PlayGameMusic1();
        world.Settings.SetInt("Music", 7);
        // StopMusic and PlayMusic act on the source whatever is stored, and neither selects a
        // clip, so game1 must stay through both.
        player.StopMusic();
        Assert.False(player.Source.IsPlaying);
        Assert.Equal("game1", player.Source.Clip!.Name);
        player.PlayMusic();
        Assert.True(player.Source.IsPlaying);
        Assert.Equal("game1", player.Source.Clip!.Name);
    }

    [Fact]
    public void FirstPlayerBecomesTheInstanceAndEverySurvivesSceneLoads()
    {
        var world = new World();
        // Two players in one scene: the one created first takes the static slot, and the second is
        // neither made the instance nor destroyed.
        world.Scenes.Add(SceneDefinition.Of("A", w =>
        {
            new GameObject(w, "First").AddComponent<SoundManager>();
            new GameObject(w, "Second").AddComponent<SoundManager>();
        }));
        world.Scenes.Add(SceneDefinition.Of("B", w => new GameObject(w, "Other")));
        world.Scenes.LoadScene("A");
        world.Step(0.02f);
        var first = SoundManager.Instance;
        Assert.Equal("First", first?.GameObject.Name);

        world.Scenes.LoadScene("B");
        world.Step(0.02f);
        // Confirms the switch really happened, since otherwise finding both objects again would
        // say nothing about surviving it.
        Assert.Equal("B", world.Scenes.ActiveScene.Name);
        Assert.Same(first, SoundManager.Instance);
        Assert.NotNull(world.Find("First"));
        Assert.NotNull(world.Find("Second"));
    }

    /// <summary>
    /// Holds functions rather than clips, so every lookup reads the property again and the test can
    /// compare two separate reads.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Tracks = new()
    {
        ["menu"] = () => MusicTracks.Menu,
        ["game"] = () => MusicTracks.Game,
        ["game1"] = () => MusicTracks.Game1,
        ["game2"] = () => MusicTracks.Game2,
    };

    [Theory]
    [InlineData("menu")]
    [InlineData("game")]
    [InlineData("game1")]
    [InlineData("game2")]
    public void TracksAreAudibleLoopsMadeOncePerRun(string name)
    {
        var clip = Tracks[name]();
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 10f, 30f);
        // Root mean square, the average loudness: a full-scale sine would give about 0.71. Samples
        // are widened to double before squaring to keep precision in the long sum.
        var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.InRange(rms, 0.05, 0.8);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // Takes the peak of each whole second and keeps the lowest, so one silent gap fails even
        // in a loud track. A clip of 12.5 s is checked over seconds 0 to 11; the last half second
        // is left out.
        var quietestSecond = Enumerable.Range(0, (int)clip.Length)
            .Min(i => clip.Samples.Skip(i * clip.SampleRate).Take(clip.SampleRate).Max(Math.Abs));
        Assert.True(quietestSecond > 0.1f, $"a silent second in {name}");
        // A second read must return the same object, not a newly generated clip.
        Assert.Same(clip, Tracks[name]());
    }
}
