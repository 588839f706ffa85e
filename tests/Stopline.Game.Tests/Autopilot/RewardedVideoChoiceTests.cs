using Stopline.Engine;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>The autopilot's answer to the completion panel's video offer: declined, the level pays 500 and the
/// panel's buttons show at once; watched, the video plays to its end and the level pays 1000 in all.</summary>
public class RewardedVideoChoiceTests
{
    [Theory]
    [InlineData(0, 6, false, 500, 1)]
    [InlineData(0, 6, true, 1000, 2)]
    [InlineData(1, 2, true, 1000, 2)]
    [InlineData(2, 3, true, 1000, 2)]
    public void The_offer_is_answered_as_asked(int mode, int level, bool watch, int coins, int rewardAdd)
    {
        var run = AutopilotRun.Start(mode, level, 0, watchVideo: watch);

        Assert.Equal(RunResult.Completed, run.RunToResult());

        Assert.Equal(coins, run.World.Settings.GetInt(StoredKeys.TotalCash));
        Assert.Equal(rewardAdd, run.World.Settings.GetInt(StoredKeys.RewardAdd));
        Assert.False(AdService.Of(run.World).RewardedVideoShowing);
        Assert.Equal(watch ? 1 : 0, AdService.Of(run.World).Calls.Count(c => c.Operation == nameof(AdService.ShowRewardedVideo)));
        Assert.NotNull(run.World.UI.FindButton(mode == 2 ? "CompleteM3NextButton" : "CompleteNextButton"));
    }
}
