using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.FrontEnd;

namespace Stopline.Game.Tests.Look;

/// <summary>A level chosen from the level list opens behind a full-screen ad; its instruction card waits under the ad
/// and shows for its whole time once the player closes it, however long the ad stayed up.</summary>
public class InstructionCardUnderAdTests
{
    [Theory]
    [InlineData("City", 1, 15f)]
    [InlineData("City", 3, 4f)]
    [InlineData("Offroad", 2, 20f)]
    public void The_card_shows_after_the_level_list_ad_is_closed(string mode, int level, float adSeconds)
    {
        var run = new FrontEndRun(SceneNames.LevelSelection, s =>
        {
            s.SetInt(StoredKeys.Level, 3);
            s.SetInt(StoredKeys.Level0, 3);
        });
        var ads = AdService.Of(run.World);
        ads.ShowInterstitial();
        run.Run(AdService.LoadSeconds + 0.5f);
        run.Click(mode + "Mode");
        Assert.True(run.Click($"{mode}Level{level}"));
        Assert.True(ads.InterstitialShowing);
        for (var frame = 0; frame < 600 && run.Scene != GameScene.Name; frame++) run.Step();
        Assert.Equal(GameScene.Name, run.Scene);

        var manager = run.The<Gamemanager>();
        var card = (mode == "City" ? manager.instpanel : manager.instpanel1)[level];
        run.Run(adSeconds);
        Assert.True(ads.InterstitialShowing);
        Assert.True(ads.CloseInterstitial());
        run.Run(0.5f);
        Assert.True(card.ActiveInHierarchy, "the card shows once the ad is closed");
        run.Run(InstructionCardTimer.ShowSeconds - 1.5f);
        Assert.True(card.ActiveInHierarchy, "the card keeps its whole showing time");
        run.Run(1.5f);
        Assert.False(card.ActiveSelf);
    }
}
