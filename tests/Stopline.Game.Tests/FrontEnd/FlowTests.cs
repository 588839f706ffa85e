/*
 * Plays one new game from the splash to a running level by clicking the real menu buttons, with
 * each scene opened by the one before it. It shows that the bus, mode and level chosen along the
 * way survive the scene changes.
 */
namespace Stopline.Game.Tests.FrontEnd;

public class FlowTests
{
    [Fact]
    public void AFirstRunGoesFromTheSplashThroughEveryMenuIntoTheChosenLevel()
    {
        // The bus bought below costs 3000, so this balance pays for it and leaves the 500 checked
        // later.
        var run = new FrontEndRun(Scenes.SplashScene.Name, s => s.SetInt("TotalCash", 3500));
        run.Run(7f);
        Assert.Equal(SceneNames.MainMenu, run.Scene);
        Assert.True(run.Click("Agree"));
        Assert.True(run.Click("Play"));
        run.Run(0.5f);
        Assert.Equal(SceneNames.Garage, run.Scene);

        Assert.True(run.Click("BtnRight"));
        Assert.True(run.Click("Buy"));
        Assert.True(run.Click("Ok"));
        Assert.True(run.Click("Select"));
        // Select opens the next scene only after a four second delay.
        run.Run(4f);
        Assert.Equal(SceneNames.LevelSelection, run.Scene);
        Assert.Equal(1, Garage._index);
        Assert.Equal(500, run.Settings.GetInt("TotalCash"));

        Assert.True(run.Click("OffroadMode"));
        Assert.True(run.Click("OffroadLevel0"));
        run.Run(1f);
        Assert.Equal(Scenes.GameScene.Name, run.Scene);
        Assert.Equal(1, run.Settings.GetInt("Modes"));
        Assert.Equal(0, LevelSelection.LevelNo);
        // A headless world has no crash reporter installed, so its dependency check reports one error; nothing else may warn.
        var errors = run.World.Log.Entries.Where(e => e.Level != Engine.LogLevel.Info && !e.Message.Contains("crash-reporting dependencies"));
        Assert.Empty(errors);
    }
}
