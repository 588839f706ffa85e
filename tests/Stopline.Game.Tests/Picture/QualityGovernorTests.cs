using Stopline.Engine;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Picture;

/// <summary>The picture quality the game settles on from the frame times of real play in the game scene.</summary>
public class QualityGovernorTests
{
    [Theory]
    [InlineData(1f / 60, PictureQuality.High)]
    [InlineData(1f / 50, PictureQuality.Low)]
    [InlineData(1f / 20, PictureQuality.Low)]
    public void A_first_start_stores_the_highest_level_whose_frames_fit_60_fps(float frame, int expected)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3);
        Assert.Equal(PictureQuality.Low, scene.World.Device.QualityLevel);
        Assert.False(scene.World.Settings.HasKey(StoredKeys.Quality));
        scene.World.Run(20, frame);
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

    [Fact]
    public void A_stored_level_out_of_range_is_used_as_the_nearest_level()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, store: s => s.SetInt(StoredKeys.Quality, 7));
        Assert.Equal(PictureQuality.High, scene.World.Device.QualityLevel);
    }
}
