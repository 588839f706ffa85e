using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Look;

/// <summary>The top bar's coin balance shows the stored coins all through a level's end: the completion's pay as it
/// is stored, and the doubling once the offered video has played, over the completion panel.</summary>
public class CoinBalanceTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_balance_follows_the_pay_and_the_doubling(int mode, int level)
    {
        var run = LevelRun.Start(mode, level, stored: s => s.SetInt(StoredKeys.TotalCash, 1000));
        var label = run.Game.coins;
        Assert.Equal("1000", label.Value);
        run.Game.Comp();
        var shown = new List<string>();
        for (var t = 0f; t < 15; t += LevelRun.Frame)
        {
            run.World.Step(LevelRun.Frame);
            Assert.Equal(run.World.Settings.Coins().ToString(System.Globalization.CultureInfo.InvariantCulture), label.Value);
            if (shown.Count == 0 || shown[^1] != label.Value) shown.Add(label.Value);
        }
        Assert.True(run.Game.complete.ActiveSelf);
        Assert.Equal(["1500", "2000"], shown);
    }
}
