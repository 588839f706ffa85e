using Stopline.Engine;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Picture;

/// <summary>The picture quality the game settles on from the frame times of real play in the game scene.</summary>
public class QualityGovernorTests
{
    [Theory]
    [InlineData(1f / 60, PictureQuality.High)]
    [InlineData(QualityGovernor.FittingFrame, PictureQuality.High)]
    [InlineData(1f / 50, PictureQuality.Low)]
    [InlineData(1f / 20, PictureQuality.Low)]
    public void A_first_start_stores_the_highest_level_whose_frames_fit_60_fps(float frame, int expected)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3);
        Assert.Equal(PictureQuality.Low, scene.World.Device.QualityLevel);
        Assert.False(scene.World.Settings.HasKey(StoredKeys.Quality));
        // The settings page lights the level in use, so every probe is a level it knows.
        var probed = new HashSet<int>();
        Play(scene.World, 20, _ => frame, () => probed.Add(scene.World.Device.QualityLevel));
        Assert.Subset(new HashSet<int> { PictureQuality.Low, PictureQuality.Medium, PictureQuality.High }, probed);
        Assert.Equal(expected, scene.World.Device.QualityLevel);
        Assert.Equal(expected, scene.World.Settings.GetInt(StoredKeys.Quality, -1));
        Assert.False(PictureQuality.ChosenByPlayer(scene.World.Settings));
    }

    [Fact]
    public void A_machine_that_holds_60_fps_only_on_medium_settles_on_medium()
    {
        var scene = GameSceneFixture.Start(mode: 1, level: 2);
        // The frame time follows the level in use: slow on high, fast below it.
        for (var t = 0f; t < 20; t += FrameAt(scene.World.Device.QualityLevel))
            scene.World.Step(FrameAt(scene.World.Device.QualityLevel));
        Assert.Equal(PictureQuality.Medium, scene.World.Settings.GetInt(StoredKeys.Quality, -1));
        Assert.Equal(PictureQuality.Medium, scene.World.Device.QualityLevel);

        static float FrameAt(int level) => level == PictureQuality.High ? 1f / 40 : 1f / 60;
    }

    [Fact]
    public void Slow_play_steps_a_stored_level_down_once_per_run_and_never_back_up()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, store: s => s.SetInt(StoredKeys.Quality, PictureQuality.High));
        scene.World.Run(15, 1f / 60);
        Assert.Equal(PictureQuality.High, scene.World.Device.QualityLevel);
        scene.World.Run(15, 1f / 30);
        Assert.Equal(PictureQuality.Medium, scene.World.Device.QualityLevel);
        Assert.Equal(PictureQuality.Medium, scene.World.Settings.GetInt(StoredKeys.Quality));
        scene.World.Run(40, 1f / 30);
        scene.World.Run(40, 1f / 60);
        Assert.Equal(PictureQuality.Medium, scene.World.Device.QualityLevel);
        Assert.Equal(PictureQuality.Medium, scene.World.Settings.GetInt(StoredKeys.Quality));
    }

    [Fact]
    public void Short_stalls_do_not_step_the_level_down()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, store: s => s.SetInt(StoredKeys.Quality, PictureQuality.High));
        // A stall of 0.1 s every second: the median frame still fits.
        for (var second = 0; second < 30; second++)
        {
            scene.World.Step(0.1f);
            scene.World.Run(0.9f, 1f / 60);
        }
        Assert.Equal(PictureQuality.High, scene.World.Device.QualityLevel);
    }

    [Fact]
    public void A_level_the_player_chose_is_kept_however_slow_play_runs()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, store: s =>
        {
            s.SetInt(StoredKeys.Quality, PictureQuality.High);
            s.SetInt(StoredKeys.QualityChosen, 1);
        });
        scene.World.Run(30, 1f / 20);
        Assert.Equal(PictureQuality.High, scene.World.Device.QualityLevel);
        Assert.Equal(PictureQuality.High, scene.World.Settings.GetInt(StoredKeys.Quality));
    }

    [Theory]
    [InlineData(PictureQuality.Medium, PictureQuality.Medium)]
    [InlineData(7, PictureQuality.High)]
    [InlineData(-3, PictureQuality.Low)]
    public void A_stored_level_is_in_use_from_the_start_kept_within_range(int stored, int expected)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, store: s => s.SetInt(StoredKeys.Quality, stored));
        Assert.Equal(expected, scene.World.Device.QualityLevel);
    }

    /// <summary>Frame series by the time since the start. Dyadic frame times keep the governor's steps exact: each
    /// probe is a settling second and three measured seconds, so on a first start the pattern repeats every 4 s.</summary>
    private static readonly Dictionary<string, Func<float, float>> Series = new()
    {
        // A busy second in the middle of every probe: most frames still fit.
        ["busy second mid-probe"] = t => t % 4 is >= 2 and < 3 ? 1f / 32 : 1f / 64,
        // Cheap frames while the scene settles (its cover still up), slow play after.
        ["fast settling, slow play"] = t => t % 4 < 1 ? 1f / 128 : 1f / 32,
        ["exactly 45 fps"] = _ => QualityGovernor.SlowFrame,
        // Five slow seconds inside one ten-second watch.
        ["five slow seconds"] = t => t is >= 5 and < 10 ? 1f / 32 : 1f / 64,
        ["over 240 fps"] = _ => 1f / 256,
    };

    private static void Play(World world, float seconds, Func<float, float> frameAt, Action? afterEach = null)
    {
        for (var t = 0f; t < seconds;)
        {
            var frame = frameAt(t);
            world.Step(frame);
            afterEach?.Invoke();
            t += frame;
        }
    }

    [Theory]
    [InlineData("busy second mid-probe", PictureQuality.High)]
    [InlineData("fast settling, slow play", PictureQuality.Low)]
    public void A_first_start_judges_the_median_frame_of_play_after_the_settling_second(string series, int expected)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3);
        Play(scene.World, 20, Series[series]);
        Assert.Equal(expected, scene.World.Settings.GetInt(StoredKeys.Quality, -1));
        Assert.Equal(expected, scene.World.Device.QualityLevel);
    }

    [Theory]
    [InlineData("exactly 45 fps")]
    [InlineData("five slow seconds")]
    [InlineData("over 240 fps")]
    public void A_stored_level_is_kept_while_play_is_not_slow_for_a_whole_watch(string series)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, store: s => s.SetInt(StoredKeys.Quality, PictureQuality.High));
        Play(scene.World, 30, Series[series]);
        Assert.Equal(PictureQuality.High, scene.World.Device.QualityLevel);
        Assert.Equal(PictureQuality.High, scene.World.Settings.GetInt(StoredKeys.Quality));
        Assert.Equal(0, scene.World.Log.ErrorCount);
    }
}
