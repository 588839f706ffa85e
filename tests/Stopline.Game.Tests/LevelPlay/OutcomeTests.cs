/*
 * Calls the manager's completion, failure and pause methods or clicks the panels' buttons, then
 * checks the stored cash and progress, the panels and the scene that loads. Progress is seeded
 * through the store callback before the scene starts. A scene change is checked only after the
 * world has been stepped, since the click alone does not finish it.
 */
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>Completion, failure and moving on to the next level.</summary>
public class OutcomeTests
{
    /// <summary>
    /// Progress rises by one only when the level played equals the stored value, as in 2 to 3. A
    /// replayed level (2 with 5 stored) and one beyond the progress (4 with 2 stored) leave it
    /// alone, and so does the mode 2 case.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2, "Level", 3)]
    [InlineData(0, 2, 5, "Level", 5)]
    [InlineData(1, 2, 2, "Level0", 3)]
    [InlineData(1, 4, 2, "Level0", 2)]
    [InlineData(2, 2, 2, "Level1", 2)]
    public void Completion_pays_and_unlocks_at_once_then_shows_the_panel_in_modes_0_and_1(int mode, int level, int progress, string key, int after)
    {
        var scene = GameSceneFixture.Start(mode, level, store: s =>
        {
            s.SetInt(StoredKeys.TotalCash, 700);
            s.SetInt(key, progress);
        });
        var m = scene.Manager;
        m.Comp();
        // The label shows the 500 earned by this completion, while the store holds the sum: 700 +
        // 500 = 1200.
        Assert.Equal("500", m.totalCoins.Value);
        Assert.Equal(1200, scene.World.Settings.GetInt(StoredKeys.TotalCash));
        Assert.Equal(after, scene.World.Settings.GetInt(key));
        // Cash and progress are already stored by now; the panel comes about 2 s after Comp,
        // between 1.95 s and 2.05 s.
        scene.Run(1.95f);
        Assert.False(m.complete.ActiveSelf);
        scene.Run(0.1f);
        Assert.True(m.complete.ActiveSelf);
        Assert.Equal(after, scene.World.Settings.GetInt(key));
        // Completing a level in one mode must not write the progress of the other two.
        var others = new[] { StoredKeys.Level, StoredKeys.Level0, StoredKeys.Level1 }.Where(k => k != key);
        Assert.All(others, k => Assert.False(scene.World.Settings.HasKey(k)));
    }

    [Fact]
    public void Completing_twice_pays_twice()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, store: s => s.SetInt(StoredKeys.Level, 3));
        scene.Manager.Comp();
        scene.Run(0.5f);
        scene.Manager.Comp();
        scene.Run(3);
        Assert.Equal(1000, scene.World.Settings.GetInt(StoredKeys.TotalCash));
        // The first call raises progress from 3 to 4; the second finds level 3 no longer equal to
        // it and only pays.
        Assert.Equal(4, scene.World.Settings.GetInt(StoredKeys.Level));
    }

    [Fact]
    public void Failure_holds_the_vehicle_and_shows_the_panel_even_after_completion()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, vehicle: 1);
        scene.Manager.Comp();
        // Runs past the 2 s delay, so the failure comes when the completion panel is already due.
        scene.Run(2.5f);
        scene.Manager.Fail0();
        Assert.True(scene.Manager.fail.ActiveSelf);
        Assert.Equal(10f, scene.Vehicle.GetComponent<Rigidbody>()!.Drag);
        Assert.True(scene.World.UI.Click("FailRestartButton"));
    }

    [Theory]
    [InlineData(0, 8, "CompleteNextButton", 9)]
    [InlineData(1, 8, "CompleteNextButton", 9)]
    [InlineData(2, 3, "CompleteM3NextButton", 4)]
    public void Next_reloads_the_scene_on_the_following_level(int mode, int level, string button, int next)
    {
        var scene = GameSceneFixture.Start(mode, level);
        scene.Run(0.6f);
        // The panel is switched on directly, without Comp, so this covers the buttons and not the
        // payout.
        var panel = mode == 2 ? scene.Manager.completeM3 : scene.Manager.complete;
        panel.SetActive(true);
        // The reward offer is declined before the next button is clicked.
        Assert.True(scene.World.UI.Click(RewardOffer.DeclineButton));
        var ads = AdService.Of(scene.World);
        // Counted before the click, so that hide calls made earlier do not satisfy the check
        // below.
        var hidden = ads.Calls.Count(c => c.Operation == nameof(AdService.HideBottomLeftBanner));
        Assert.True(scene.World.UI.Click(button));
        Assert.True(ads.Calls.Count(c => c.Operation == nameof(AdService.HideBottomLeftBanner)) > hidden, "the bottom-left banner was left");
        Assert.False(scene.World.Settings.HasKey(StoredKeys.RewardAdd));
        Assert.Equal(1, scene.World.Settings.GetInt(StoredKeys.Horn));
        scene.World.Step(GameSceneFixture.Frame);
        // The zero-length step gives the world another pass after the load without adding game
        // time.
        scene.World.Step(0);
        Assert.Equal(next, LevelSelection.LevelNo);
        Assert.Equal(GameScene.Name, scene.World.Scenes.ActiveScene.Name);
        // The reloaded scene has the same name, so a new manager instance is the proof that it was
        // loaded again.
        Assert.NotSame(scene.Manager, Gamemanager.instacen);
        // Levels are stored from zero and shown from one: index 9 reads "10".
        Assert.All(Gamemanager.instacen!.LevelNO, t => Assert.Equal((next + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), t.Value));
    }

    [Theory]
    [InlineData(0, 9, "CompleteNextButton")]
    [InlineData(1, 9, "CompleteNextButton")]
    [InlineData(2, 4, "CompleteM3NextButton")]
    public void Next_on_the_last_level_goes_back_to_the_level_selection(int mode, int level, string button)
    {
        var scene = GameSceneFixture.Start(mode, level);
        scene.Run(0.6f);
        (mode == 2 ? scene.Manager.completeM3 : scene.Manager.complete).SetActive(true);
        Assert.True(scene.World.UI.Click(RewardOffer.DeclineButton));
        Assert.True(scene.World.UI.Click(button));
        scene.World.Step(GameSceneFixture.Frame);
        Assert.Equal(SceneNames.LevelSelection, scene.World.Scenes.ActiveScene.Name);
        // With no level to follow, the selection stays on the last one, and the horn key that
        // moving on writes is absent.
        Assert.Equal(level, LevelSelection.LevelNo);
        Assert.False(scene.World.Settings.HasKey(StoredKeys.Horn));
    }

    [Theory]
    [InlineData("PauseRestartButton", true)]
    [InlineData("PauseHomeButton", false)]
    public void Restart_reloads_the_same_level_and_home_leaves_for_the_main_menu(string button, bool reloads)
    {
        var scene = GameSceneFixture.Start(mode: 1, level: 6);
        scene.Run(0.1f);
        scene.Manager.paus();
        var ads = AdService.Of(scene.World);
        // The banner must be up first, or finding it hidden at the end would prove nothing.
        Assert.True(ads.BottomLeftBannerShown, "the pause page showed no banner");
        Assert.True(scene.World.UI.Click(button));
        scene.World.Step(GameSceneFixture.Frame);
        scene.World.Step(0);
        Assert.Equal(reloads ? GameScene.Name : SceneNames.MainMenu, scene.World.Scenes.ActiveScene.Name);
        // Both buttons leave the selected level as it was; only the scene that loads differs.
        Assert.Equal(6, LevelSelection.LevelNo);
        // The pause page's banner would sit over the steering controls of the restarted level.
        Assert.False(ads.BottomLeftBannerShown, "the pause page's banner stayed");
    }
}
