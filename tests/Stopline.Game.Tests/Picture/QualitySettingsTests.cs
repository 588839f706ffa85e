/*
 * Presses a quality button in the main menu or the in-level settings and checks the result through
 * the shared AssertChosen, which takes a lookup function because the two scenes find their buttons
 * differently. A third test starts the menu with a level already stored and checks that it decides
 * the level in use.
 */
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.FrontEnd;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Picture;

/// <summary>The picture row of the main-menu and in-level settings: a press sets the level in use, stores it as
/// the player's choice and lights that button alone.</summary>
public class QualitySettingsTests
{
    /// <summary>
    /// The level number is the index into both arrays, so their order must follow the numbering of
    /// the levels.
    /// </summary>
    private static readonly string[] MenuButtons = ["QualityLow", "QualityMedium", "QualityHigh"];
    private static readonly string[] LevelButtons = ["QualityLowButton", "QualityMediumButton", "QualityHighButton"];

    [Theory]
    [InlineData(PictureQuality.Low)]
    [InlineData(PictureQuality.Medium)]
    [InlineData(PictureQuality.High)]
    public void The_main_menu_row_chooses_and_stores_a_level(int level)
    {
        var run = new FrontEndRun(SceneNames.MainMenu, s => s.SetInt(StoredKeys.Policy0, 1));
        // The level in use starts at a different one, for example 0 when 2 is to be pressed, so a
        // press that did nothing would fail.
        run.World.Device.QualityLevel = (level + 1) % 3;
        Assert.True(run.Click("Setting"));
        Assert.True(run.Click(MenuButtons[level]));
        run.Step();
        AssertChosen(run.World, level, MenuButtons, run.Object);
    }

    [Theory]
    [InlineData(PictureQuality.Low)]
    [InlineData(PictureQuality.Medium)]
    [InlineData(PictureQuality.High)]
    public void The_in_level_row_chooses_and_stores_a_level(int level)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, store: s => s.SetInt(StoredKeys.Quality, (level + 1) % 3));
        scene.Manager.setting.SetActive(true);
        scene.World.Step(GameSceneFixture.Frame);
        Assert.True(scene.World.UI.Click(LevelButtons[level]));
        scene.World.Step(GameSceneFixture.Frame);
        AssertChosen(scene.World, level, LevelButtons, name => scene.World.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.GameObject.Name == name).GameObject);
    }

    [Fact]
    public void A_stored_level_wins_over_the_memory_tier_when_the_menu_starts()
    {
        // With 16000 MB the memory tier comes out as 2, yet the level in use is the stored Low.
        var run = new FrontEndRun(SceneNames.MainMenu, s => s.SetInt(StoredKeys.Quality, PictureQuality.Low), w => w.Device.SystemMemoryMb = 16000);
        Assert.Equal(2, mainmenu.camfar);
        Assert.Equal(PictureQuality.Low, run.World.Device.QualityLevel);
    }

    private static void AssertChosen(World world, int level, string[] buttons, Func<string, GameObject> find)
    {
        Assert.Equal(level, world.Device.QualityLevel);
        // The fallback of -1 is no level, so a missing key cannot pass for a stored choice.
        Assert.Equal(level, world.Settings.GetInt(StoredKeys.Quality, -1));
        Assert.True(PictureQuality.ChosenByPlayer(world.Settings));
        for (var i = 0; i < buttons.Length; i++)
            Assert.Equal(i == level ? Ui.Accent : Ui.Quiet, find(buttons[i]).GetComponent<Image>()!.Color);
    }
}
