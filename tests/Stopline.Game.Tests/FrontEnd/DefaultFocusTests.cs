using Stopline.Engine;

namespace Stopline.Game.Tests.FrontEnd;

/// <summary>A page that asks for one answer starts its pointer-less focus on that answer, so the first press of the
/// menu's press key does what the page is for: agreeing on the privacy notice, choosing the shown bus in the
/// garage (or buying it when it is not owned yet).</summary>
public class DefaultFocusTests
{
    /// <summary>Cases: the scene, the buttons clicked first, and the answer the focus starts on.</summary>
    [Theory]
    [InlineData(SceneNames.MainMenu, new string[0], "Agree")]
    [InlineData(SceneNames.Garage, new string[0], "Select")]
    [InlineData(SceneNames.Garage, new[] { "BtnRight" }, "Buy")]
    public void The_focus_starts_on_the_pages_answer(string scene, string[] presses, string answer)
    {
        var run = new FrontEndRun(scene);
        foreach (var press in presses) Assert.True(run.Click(press), press);
        var nav = MenuNavigation.Of(run.World);
        Assert.True(nav.Refresh(run.World.UI));
        Assert.Equal(answer, nav.Focused!.GameObject.Name);
    }

    /// <summary>Cases: the stored progress key, the mode card opened, and the level button the focus starts on (the
    /// next one to play; the first when every level is finished).</summary>
    [Theory]
    [InlineData("Level", 0, "CityMode", "CityLevel0")]
    [InlineData("Level", 3, "CityMode", "CityLevel3")]
    [InlineData("Level0", 7, "OffroadMode", "OffroadLevel7")]
    [InlineData("Level1", 5, "RoadWorksMode", "RoadWorksLevel0")]
    public void A_level_list_starts_its_focus_on_the_next_level_to_play(string key, int progress, string card, string answer)
    {
        var run = new FrontEndRun(SceneNames.LevelSelection, s =>
        {
            s.SetInt("Modes", 7);
            s.SetInt(key, progress);
        });
        Assert.True(run.Click(card), card);
        var nav = MenuNavigation.Of(run.World);
        Assert.True(nav.Refresh(run.World.UI));
        Assert.Equal(answer, nav.Focused!.GameObject.Name);
    }

    [Fact]
    public void The_first_press_on_a_fresh_privacy_notice_agrees_and_opens_the_main_menu()
    {
        var run = new FrontEndRun(SceneNames.MainMenu);
        var nav = MenuNavigation.Of(run.World);
        Assert.True(nav.Accept(run.World.UI));
        run.Run(1);
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.Policy0));
        Assert.Empty(run.Links);
        Assert.True(run.Shown("Play"), "the main menu did not follow the agreement");
    }

    [Fact]
    public void A_focus_moved_off_the_answer_stays_where_the_player_put_it()
    {
        var run = new FrontEndRun(SceneNames.MainMenu);
        var nav = MenuNavigation.Of(run.World);
        nav.Move(run.World.UI, new(-1, 0));
        Assert.Equal("PolicyLink", nav.Focused!.GameObject.Name);
        Assert.True(nav.Refresh(run.World.UI));
        Assert.Equal("PolicyLink", nav.Focused!.GameObject.Name);
    }
}
