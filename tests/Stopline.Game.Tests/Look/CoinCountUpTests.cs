/*
 * Opens the completion panel with an earned figure of 500 and steps the world through the
 * count-up, checking which of two labels is enabled. The counter label runs while the figure label
 * is disabled but keeps its value; when CoinCountUp.Seconds have passed, the two swap. The figure
 * is set before the panel is activated in both tests, and the second closes and reopens the panel
 * partway through.
 */
using Stopline.Game.Scenes;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Look;

/// <summary>The completion panel counts its coins up from zero while the earned figure stays in its label.</summary>
public class CoinCountUpTests
{
    [Theory]
    [InlineData(0, "CompletePanel")]
    [InlineData(2, "CompleteM3Panel")]
    public void The_coins_count_up_then_the_figure_shows(int mode, string panel)
    {
        var scene = GameSceneFixture.Start(mode, level: 2);
        var page = mode == 2 ? scene.Manager.completeM3 : scene.Manager.complete;
        var figure = mode == 2 ? scene.Manager.totalCoins1 : scene.Manager.totalCoins;
        var counter = page.GetComponentsInChildren<Stopline.Engine.Text>(true).Single(t => t.GameObject.Name == "CoinCounter");
        figure.Value = "500";
        page.SetActive(true);
        var seen = new List<int>();
        // Sampling stops 0.1 s short of the full count, so each step here falls while the counter
        // is still showing; the 0.2 s run afterwards carries it past the end.
        for (var t = 0f; t < CoinCountUp.Seconds - 0.1f; t += GameSceneFixture.Frame)
        {
            scene.World.Step(GameSceneFixture.Frame);
            Assert.Equal("500", figure.Value);
            Assert.False(figure.Enabled, panel);
            Assert.True(counter.Enabled);
            seen.Add(int.Parse(counter.Value, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.True(seen[0] < 50, $"starts at {seen[0]}");
        // Equal to its own sorted copy means the count never drops; repeated values are allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.InRange(seen[^1], 400, 499);
        scene.Run(0.2f);
        Assert.True(figure.Enabled);
        Assert.False(counter.Enabled);
        Assert.Equal("500", figure.Value);
    }

    [Fact]
    public void Closing_the_panel_mid_count_leaves_the_figure_showing()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 2);
        var page = scene.Manager.complete;
        scene.Manager.totalCoins.Value = "500";
        page.SetActive(true);
        scene.Run(0.3f);
        // No step runs between closing and reopening, so the figure must already be hidden again
        // by the activation itself. The wait that follows is a full count measured from the
        // reopening, not the remainder of the first.
        page.SetActive(false);
        page.SetActive(true);
        Assert.False(scene.Manager.totalCoins.Enabled);
        scene.Run(CoinCountUp.Seconds + 0.1f);
        Assert.True(scene.Manager.totalCoins.Enabled);
    }
}
