namespace Stopline.Game.Tests.Shots;

/// <summary>The harbour finale of city level 4: the last seconds of the level are never black, and from the cut to
/// the ship the player sees the ship until the completion panel stands over it.</summary>
public class FinaleTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_harbour_finale_shows_the_ship_up_to_the_completion_panel(int vehicle)
    {
        var run = ShotRun.Of(0, 4, vehicle);
        var ship = run.Game.ship;
        var finale = run.Frames.Where(f => f.Time >= run.Frames[^1].Time - 12).ToList();
        var black = 0.0;
        for (var i = 1; i < finale.Count; i++)
        {
            black = finale[i].Camera is null || finale[i].Covered ? black + finale[i].Time - finale[i - 1].Time : 0;
            Assert.True(black <= 1.5, $"the picture is black for {black:F1} s at {finale[i].Time:F1} s: {run.Describe()}");
        }
        var cut = finale.FindIndex(f => f.Seen.Contains(ship));
        Assert.True(cut >= 0, $"the ship is never seen: {run.Describe()}");
        var afterCut = finale[cut..];
        var shown = afterCut.Count(f => f.Seen.Contains(ship) && !f.Covered);
        Assert.True(shown >= 0.8 * afterCut.Count, $"the ship shows in {shown} of {afterCut.Count} frames after the cut: {run.Describe()}");
        Assert.True(afterCut[^1].Completed && afterCut[^1].Seen.Contains(ship));
    }
}
