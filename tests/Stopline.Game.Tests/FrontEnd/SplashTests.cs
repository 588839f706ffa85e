/*
 * Tests the start of the game: the splash scene comes first in the build list, starts the menu
 * music and gives way to the main menu after seven seconds.
 */
namespace Stopline.Game.Tests.FrontEnd;

public class SplashTests
{
    [Fact]
    public void TheFirstSceneStartsTheMenuMusicAndOpensTheMainMenuAfterSevenSeconds()
    {
        var run = new FrontEndRun(Scenes.SplashScene.Name);
        Assert.Equal(0, run.World.Scenes.ActiveScene.BuildIndex);
        var music = SoundManager.Instance!;
        Assert.Equal("menu", music.Source.Clip!.Name);
        Assert.True(music.Source.IsPlaying);
        Assert.Equal(1f, music.Source.Volume);

        // At 6.9 seconds the splash must still be active; the next 0.1 completes the seven
        // seconds.
        run.Run(6.9f);
        Assert.Equal(Scenes.SplashScene.Name, run.Scene);
        run.Run(0.1f);
        Assert.Equal(SceneNames.MainMenu, run.Scene);
        // The same manager must still be there and playing, so the music carries on across the
        // change of scene.
        Assert.Same(music, SoundManager.Instance);
        Assert.True(music.Source.IsPlaying);
    }

    [Fact]
    public void TheBuildListRunsFromTheSplashThroughTheMenusToTheGameScene()
    {
        var run = new FrontEndRun(Scenes.SplashScene.Name);
        Assert.Equal(
            [Scenes.SplashScene.Name, SceneNames.MainMenu, SceneNames.Garage, SceneNames.LevelSelection, Scenes.GameScene.Name],
            run.World.Scenes.BuildList.Select(s => s.Name));
    }
}
