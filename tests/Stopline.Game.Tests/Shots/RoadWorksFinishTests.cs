namespace Stopline.Game.Tests.Shots;

/// <summary>The road-works finish: once the chase camera goes off, the bus's finish view renders every frame up to
/// the completion panel and shows the bus standing in its bay.</summary>
public class RoadWorksFinishTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void The_finish_view_shows_the_parked_bus_to_the_end(int level, int vehicle)
    {
        var run = ShotRun.Of(2, level, vehicle);
        var bus = run.Game.player[vehicle];
        var finish = run.Frames.FindLastIndex(f => f.Chase) + 1;
        var frames = run.Frames[finish..];
        Assert.True(frames.Count > 120, $"the finish shot lasts {frames.Count} frames: {run.Describe()}");
        var black = frames.Count(f => f.Camera is null);
        Assert.True(black == 0, $"no camera renders in {black} frames of the finish: {run.Describe()}");
        var shown = frames.Count(f => f.Seen.Contains(bus));
        Assert.True(shown == frames.Count, $"the bus shows in {shown} of the finish's {frames.Count} frames");
    }
}
